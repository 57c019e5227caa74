/*
 * Turns reports about levels, scores and purchases into records at two different places in the
 * document. Levels and game scores go to the current scene, while bought items go to the current
 * user session and so are not tied to a scene. The three level reports differ only in stars and
 * result, and share ReportLevel.
 */
using Zentro.App.Analytics.Records;
using Zentro.App.Analytics.Reporters;

namespace Zentro.App.Analytics.Family;

/// <summary>Records lesson levels, game scores and bought items.</summary>
internal sealed class CustomerAnalyticsManager(SceneAnalyticsManager scenes, UserSessionAnalyticsManager sessions)
{
    public void ReportFinishLevel(int levelNumber, int newStars, int starsBefore) =>
        ReportLevel(new(levelNumber, newStars, starsBefore, ZentroRobotLessonResult.Finished));

    /// <summary>
    /// A lost level is recorded with 0 stars, and starsBefore still shows what the player had
    /// reached earlier.
    /// </summary>
    public void ReportLostLevel(int levelNumber, int starsBefore) =>
        ReportLevel(new(levelNumber, Stars: 0, starsBefore, ZentroRobotLessonResult.Lost));

    public void ReportRepeatedLevel(int levelNumber, int starsBefore) =>
        ReportLevel(new(levelNumber, Stars: 0, starsBefore, ZentroRobotLessonResult.Restarted));

    public void ReportGameScore(string gameName, int score, int previousScore)
    {
        AnalyticsLog.Trace($"gameName = {gameName}, score = {score}, previousScore = {previousScore}");
        scenes.GetCurrentScene().RobotGames.Add(new(gameName, score, previousScore));
    }

    public void ReportItemBought(string itemName)
    {
        AnalyticsLog.Trace($"itemName = {itemName}");
        sessions.CurrentUser().BoughtItems.Add(itemName);
    }

    private void ReportLevel(RobotLessonClient lesson)
    {
        AnalyticsLog.Trace(lesson.ToString());
        scenes.GetCurrentScene().RobotLessons.Add(lesson);
    }
}
