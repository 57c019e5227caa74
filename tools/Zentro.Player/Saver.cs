using Zentro.App.Accounts;
using Zentro.App.Accounts.Store;
using Zentro.App.Play.Profiles;

namespace Zentro.Player;

/// <summary>Saves the profile, the preferences and the account file without end, so that a kill is sure to interrupt one of them.</summary>
internal sealed class Saver : Component
{
    protected override void OnStarted()
    {
        var accounts = new AccountFile(Path.Combine(Application.DataFolder, "Data", "aci.lop"));
        for (var round = 1; ; round++)
        {
            accounts.SaveUserInfoToFile(new User { UserId = "mia", DisplayName = $"Round {round}" });
            DbUserStats.AddWonGame();
            PlayerDataManager.Instance.Save();
            Preferences.SetInt("Round", round);
            Preferences.Save();
        }
    }
}
