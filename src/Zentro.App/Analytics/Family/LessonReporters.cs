/*
 * Records lessons that are announced before their scene exists. Both reporters start a task that
 * waits for the next scene and then adds the lesson there, so the caller returns without waiting.
 * Blik actions need no scene and go straight into a list of the whole run.
 */
using Zentro.App.Analytics.Records;
using Zentro.App.Analytics.Reporters;

namespace Zentro.App.Analytics.Family;

// A lesson is reported from the menu that opens it, so it belongs to the scene that comes next.
internal sealed class EduAnalyticsManager(SceneAnalyticsManager scenes)
{
    public List<BlikActionClient> BlikActions { get; } = [];

    public void ReportBlikAction(string code, BlikActionType actionType, BlikResult blikResult)
    {
        AnalyticsLog.Trace($"actionType = {actionType}, blikResult = {blikResult}");
        BlikActions.Add(new(Clock.UtcNow, code, actionType, blikResult));
    }

    public void ReportEduLesson(string code, string parameter, string lesson)
    {
        AnalyticsLog.Trace($"code = {code}, parameter = {parameter}, lesson = {lesson}");
        AddAsync().Forget();

        async Task AddAsync() => (await scenes.GetNextScene()).EduLessons.Add(new(code, parameter, lesson));
    }
}

internal sealed class AIAnalyticsManager(SceneAnalyticsManager scenes)
{
    /// <summary>
    /// Set only when the awaited scene has arrived. It is the same object that the scene holds, so
    /// each counted response shows up in the document.
    /// </summary>
    private AILessonClient? aiLessonClient;

    public void ReportAILesson(string lesson)
    {
        AnalyticsLog.Trace($"lesson = {lesson}");
        AddAsync().Forget();

        async Task AddAsync() => (await scenes.GetNextScene()).AILessons.Add(aiLessonClient = new(lesson));
    }

    public void ReportApiResponse()
    {
        AnalyticsLog.Trace();
        aiLessonClient?.ApiResponseCount += 1;
    }
}
