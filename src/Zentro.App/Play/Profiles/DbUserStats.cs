using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Play.Profiles;

/// <summary>The chosen profile as the fight sees it. Nothing here saves.</summary>
internal static class DbUserStats
{
    private static PlayerBaseData? Current => PlayerDatabase.Instance.CurrentProfile?.BaseData;

    public static void AddWonGame() => Current?.WonGames += 1;

    public static void AddLostGame() => Current?.LostGames += 1;

    public static int GetWonGamesCount() => Current?.WonGames ?? 0;

    public static int GetLostGamesCount() => Current?.LostGames ?? 0;

    /// <summary>The loadout in slot order, without numbers that name no skill.</summary>
    public static List<ZentroSkill> GetUserSkillSet() =>
        [.. (Current?.SkillSet ?? []).Select(number => SkillList.ReturnSkill((ZentroSkillType)number)).OfType<ZentroSkill>()];
}

internal static class DbHelper
{
    /// <summary>Saves the chosen profile. A failure is only logged.</summary>
    public static void SaveDb()
    {
        try
        {
            PlayerDataManager.Instance.Save();
        }
        catch (Exception failure)
        {
            Log.Warning($"[DbHelper | SaveDb] {failure.Message}");
        }
    }
}
