/*
 * Kills a player's app while it saves, opens its data folder in a test app and checks that the
 * files can still be read, five times over on the same folder.
 */
using Zentro.App.Accounts.Store;
using Zentro.App.Play.Profiles;
using Zentro.Testing.Fight;

namespace Zentro.EndToEnd.Endurance;

public sealed class PowerCutTests
{
    [Fact]
    public void A_kill_in_the_middle_of_saving_leaves_the_profile_the_preferences_and_the_account_file_readable()
    {
        using var classroom = new Classroom(1);
        var mia = classroom.Players[0];
        var accountFile = Path.Combine(mia.DataFolder, "Data", "aci.lop");
        var savedLast = Path.Combine(mia.DataFolder, "preferences.json");
        for (var (kill, wins) = (0, 0); kill < 5; kill++)
        {
            var written = File.GetLastWriteTimeUtc(savedLast);
            mia.Order("keep saving");
            // Waits for a newer write time, so that the kill can't come before saving has begun.
            Assert.True(SpinWait.SpinUntil(() => File.GetLastWriteTimeUtc(savedLast) > written, TimeSpan.FromSeconds(60)));
            // Spins 0, 20,000 and so on up to 80,000 times, so each kill strikes at a different
            // point.
            Thread.SpinWait(kill * 20_000);
            mia.Kill();

            using (var app = TestApp.Empty(options => options.DataFolder = mia.DataFolder))
            {
                var profile = Assert.Single(PlayerDataManager.Instance.GetProfiles()).BaseData;
                Assert.Equal("Mia", profile.UserName);
                // More wins than after the previous kill show that the profile was saved anew in
                // this round.
                Assert.True(profile.WonGames > wins);
                Assert.True(Preferences.GetInt("Round") > 0);
                Assert.StartsWith("Round", new AccountFile(accountFile).GetLocalUserInfo("mia")?.DisplayName);
                wins = profile.WonGames;
            }

            mia.ComeBack();
        }
    }
}
