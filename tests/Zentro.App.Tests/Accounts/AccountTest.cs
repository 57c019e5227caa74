using System.Text;
using Zentro.App.Accounts;
using Zentro.App.Play.Profiles;
using Zentro.StandIns.Accounts;

namespace Zentro.App.Tests.Accounts;

/// <summary>Runs the account system without its screens, on any number of devices in turn.</summary>
public abstract class AccountTest : IDisposable
{
    // No filter may be misled by what the folders above the user's files are called.
    private readonly string root = Directory.CreateTempSubdirectory("zentro-devices-").FullName + "/Analytics/Profiles";
    private TestApp? app;

    protected TestAccounts Accounts { get; } = new();

    protected CloudStandIn Cloud => Accounts.Cloud;

    protected TestApp App => app!;

    protected List<string> Events { get; } = [];

    protected string Resources => Path.Combine(App.DataFolder, "Data", "Resources");

    private protected static AccountManager Manager => AccountManager.Instance;

    private protected static User User => Manager.CurrentUser!;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Cloud.Fault = CloudFault.None;
        app?.Dispose();
        Accounts.Dispose();
        Directory.Delete(Path.GetFullPath($"{root}/../.."), recursive: true);
    }

    /// <summary>Quits the run that is open and starts one on that device.</summary>
    protected void Start(string device = "first", bool online = true, Action<TestOptions>? configure = null) =>
        Finish(Starting(device, online, configure));

    /// <returns>The start-up of the accounts, for one that ends with a question.</returns>
    protected Task Starting(string device = "first", bool online = true, Action<TestOptions>? configure = null)
    {
        Quit();
        Events.Clear();
        app = TestApp.Empty(options =>
        {
            options.DataFolder = Path.Combine(root, device);
            (online ? Accounts.Configure : (Action<TestOptions>)Accounts.ConfigureOffline)(options);
            configure?.Invoke(options);
        });
        Manager.Initialized += available => Events.Add($"Initialized {available}");
        Manager.SignedIn += () => Events.Add("SignedIn");
        Manager.SignedOut += () => Events.Add("SignedOut");
        Manager.SynchronizationConflict += _ => Events.Add("Conflict");
        return Manager.Initialize();
    }

    /// <summary>A quit waits only seconds of real time for its upload, so a tick delivers first.</summary>
    protected void Quit()
    {
        app?.SyncTick();
        app?.Dispose();
        app = null;
    }

    /// <summary>Waits with the clock stopped, so that a loaded computer causes no time-out.</summary>
    protected void Finish(Task task)
    {
        App.Settle(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected T Fails<T>(Task task) where T : Exception => Assert.Throws<T>(() => Finish(task));

    protected static Task SigningIn(TestUser user) => Manager.SignInAsync(ProviderType.Email, user.Email, user.Password);

    protected TestUser SignIn(TestUser? user = null)
    {
        Finish(SigningIn(user ??= Accounts.NewUser()));
        return user;
    }

    protected void SignOut() => Finish(Manager.SignOutAsync(canUploadData: true, reloadScene: true, forceSignOut: false));

    protected void Write(string file, string text) => AtomicFile.WriteAllText(Path.Combine(Resources, file), text);

    /// <summary>Every file in use, as "name=content".</summary>
    protected string[] Local() => [.. Directory.GetFiles(Resources, "*", SearchOption.AllDirectories)
        .Select(file => $"{Path.GetRelativePath(Resources, file)}={File.ReadAllText(file)}").Order()];

    protected string[] InCloud(TestUser user) =>
        [.. (Cloud[user.Id].Files?.Values ?? []).Select(file => $"{file.Path[1..]}={Encoding.UTF8.GetString(file.Content!)}").Order()];

    /// <summary>As another device would, whose clock is ahead by so many seconds.</summary>
    protected void PutInCloud(TestUser user, string file, string text, int ahead = 0) => (Cloud[user.Id].Files ??= new())[$"/{file}"] =
        new CloudFile($"/{file}", Encoding.UTF8.GetBytes(text), DateTimeOffset.UtcNow.ToUnixTimeSeconds() + ahead);

    protected void SetCloudAddress(string address) => App.Stage.Options.Settings["Cloud:ApiPath"] = address;

    /// <summary>Lets the request that the silent cloud holds time out.</summary>
    protected void TimeOut(Action begin)
    {
        var before = Cloud.Requests.Count;
        begin();
        App.Settle(() => Cloud.Requests.Count > before);
        App.Time.Advance(TimeSpan.FromSeconds(16));
    }

    protected static void SaveProfile(string name, int wonGames)
    {
        var chosen = PlayerDatabase.Instance.CurrentProfile?.BaseData;
        var record = chosen?.UserName == name ? chosen : new() { UserName = name };
        record.WonGames = wonGames;
        PlayerDataManager.Instance.SetCurrentProfileData(record);
        PlayerDataManager.Instance.Save();
    }

    protected static string[] Profiles() =>
        [.. PlayerDataManager.Instance.GetProfiles().Select(profile => $"{profile.BaseData.UserName} {profile.BaseData.WonGames}").Order()];
}
