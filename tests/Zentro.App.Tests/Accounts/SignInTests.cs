/*
 * Drives the account manager from sign-up to deletion, against local servers in place of the
 * cloud, Firebase and the browser providers. Start launches the app, and a second call within a
 * test acts as a restart that keeps the data folder and the cloud's contents. Finish expects a
 * task to succeed, while Fails expects the given exception and returns it for closer checks.
 * Events holds what the manager raised in the current run, in order. Timeouts run on a simulated
 * clock, so a test must first see the request arrive and only then advance the time.
 */
using System.Net.Sockets;
using System.Web;
using Zentro.App.Accounts;
using Zentro.Platform.Identity;
using Zentro.Platform.Messaging;
using Zentro.StandIns.Accounts;
using Zentro.StandIns.Http;

namespace Zentro.App.Tests.Accounts;

public sealed class SignInTests : AccountTest
{
    [Fact]
    public void Without_a_service_the_start_up_answers_at_once()
    {
        Start(configure: options => options.Settings.Remove("Firebase:ApiKey"));

        Assert.Equal(["Initialized False"], Events);
        Assert.False(Manager.FirebaseAvailable);
        Assert.Empty(Cloud.Requests);
    }

    [Fact]
    public void An_account_lives_from_sign_up_to_deletion()
    {
        Start();
        var reports = new Reports();
        EventReports.Service = reports;
        // The Id stays empty because it is known only after a sign-in; it is filled in below,
        // before InCloud needs it to find the user's files.
        var user = new TestUser("", FirebaseEmulator.NewAddress());
        Finish(Manager.SignUpWithEmailAsync(user.Email, user.Password, receiveNewsletter: true));
        Assert.Contains(user.Email, Cloud.AcceptedTerms);
        var taken = Fails<FirebaseException>(Manager.SignUpWithEmailAsync(user.Email, "another one", receiveNewsletter: false));
        Assert.Equal(AuthError.EmailAlreadyInUse, taken.ErrorCode);
        // An unverified address must leave nobody signed in, hence the check for a null
        // CurrentUser straight after.
        Fails<EmailNotVerifiedException>(SigningIn(user));
        Assert.Null(Manager.CurrentUser);

        Accounts.Firebase.VerifyEmail(user.Email);
        // This failure differs from the one before: the user stays signed in without an account
        // type, and SetAccountTypeAsync completes the sign-in without asking for the password
        // again.
        Fails<AccountTypeNotSetException>(SigningIn(user));
        Finish(Manager.SetAccountTypeAsync(AccountType.Teacher, isFirstSet: true));
        Assert.Equal((AccountType.Teacher, true), (User.AccountType, User.ReceiveNewsletter));
        user = user with { Id = User.UserId };
        Write("a", "1");
        App.SyncTick();
        Assert.Equal(["a=1"], InCloud(user));

        Fails<WrongCredentialsException>(Manager.ChangePasswordAsync("not this one", "second password"));
        Finish(Manager.ChangePasswordAsync(user.Password, "second password"));
        SignOut();
        Fails<WrongCredentialsException>(SigningIn(user));
        SignIn(user with { Password = "second password" });
        SignOut();

        Finish(Manager.ResetPasswordAsync(user.Email));
        Accounts.Firebase.ResetPassword(user.Email, "third password");
        user = SignIn(user with { Password = "third password" });
        // A refused confirmation must come before any deletion, so the local file is still there;
        // only the right password empties both the device and the cloud.
        Fails<WrongCredentialsException>(Manager.DeleteWithPasswordConfirmationAsync("not this one"));
        Assert.Equal(["a=1"], Local());
        Finish(Manager.DeleteWithPasswordConfirmationAsync(user.Password));
        Assert.Empty(Local().Concat(InCloud(user)));
        Fails<WrongCredentialsException>(SigningIn(user));

        // The list is compared whole. The two logins match the two SignIn calls, with the second
        // and the third password, so refused attempts must not be reported as logins.
        Assert.Equal(["sign_up", "login Email", "login Email", "user_deleted_account"], reports.Events);
        Assert.DoesNotContain(App.Logged, entry => entry.Message.Contains("second password") || entry.Message.Contains(user.Password));
        // Requests without a token field are passed over by the pattern; a token that was sent
        // must not turn up in the log.
        Assert.DoesNotContain(Cloud.Requests, request => request.Form["token"] is { } token && App.HasLogged(token));
    }

    [Fact]
    public void A_restart_offline_keeps_the_user_and_the_secret_is_not_readable()
    {
        Start();
        var user = SignIn();
        Write("a", "1");
        Start(online: false);

        // The order matters: the restored user is announced before initialisation is reported as
        // complete.
        Assert.Equal(["SignedIn", "Initialized True"], Events);
        Assert.Equal((user.Id, AccountType.Parent), (User.UserId, User.AccountType));
        Assert.Equal(["a=1"], Local());
        var file = Path.Combine(App.DataFolder, "SignIn.lop");
        Assert.DoesNotContain(user.Id, File.ReadAllText(file));
        // Unix file modes are not supported on Windows, where GetUnixFileMode throws. Elsewhere
        // only the owner may read and write the file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void A_sign_in_that_cannot_be_restored_goes_on_as_the_guest()
    {
        Start();
        Write("guest", "g");
        var user = Accounts.NewUser();
        PutInCloud(user, "a", "1");
        SignIn(user);
        var accountFile = Path.Combine(App.DataFolder, "Data", "aci.lop");
        // The app is ended before the account file is locked, so that only the next start-up meets
        // the lock.
        Quit();
        using (File.Open(accountFile, FileMode.Open, FileAccess.Read, FileShare.None))
            Start();

        // With the account file locked there is no SignedIn event, and the guest's file is visible
        // instead of the user's "a".
        Assert.Equal(["Initialized True"], Events);
        Assert.Equal(["guest=g"], Local());
        // The failed restore must not discard the stored sign-in: once the lock is gone, the
        // account comes back even without a network.
        Start(online: false);
        Assert.Equal(AccountType.Parent, User.AccountType);
    }

    [Fact]
    public void A_password_reset_tells_a_dead_or_silent_network_from_an_unknown_address()
    {
        Start();
        // An address without an account finishes normally, so the caller learns nothing about
        // whether it is registered. Only an empty address or a failed connection raises an error.
        Finish(Manager.ResetPasswordAsync(FirebaseEmulator.NewAddress()));
        Fails<InvalidEmailException>(Manager.ResetPasswordAsync(""));
        Start(online: false);
        Fails<CloudConnectionException>(Manager.ResetPasswordAsync("someone@example.com"));

        // The server accepts the request but holds its reply until release is set, which imitates
        // a network that has gone silent rather than one that refuses.
        var release = new TaskCompletionSource();
        using var silent = new LoopbackServer(async _ =>
        {
            await release.Task;
            return Reply.Json(new { });
        });
        Start(configure: options => options.Settings["Firebase:EmulatorHost"] = new Uri(silent.Address).Authority);
        var reset = Manager.ResetPasswordAsync("someone@example.com");
        // The request must be under way before the clock moves; otherwise the 11 seconds could
        // pass before the timeout has started to count.
        App.Settle(() => silent.Requests.Count == 1);
        App.Time.Advance(TimeSpan.FromSeconds(11));
        Fails<CloudConnectionException>(reset);
        // Lets the waiting handler finish before the server is disposed at the end of the test.
        release.SetResult();
    }

    [Fact]
    public void A_sign_in_that_timed_out_does_not_complete_later()
    {
        var release = new TaskCompletionSource();
        using var slow = new LoopbackServer(async _ =>
        {
            await release.Task;
            return Reply.Json(new { idToken = "a", refreshToken = "b", users = new[] { new { localId = "late" } } });
        });
        Start(configure: options => options.Settings["Firebase:EmulatorHost"] = new Uri(slow.Address).Authority);
        var signIn = SigningIn(new TestUser("late", "late@example.com"));
        App.Settle(() => slow.Requests.Count == 1);
        App.Time.Advance(TimeSpan.FromSeconds(11));
        // The reply that now arrives describes a successful sign-in, but the time limit has
        // already passed, so it must neither complete the task nor be stored. The offline restart
        // below shows that nothing was kept.
        release.SetResult();

        Fails<TimeoutException>(signIn);
        Start(online: false);
        Assert.Null(Manager.CurrentUser);
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Facebook")]
    public void A_first_browser_sign_in_stops_for_the_terms_and_keeps_the_newsletter_choice(string name)
    {
        var provider = Enum.Parse<ProviderType>(name);
        Start();
        // No address has been given to the provider yet, so the browser step ends as a cancelled
        // sign-in.
        Fails<SignInCancelledException>(Manager.SignInAsync(provider));

        Accounts.Provider.Email = FirebaseEmulator.NewAddress();
        var login = Fails<NoAgreementOnTermsException>(Manager.SignInAsync(provider)).LoginInfo;
        Assert.Equal(Accounts.Provider.Email, login.Email);
        // The token carried by the exception continues the same login once the terms are accepted,
        // without another visit to the browser. The newsletter choice must reach the cloud even
        // though the account type is still missing.
        Fails<AccountTypeNotSetException>(Manager.ContinueLoginExternalUserAsync(login.Token, provider, receiveNewsletter: true));
        Assert.True(Cloud[User.UserId].ReceiveNewsletter);
        Finish(Manager.SetAccountTypeAsync(AccountType.Parent, isFirstSet: true));
        SignOut();

        Finish(Manager.SignInAsync(provider));
        Assert.Equal((provider, "Robin"), (User.Provider, User.NameToShow));
        Assert.False(App.HasLogged(login.Token));
    }

    [Fact]
    public void The_access_token_is_encoded_in_the_query_of_the_graph_request()
    {
        // One server plays both the token and the graph endpoint, so its reply carries the fields
        // of both.
        using var provider = new LoopbackServer(_ => Reply.Json(new { access_token = "a&b=c", email = "f@example.com" }));
        Start(configure: options =>
            (options.Settings["Facebook:TokenUrl"], options.Settings["Facebook:GraphUrl"]) = (provider.Address, provider.Address));
        Accounts.Provider.Email = FirebaseEmulator.NewAddress();

        Fails<NoAgreementOnTermsException>(Manager.SignInAsync(ProviderType.Facebook));
        // The last request is the graph call. Unencoded, "a&b=c" would be split at the ampersand
        // and arrive as access_token "a" plus a separate parameter b.
        Assert.Equal("a&b=c", provider.Requests[^1].Query["access_token"]);
    }

    [Fact]
    public void The_redirect_takes_only_its_own_state_and_closes_afterwards()
    {
        // Without a browser the link is only recorded, which leaves the sign-in pending and lets
        // the test send its own requests to the redirect address.
        Start(configure: options => options.Device.Browser = null);
        Accounts.Provider.Email = FirebaseEmulator.NewAddress();
        var signIn = Manager.SignInAsync(ProviderType.Apple);
        var link = Assert.Single(App.Device.OpenedLinks);
        var redirect = new Uri(HttpUtility.ParseQueryString(link.Query)["redirect_uri"]!);
        using var intruder = new HttpClient();
        // A wrong state is refused even when it reports an error, and it must not end the pending
        // sign-in, which the real visit below still completes.
        Assert.False(intruder.Send(new(HttpMethod.Get, $"{redirect}?state=guess&error=access_denied")).IsSuccessStatusCode);

        Accounts.Provider.Visit(link);
        Fails<AccountTypeNotSetException>(signIn);
        Assert.Equal(Accounts.Provider.Email, User.Email);
        // The TcpClient constructor connects at once, so the exception shows that nothing listens
        // on the redirect port any more.
        Assert.Throws<SocketException>(() => new TcpClient(redirect.Host, redirect.Port));
    }

    [Theory]
    [InlineData(CloudFault.Http500)]
    [InlineData(CloudFault.BodyStatus500)]
    public void A_refused_deletion_or_type_change_changes_nothing(CloudFault fault)
    {
        Start();
        SignIn();
        Write("a", "1");
        // Set only after the sign-in and the write, so that just the deletion and the type change
        // are refused.
        Cloud.Fault = fault;

        Fails<CloudConnectionException>(Manager.DeleteAsync());
        Fails<CloudConnectionException>(Manager.SetAccountTypeAsync(AccountType.Teacher, isFirstSet: false));
        Assert.Equal(AccountType.Parent, User.AccountType);
        Assert.Equal(["a=1"], Local());
    }

    private sealed class Reports : IEventReports
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Runs inside the app's own call, so a property with another name fails there.
        /// </summary>
        public void SetUserProperty(string name, string value) => Assert.Equal("logged_in", name);

        /// <summary>
        /// Trim removes the space left when there is no parameter: "sign_up" stays "sign_up", while
        /// a login becomes "login Email".
        /// </summary>
        public void LogEvent(string name, EventParameter? parameter) => Events.Add($"{name} {parameter?.Value}".Trim());
    }
}
