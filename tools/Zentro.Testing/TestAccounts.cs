using System.Text.Json;
using Zentro.App.Accounts;
using Zentro.StandIns.Accounts;
using Zentro.StandIns.Http;

namespace Zentro.Testing;

public sealed record TestUser(string Id, string Email, string Password = "correct horse")
{
    /// <summary>What the companion product hands over when this user signs in there, before it is enciphered.</summary>
    public string AccountData() => JsonSerializer.Serialize(
        new { id = Id, email = Email, displayName = "", photoURL = "", accountType = "Parent", provider = 1, emailVerified = true });
}

/// <summary>
/// Everything on the far side of the account system. Start the application with <c>TestApp.Start(accounts.Configure)</c>.
/// </summary>
public sealed class TestAccounts : IDisposable
{
    public const string LongKey = "test-long-key-of-32-characters!!";

    public TestAccounts() => Cloud = new CloudStandIn(Firebase, LongKey);

    public FirebaseEmulator Firebase { get; } = FirebaseEmulator.Shared;

    public CloudStandIn Cloud { get; }

    /// <summary>Google, Facebook and Apple in one.</summary>
    public ProviderStandIn Provider { get; } = new();

    /// <summary>The keys are those of a deployment, so that every device of a test reads the others' files.</summary>
    public void Configure(TestOptions options)
    {
        options.Settings["Cipher:LongKey"] = LongKey;
        options.Settings["Cipher:ShortKey"] = "test-short-key!!";
        options.Settings["Cipher:PassPhrase"] = "test pass phrase";
        options.Settings["Cipher:Salt"] = "0102030405060708";
        options.Settings["Firebase:ApiKey"] = FirebaseEmulator.ApiKey;
        options.Settings["Facebook:GraphUrl"] = Provider.Address;
        foreach (var name in new[] { "Google", "Facebook", "Apple" })
        {
            options.Settings[$"{name}:ClientId"] = $"{name}-client";
            options.Settings[$"{name}:AuthorizeUrl"] = $"{Provider.Address}/authorize";
            options.Settings[$"{name}:TokenUrl"] = $"{Provider.Address}/token";
        }

        options.Device.Browser = Provider.Visit;
        options.Settings["Firebase:EmulatorHost"] = Firebase.Host;
        options.Settings["Cloud:ApiPath"] = Cloud.ApiPath;
    }

    /// <summary>Neither the sign-in service nor the cloud can be reached.</summary>
    public void ConfigureOffline(TestOptions options)
    {
        Configure(options);
        options.Settings["Firebase:EmulatorHost"] = new Uri(LoopbackServer.RefusingAddress).Authority;
        options.Settings["Cloud:ApiPath"] = LoopbackServer.RefusingAddress;
    }

    /// <summary>A verified e-mail user with no files in the cloud.</summary>
    /// <param name="accountType">With "NotSet" the sign-in stops to ask for it.</param>
    public TestUser NewUser(string? displayName = null, string accountType = "Parent")
    {
        var user = new TestUser("", FirebaseEmulator.NewAddress());
        user = user with { Id = Firebase.CreateUser(user.Email, user.Password, displayName: displayName) };
        Cloud[user.Id].AccountType = accountType;
        return user;
    }

    public void Dispose()
    {
        Cloud.Dispose();
        Provider.Dispose();
    }
}

public static class AccountSteps
{
    /// <summary>Signs in without the screens, once the account start-up has run.</summary>
    public static void SignIn(this TestStage app, TestUser user)
    {
        app.WaitFor(() => AccountManager.Instance.FirebaseAvailable);
        app.Await(AccountManager.Instance.SignInAsync(ProviderType.Email, user.Email, user.Password));
    }

    public static void SignOut(this TestStage app) =>
        app.Await(AccountManager.Instance.SignOutAsync(canUploadData: true, reloadScene: true, forceSignOut: false));

    /// <summary>Lets half an hour pass and waits for the upload that this starts.</summary>
    public static void SyncTick(this TestStage app)
    {
        app.Time.Advance(TimeSpan.FromMinutes(AccountManager.MinutesBetweenSynchronization));
        app.Step();
        app.Settle(() => !AccountManager.Instance.IsSynchronizingAfterTime);
    }
}
