using Zentro.Base.Core.Ciphers;
using Zentro.StandIns.Companion;
using Zentro.StandIns.Desktop;

namespace Zentro.EndToEnd;

public sealed class AccountWindowTests
{
    private const uint Yellow = 0xFDBB11, AnswerBlue = 0x2A9FD6, NewPlayerGreen = 0x2FB36B, FieldWhite = 0xFFFFFF;
    private const int Held = 50;

    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "zentroskirmo");

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void Files_in_doubt_wait_in_the_window_for_the_users_answer_and_then_reach_the_cloud(
        bool isManaged, bool areTheirs, bool byCompanion)
    {
        using var accounts = new TestAccounts();
        using var companion = byCompanion ? new CompanionServer() : null;
        var user = accounts.NewUser();
        var options = new TestOptions();
        accounts.Configure(options);
        if (companion is not null)
            options.Settings["Companion:Port"] = $"{companion.Port}";
        var settings = options.Settings.Where(setting => setting.Value is not null)
            .ToDictionary(setting => setting.Key, setting => setting.Value!);
        var kept = Directory.CreateTempSubdirectory("zentro-doubt-").FullName;
        var (signIn, signInKeptAside) = (Path.Combine(kept, "SignIn.lop"), kept + ".SignIn.lop");
        try
        {
            SignInAndLeaveTheFilesInDoubt(accounts, user, kept);
            if (byCompanion)
                File.Move(signIn, signInKeptAside);
            var sentAtSignIn = Uploads(accounts);
            using var display = new VirtualDisplay(1600, 1000);
            using var manager = isManaged ? new WindowManager(display) : null;

            using (var app = Open(display, kept, settings, out var window))
            {
                ComeSignedIn(app, window, companion, user, inDoubt: true);
                app.WaitUntil(() => window.Colour(993, 551) == AnswerBlue);

                // Neither a tap on the panel's handle nor a swipe takes the question away, and until it is answered nothing moves.
                var asked = app.Output.Count;
                window.Click(683, 55, Held);
                window.Drag(683, 300, 683, 740);
                Assert.Equal(("GU", sentAtSignIn), (OwnerFile(app.DataFolder), Uploads(accounts)));
                window.Click(areTheirs ? 993 : 753, 551, Held);
                app.WaitUntil(() => app.Output.Skip(asked).Any(line => line.Contains("Changing to Welcome")));
                var beforeTheAnswer = app.Output.Skip(asked).TakeWhile(line => !line.Contains("Save Firebase user account"));
                Assert.DoesNotContain(beforeTheAnswer, line => line.Contains("Hiding panel"));
                Assert.Contains(app.Output.Skip(asked), line => line.Contains("Loaded scene ConnectScene"));

                // A user whom only the companion signed in has no token here: their files go up once they are signed in here too.
                Assert.Equal(user.Id, OwnerFile(app.DataFolder));
                Assert.Equal(areTheirs && !byCompanion, accounts.Cloud[user.Id].Files!.ContainsKey("/late"));
                Assert.Equal(areTheirs, File.Exists(Path.Combine(NewestBackup(app.DataFolder, user), "late")));
                Quit(app, kept);
            }

            if (byCompanion)
                File.Move(signInKeptAside, signIn);
            var inCloud = accounts.Cloud[user.Id].Files!.Keys.ToList();
            using (var app = Open(display, kept, settings, out var window))
            {
                ComeSignedIn(app, window, companion, user, inDoubt: false);
                MakeAPlayer(app, window, "Dee");

                // Every line about files in doubt, and about what was not done because of them, says "for sure".
                Assert.False(app.HasPrinted("for sure"));
                Quit(app, kept);
            }

            Assert.Contains(
                accounts.Cloud[user.Id].Files!.Keys.Except(inCloud), path => path.StartsWith("/Profiles/", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(kept, recursive: true);
            File.Delete(signInKeptAside);
        }
    }

    // A run without a window signs in and backs a file up; the next file comes after the last backup, and then the account
    // file and the owner file are cut short.
    private static void SignInAndLeaveTheFilesInDoubt(TestAccounts accounts, TestUser user, string folder)
    {
        using (var run = TestApp.Start(options =>
        {
            accounts.Configure(options);
            options.DataFolder = folder;
        }))
        {
            run.SignIn(user);
            AtomicFile.WriteAllText(Path.Combine(folder, "Data", "Resources", "mine"), "backed up");
            run.SyncTick();
        }

        File.WriteAllText(Path.Combine(folder, "Data", "Resources", "late"), "after the last backup");
        File.WriteAllText(Path.Combine(folder, "Data", "aci.lop"), "x");
        File.WriteAllText(Path.Combine(folder, "Data", "ResourcesOwner.txt"), "GU");
    }

    private static int Uploads(TestAccounts accounts) =>
        accounts.Cloud.Requests.Count(request => request.Target.EndsWith("/post/data", StringComparison.Ordinal));

    private static string OwnerFile(string folder) => File.ReadAllText(Path.Combine(folder, "Data", "ResourcesOwner.txt"));

    private static string NewestBackup(string folder, TestUser user) =>
        Directory.GetDirectories(Path.Combine(folder, "Data", "Backup", user.Id)).Max(StringComparer.Ordinal)!;

    private static AppProcess Open(VirtualDisplay display, string kept, Dictionary<string, string> settings, out WindowSpot window)
    {
        var app = new AppProcess(Executable, display, ["--size", "1366x768", "--dev"], folder => Copy(kept, folder), settings);
        app.WaitUntil(() => display.WindowGeometry("ZentroSkirmo") is not null);
        window = new WindowSpot(display, display.WindowOrigin(app.Process));
        return app;
    }

    // A remembered user is signed in from the start, and asked past the first screen. With the companion the first scene is
    // driving, where the companion signs the user in: about files in doubt the user is asked there, else it is back to the start.
    private static void ComeSignedIn(AppProcess app, WindowSpot window, CompanionServer? companion, TestUser user, bool inDoubt)
    {
        if (companion is not null)
        {
            app.WaitUntil(() => app.HasPrinted("Loaded scene AnalogScene"));
            companion.Emit("userSignedIn", AesExtended.Encrypt(user.AccountData(), false, TestAccounts.LongKey)!);
            if (inDoubt)
                return;
            app.WaitUntil(() => app.HasPrinted("Loaded scene ConnectScene"));
        }

        PlayWithoutARobot(app, window);
    }

    // Past the notice of the first screen, which also shows that the window is where the clicks go.
    private static void PlayWithoutARobot(AppProcess app, WindowSpot window)
    {
        app.WaitUntil(() => window.Colour(683, 575) == Yellow);
        window.Click(683, 575, Held);
        app.WaitUntil(() =>
        {
            window.Click(875, 450, Held);
            return app.HasPrinted("Loaded scene Profile");
        }, everyMilliseconds: 500);
    }

    // Without players the list makes way for the first at once, or shows its own button for it in the middle.
    private static void MakeAPlayer(AppProcess app, WindowSpot window, string name)
    {
        (int X, int Y)[] buttons = [(1211, 688), (760, 600)];
        bool IsShown((int X, int Y) button) => window.Colour(button.X, button.Y) == NewPlayerGreen;

        // The yellow edge of the curtain passes the done button too, while the curtain still covers the name field below it.
        bool IsCreatorUncovered() => window.Colour(1263, 645) == Yellow && window.Colour(400, 667) == FieldWhite;
        app.WaitUntil(() => IsCreatorUncovered() || buttons.Any(IsShown));
        if (!IsCreatorUncovered())
        {
            var (x, y) = buttons.First(IsShown);
            window.Click(x, y, Held);
        }

        app.WaitUntil(IsCreatorUncovered);
        window.Click(295, 667, Held);
        window.Display.Type(name);
        window.Click(1263, 645, Held);
        app.WaitUntil(() => app.HasPrinted("Loaded scene ZentroWarLobby"));
    }

    private static void Quit(AppProcess app, string kept)
    {
        app.Process.Signal("TERM");
        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
        Directory.Delete(kept, recursive: true);
        Copy(app.DataFolder, kept);
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
