using Zentro.App.Analytics.Records;

namespace Zentro.App.Analytics.Reporters;

/// <summary>Records the fights of the current app user.</summary>
internal sealed class SkirmoManager
{
    private SkirmoMatchesClient? currentMatch;

    public List<SkirmoMatchesClient> SkirmoMatches { get; private set; } = [];

    public void ReportStartMatch(string matchType, string serverUniqueId, int opponentCount, bool isServer)
    {
        AnalyticsLog.Trace($"matchType = {matchType}, opponentCount = {opponentCount}, isServer = {isServer}");
        SkirmoMatches.Add(currentMatch = new(matchType, serverUniqueId, opponentCount, isServer));
    }

    public void ReportEndOfMatch(SkirmoMatchResult matchResult)
    {
        AnalyticsLog.Trace($"matchResult = {matchResult}");
        currentMatch?.EndMatch(matchResult);
        currentMatch = null;
    }

    public void ReportSkill(string skillName)
    {
        AnalyticsLog.Trace($"skillName = {skillName}");
        currentMatch?.ReportSkillUsed(skillName);
    }

    public void ReportGotHit(string skillName, string? opponentUniqueId)
    {
        AnalyticsLog.Trace($"skillName = {skillName}, opponentUniqueId = {opponentUniqueId}");
        currentMatch?.ReportGotHitSkill(skillName, opponentUniqueId);
    }

    /// <summary>A match that is still open counts as aborted until its real end says otherwise.</summary>
    public void UpdateEndDate() => currentMatch?.EndMatch(SkirmoMatchResult.Abort);

    /// <summary>Leaves the matches so far to the session that holds them, and begins a new list.</summary>
    public void ResetMatches()
    {
        UpdateEndDate();
        SkirmoMatches = [];
    }
}
