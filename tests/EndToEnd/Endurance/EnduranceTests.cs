/*
 * Runs the app for a long time inside the test, looking for errors, dead ends and leaks. One test
 * brings the app to a starting place through GoTo and hands it to a Monkey for ten minutes of the
 * app's time. The other tours four scenes over and over and checks through weak references that
 * the screens left behind can be collected.
 */
using Xunit.Abstractions;
using Zentro.App.Core.Navigation;
using Zentro.App.Fight;
using Zentro.Testing.Fight;

namespace Zentro.EndToEnd.Endurance;

public sealed class EnduranceTests(ITestOutputHelper output)
{
    /// <summary>
    /// The order counts: from SignedOut on, a run gets test accounts.
    /// </summary>
    public enum Start { FirstLaunch, Lobby, LobbyWithRobot, Fight, SignedOut, SignedIn }

    /// <summary>Ten minutes from each of six places make an hour. ZENTRO_MONKEY_SEED tries other runs.</summary>
    [Theory]
    [InlineData(Start.FirstLaunch, 1)]
    [InlineData(Start.Lobby, 2)]
    [InlineData(Start.LobbyWithRobot, 3)]
    [InlineData(Start.Fight, 4)]
    [InlineData(Start.SignedOut, 5)]
    [InlineData(Start.SignedIn, 6)]
    public void Random_input_raises_no_error_and_never_locks_the_user_in(Start start, int seed)
    {
        using var accounts = start >= Start.SignedOut ? new TestAccounts() : null;
        using var app = TestApp.Start(options =>
        {
            accounts?.Configure(options);
            foreach (var (key, port) in FreePort.ForFight())
                options.Settings[key] = port;
        });
        GoTo(start, app, accounts);

        // Steps of ten keep the six runs apart: with the variable at 2, the seeds 1 to 6 become 21
        // to 26.
        var monkey = new Monkey(app, seed + (10 * int.Parse(Environment.GetEnvironmentVariable("ZENTRO_MONKEY_SEED") ?? "0")));
        monkey.Play(TimeSpan.FromMinutes(10));
        output.WriteLine($"Visited {string.Join(", ", monkey.Visited)}");
    }

    [Fact]
    public void A_hundred_scene_changes_leave_no_screen_behind()
    {
        string[] tour = [SceneNames.Analog, SceneNames.ProfileCreation, SceneNames.ProfileList, SceneNames.FightLobby];
        using var app = TestApp.Start();
        TestRoom.InLobby(app, withRobot: false);

        // ToList makes all the visits happen before the collection. A hundred changes are 25
        // rounds of four, and the first 96 screens are checked.
        var screens = Enumerable.Range(0, 100).Select(change => Visit(app, tour[change % tour.Length])).ToList();
        GC.Collect();

        // The last round may still be known to whatever it talked to last.
        Assert.Empty(screens.SkipLast(tour.Length).Where(screen => screen.Root.IsAlive).Select(screen => screen.Name).Distinct());
    }

    /// <summary>
    /// Hands back a weak reference, since a strong one in the list would itself keep the screen
    /// alive.
    /// </summary>
    private static (string Name, WeakReference Root) Visit(TestApp app, string scene)
    {
        ZentroSceneManager.Instance.LoadScene(scene);
        app.ArriveAt(scene);
        return (scene, new WeakReference(Scenes.Active.Roots[0]));
    }

    private static void GoTo(Start start, TestApp app, TestAccounts? accounts)
    {
        if (start == Start.FirstLaunch)
            return;

        if (start == Start.SignedIn)
        {
            app.ArriveAt(SceneNames.Connect).SignIn(accounts!.NewUser());
            return;
        }

        // SignedOut comes through here too and differs from Lobby by the configured accounts, with
        // nobody signed in.
        var room = TestRoom.InLobby(app, withRobot: start is Start.LobbyWithRobot or Start.Fight);
        if (start != Start.Fight)
            return;

        room.Host(ZentroWarGameMode.DeathMatch).Join("Theo");
        room.StartFight();
    }
}
