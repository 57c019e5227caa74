/*
 * Follows one program at a time from start to stop. StartProgram puts the record into the current
 * scene at once, and later calls change that same object, so a save in between already contains
 * the unfinished program.
 */
using Zentro.App.Analytics.Records;
using Zentro.App.Analytics.Reporters;
using Zentro.App.Play.Ruler;

namespace Zentro.App.Analytics.Family;

/// <summary>Records the programs that are started, and the blocks that they are made of.</summary>
internal sealed class EngineAnalyticsManager(SceneAnalyticsManager scenes)
{
    /// <summary>
    /// Null when no program is running; blocks and stop dates reported then are ignored.
    /// </summary>
    private StartedProgramClient? currentProgram;

    public void StartProgram()
    {
        AnalyticsLog.Trace();
        currentProgram = new(RullerConfirmManager.FieldDistanceInCm, MeasureSystemManager.Instance.MeasureSystem);
        scenes.GetCurrentScene().StartedPrograms.Add(currentProgram);
    }

    public void AddBlock(string blockType, string parameterType, string parameterValue)
    {
        AnalyticsLog.Trace($"blockType = {blockType}, parameterType = {parameterType}, parameterValue = {parameterValue}");
        currentProgram?.AddBlock(blockType, parameterType, parameterValue);
    }

    public void UpdateProgram()
    {
        AnalyticsLog.Trace();
        // The program stays current, so a later update or stop replaces this date.
        currentProgram?.StopDate = Clock.UtcNow;
    }

    public void StopProgram()
    {
        AnalyticsLog.Trace();
        currentProgram?.StopDate = Clock.UtcNow;
        currentProgram = null;
    }
}
