/*
 * Defines the records that the reporters add to scenes or to the run's lists. Those that describe
 * something finished are plain immutable values; those that span time take StartDate on creation
 * and get their StopDate, and sometimes a count or nested items, later.
 */
using Zentro.Base.RobotLink;

namespace Zentro.App.Analytics.Records;

// All Zentro products share one document format. These records are those of the lessons, programs and games of the others.
internal sealed class StartedProgramClient(float fieldDistanceInCm, MeasureSystemType measurementSystem)
{
    /// <summary>
    /// Counts equal blocks together, since the tuple key compares by value, and keeps them in the
    /// order of first use.
    /// </summary>
    private readonly OrderedDictionary<(string Type, string ParameterType, string Value), int> uses = [];

    public DateTime StartDate { get; } = Clock.UtcNow;
    public DateTime StopDate { get; set; }
    /// <summary>
    /// Counts every use, not the distinct blocks: one block added three times and another once give
    /// a length of 4 but two entries in Blocks.
    /// </summary>
    public int ProgramLength => uses.Values.Sum();
    public float FieldDistanceInCm => fieldDistanceInCm;
    public MeasureSystemType MeasurementSystem => measurementSystem;

    public IEnumerable<BlocksClient> Blocks =>
        uses.Select(tally => new BlocksClient(tally.Key.Type, tally.Key.ParameterType, tally.Key.Value, tally.Value));

    public void AddBlock(string blockType, string parameterType, string parameterValue)
    {
        var block = (blockType, parameterType, parameterValue);
        // A block not seen before starts from 0 and becomes 1. Adding it again raises the count
        // and leaves its place in the order unchanged.
        uses[block] = uses.GetValueOrDefault(block) + 1;
    }
}

internal sealed record BlocksClient(string BlockType, string ParameterType, string ParameterValue, int UsageCount);

internal sealed record RobotGameClient(string Name, int Score, int LastMaxScore);

internal sealed record RobotLessonClient(int Level, int Stars, int StarsBefore, ZentroRobotLessonResult Result);

internal sealed record EduLessonClient(string Code, string Parameter, string Lesson);

internal sealed record BlikActionClient(DateTime Date, string Code, BlikActionType Type, BlikResult Result);

internal sealed record AILessonClient(string Lesson)
{
    /// <summary>
    /// Raised by AIAnalyticsManager after the record has been added to its scene.
    /// </summary>
    public int ApiResponseCount { get; set; }
}

internal sealed record PhysicsLessonClient(int LessonNumber)
{
    public DateTime StartDate { get; } = Clock.UtcNow;
    public DateTime StopDate { get; set; }
    public List<PhysicsStartedProgramClient> PhysicsStartedPrograms { get; } = [];
}

internal sealed record PhysicsStartedProgramClient(
    int RobotCount, int SubLessonNumber, string InstructionType, string Parameter1, string Parameter2)
{
    public DateTime StartDate { get; } = Clock.UtcNow;
    public DateTime StopDate { get; set; }
}
