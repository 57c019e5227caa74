/*
 * Divides the run into sessions by user. Each session is given the lists that the scene and match
 * managers are filling at that time, and the last session is the current one; the list begins with
 * one, so there is always a current session.
 */
using Zentro.App.Analytics.Records;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Analytics.Reporters;

/// <summary>Begins a new app-user session whenever another profile is chosen.</summary>
internal sealed class UserSessionAnalyticsManager(SceneAnalyticsManager scenes, SkirmoManager matches)
{
    public List<AppUserSessionClient> AppUserSessions { get; } = [new() { Scenes = scenes.Scenes, SkirmoMatches = matches.SkirmoMatches }];

    public AppUserSessionClient CurrentUser() => AppUserSessions[^1];

    public void ReportUserLogin()
    {
        AnalyticsLog.Trace();
        if (PlayerDatabase.Instance.CurrentProfile is not { } profile)
            return;

        var chosen = new ZentroRobotUserClient(profile.BaseData);
        // A session without a user takes the chosen one and goes on, so the first login opens no
        // new session, nor does choosing the same profile again.
        if ((CurrentUser().ZentroRobotUser ??= chosen).UniqueID == chosen.UniqueID)
            return;

        // Both resets must come before the new session is made: they close the open scene and
        // match in the old lists and put new lists in place for it to take.
        scenes.ResetScenes();
        matches.ResetMatches();
        AppUserSessions.Add(new() { ZentroRobotUser = chosen, Scenes = scenes.Scenes, SkirmoMatches = matches.SkirmoMatches });
    }
}
