using Zentro.App.Connection.ConnectScene;
using Zentro.App.Connection.Troubleshooting;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.SettingsTab.Management;
using Zentro.StandIns.Trello;

namespace Zentro.App.Tests.Core;

public sealed class ServiceSetupTests : IDisposable
{
    /// <summary>Each walks up to its control, taps it, and reads what the control shows.</summary>
    private static readonly Dictionary<string, Func<TestApp, string>> Controls = new()
    {
        ["Report a problem, Send"] = app =>
        {
            app.OpenConnectScreen().OpenSettings("ReportBug");
            app.Fill("Description", "It spins.");
            // Type goes to the field that has the focus, so Tab has to move on from the
            // description before the address is typed; Enter then sends the form.
            app.PressKeys(Key.Tab);
            app.Type("mia@example.org");
            app.PressKeys(Key.Enter);
            return app.ReadToast();
        },
        ["Privacy policy"] = app =>
        {
            app.OpenConnectScreen().OpenSettings("Privacy");
            return app.ReadToast();
        },
        ["Terms and conditions"] = app =>
        {
            app.OpenAccountTab().Submit("ACC4");
            app.Submit("ACC22");
            app.Tap("ACC78");
            return app.ReadToast();
        },
        ["Continue with Google"] = app => SignIn(app, "ACC12"),
        ["Continue with Facebook"] = app => SignIn(app, "ACC13"),
        ["Continue with Apple"] = app => SignIn(app, "ACC14"),
        ["Sign in with e-mail"] = app =>
        {
            app.OpenAccountTab().TypeSignIn(new TestUser("", "anna@example.com"));
            return app.ReadToast();
        },
        ["Create an account"] = app =>
        {
            app.OpenAccountTab().Submit("ACC4");
            app.Submit("ACC22");
            // Ticked before the form is sent, so that terms not accepted cannot be what holds it
            // back.
            app.Tap("TermsBox");
            app.Tap("EmailField");
            // Begins in the e-mail field tapped just before and goes on to the password and its
            // repetition.
            app.TypeAndEnter("anna@example.com", "correct horse", "correct horse");
            return app.ReadToast();
        },
        ["The management screen's privacy policy"] = app =>
        {
            app.ArriveAt(ManagementScreen.Name).Pass(0.6);
            app.Tap("STG6");
            return app.ReadToast();
        },
        ["An application row"] = app =>
        {
            // The carousel is shown by itself, which is why this control runs in an empty app and
            // not in a started one.
            app.Show(SceneRoot.Build("Scene", AppCarouselLayout.Build().Setup(it => it.Owner.Active = true)));
            app.Pass(5.2);
            app.Tap("Rows/ZentroRobot");
            return app.ReadToast();
        },
        ["The troubleshooting report"] = app =>
        {
            app.ArriveAt(TroubleshootScene.Name);
            app.Fill("Message", "It spins.");
            app.Fill("Email", "mia@example.test");
            app.Tap("CS39");
            // This screen reports in its own Info text, so there is no toast to read.
            return app.TextOf("Info");
        },
    };

    /// <summary>
    /// The names must match the keys of Controls. A name left out here would run without its test
    /// accounts, and more than the chosen setting would be missing.
    /// </summary>
    private static readonly HashSet<string> AccountControls =
    [
        "Terms and conditions", "Continue with Google", "Continue with Facebook", "Continue with Apple", "Sign in with e-mail",
        "Create an account",
    ];

    /// <summary>
    /// xUnit builds a new instance for each row, so the list of requests starts afresh.
    /// </summary>
    private readonly TrelloStandIn trello = new();
    /// <summary>
    /// Created on first use, which only the account controls bring about. Dispose asks
    /// IsValueCreated first, as reading Value would create the accounts just to dispose them.
    /// </summary>
    private readonly Lazy<TestAccounts> accounts = new();

    public void Dispose()
    {
        trello.Dispose();
        if (accounts.IsValueCreated)
            accounts.Value.Dispose();
    }

    /// <summary>
    /// A control that needs several settings has a row for each, so that every one is shown to be
    /// checked by itself. A name that is not in Controls fails with a KeyNotFoundException.
    /// </summary>
    [Theory]
    [InlineData("Report a problem, Send", "Trello:Url")]
    [InlineData("Report a problem, Send", "Trello:Token")]
    [InlineData("Privacy policy", "Site:Url")]
    [InlineData("Terms and conditions", "Site:Url")]
    [InlineData("Continue with Google", "Google:ClientId")]
    [InlineData("Continue with Google", "Cloud:ApiPath")]
    [InlineData("Continue with Facebook", "Facebook:GraphUrl")]
    [InlineData("Continue with Apple", "Apple:AuthorizeUrl")]
    [InlineData("Sign in with e-mail", "Cloud:ApiPath")]
    [InlineData("Create an account", "Cloud:ApiPath")]
    [InlineData("The management screen's privacy policy", "Site:PrivacyDocumentUrl")]
    [InlineData("An application row", "Links:ZentroRobot")]
    [InlineData("The troubleshooting report", "Mail:Host")]
    public void A_control_whose_service_is_not_set_up_says_so_and_reaches_nothing(string control, string missing)
    {
        void Configure(TestOptions options)
        {
            if (AccountControls.Contains(control))
                accounts.Value.Configure(options);
            trello.Configure(options.Settings);
            (options.Settings["Site:Url"], options.Settings["Site:PrivacyDocumentUrl"]) = ("https://site.example/", "https://site.example/p");
            options.Settings["Links:ZentroRobot"] = "https://site.example/robot";
            (options.Settings["Mail:Host"], options.Settings["Mail:Account"], options.Settings["Mail:Password"]) = ("127.0.0.1", "a", "b");
            (options.IsDevelopment, options.RequestedScene) = (true, control switch
            {
                "The management screen's privacy policy" => ManagementScreen.Name,
                "The troubleshooting report" => TroubleshootScene.Name,
                _ => null,
            });
            options.Settings[missing] = null;
        }

        using var app = control == "An application row" ? TestApp.Empty(Configure) : TestApp.Start(Configure);

        // The walk itself runs inside this assertion, so the checks on the log, the links and the
        // requests have to follow it.
        Assert.Equal(Texts.Get("Common52"), Controls[control](app));
        // The user sees the same text for every service; only the log tells which setting is
        // missing.
        Assert.Contains(app.Logged, entry => entry.Message.Contains("not set up on this computer") && entry.Message.Contains(missing));
        Assert.Empty(app.Device.OpenedLinks);
        Assert.Empty(trello.Requests);
    }

    /// <summary>
    /// The three provider buttons differ only in name, so they share this walk through the account
    /// tab and ACC4.
    /// </summary>
    private static string SignIn(TestApp app, string button)
    {
        app.OpenAccountTab().Submit("ACC4");
        app.Submit(button);
        return app.ReadToast();
    }
}
