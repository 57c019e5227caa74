/*
 * Keeps the tallies of one match while it is played. Each report raises one count, and the two
 * enumerable properties turn the counts into records only when they are read, so a later reading
 * includes what was reported in between.
 */
namespace Zentro.App.Analytics.Records;

internal sealed class SkirmoMatchesClient(string type, string serverUniqueId, int playerCount, bool isServer)
{
    private readonly OrderedDictionary<string, int> used = [];
    /// <summary>
    /// The pair is the key: one skill from two opponents gives two counts, and hits without a known
    /// opponent have a count of their own.
    /// </summary>
    private readonly OrderedDictionary<(string Skill, string? Opponent), int> hits = [];

    public DateTime StartDate { get; } = Clock.UtcNow;
    public DateTime StopDate { get; private set; }
    public string Type => type;
    public int PlayerCount => playerCount;
    public SkirmoMatchResult? Result { get; private set; }
    public bool IsServer => isServer;
    public string ServerUniqueId => serverUniqueId;

    public IEnumerable<SkirmoUsedSkillClient> SkirmoUsedSkills => used.Select(tally => new SkirmoUsedSkillClient(tally.Key, tally.Value));

    public IEnumerable<SkirmoGotHitSkillClient> SkirmoGotHitSkills =>
        hits.Select(tally => new SkirmoGotHitSkillClient(tally.Key.Skill, tally.Key.Opponent, tally.Value));

    /// <summary>
    /// May be called more than once; the last call decides both the result and the date.
    /// </summary>
    public void EndMatch(SkirmoMatchResult matchResult) => (Result, StopDate) = (matchResult, Clock.UtcNow);

    public void ReportSkillUsed(string skillName) => used[skillName] = used.GetValueOrDefault(skillName) + 1;

    public void ReportGotHitSkill(string skillName, string? opponentUniqueId) =>
        hits[(skillName, opponentUniqueId)] = hits.GetValueOrDefault((skillName, opponentUniqueId)) + 1;
}

internal sealed record SkirmoUsedSkillClient(string SkillName, int Count);

internal sealed record SkirmoGotHitSkillClient(string SkillName, string? OpponentUniqueId, int Count);
