/*
 * Tracks at most one open physics lesson and one open program, each closed by setting its StopDate
 * and dropping the reference. Starting a new one first closes its predecessor. Lessons are added
 * to the current scene, and programs to the open lesson.
 */
using Zentro.App.Analytics.Records;
using Zentro.App.Analytics.Reporters;

namespace Zentro.App.Analytics.Family;

internal sealed class PhysicsAnalyticsManager(SceneAnalyticsManager scenes)
{
    private PhysicsLessonClient? lesson;
    private PhysicsStartedProgramClient? program;

    public void ReportPhysicsLesson(int lessonNumber)
    {
        AnalyticsLog.Trace($"lessonNumber = {lessonNumber}");
        ReportEndOfLesson();
        scenes.GetCurrentScene().PhysicsLessons.Add(lesson = new(lessonNumber));
    }

    public void ReportEndOfLesson()
    {
        AnalyticsLog.Trace();
        lesson?.StopDate = Clock.UtcNow;
        lesson = null;
    }

    public void ReportStartedProgram(int robotCount, int subLessonNumber, string instructionType, string parameter1, string parameter2)
    {
        AnalyticsLog.Trace($"robotCount = {robotCount}, subLessonNumber = {subLessonNumber}, instructionType = {instructionType}");
        // A start with no robots is not recorded, and a program that is already open stays open.
        if (robotCount == 0)
            return;

        ReportEndOfStartedProgram();
        program = new(robotCount, subLessonNumber, instructionType, parameter1, parameter2);
        // With no lesson open, the program is still tracked but is added to no list.
        lesson?.PhysicsStartedPrograms.Add(program);
    }

    public void ReportEndOfStartedProgram()
    {
        AnalyticsLog.Trace();
        program?.StopDate = Clock.UtcNow;
        program = null;
    }

    /// <summary>
    /// Sets provisional end dates and keeps both records open, so the real end or the next update
    /// overwrites them.
    /// </summary>
    public void UpdateData()
    {
        lesson?.StopDate = Clock.UtcNow;
        program?.StopDate = Clock.UtcNow;
    }
}
