/*
 * Covers the ways into an account and what the forms do when they fail: no network, empty or taken
 * addresses, sign-in through a provider, a browser that never answers, and a repeated Enter. Each
 * test starts the app, steers the outcome through Accounts.Provider, the device's browser or
 * Cloud.Fault, and then checks the screen, the lock and the message. A form that failed is used
 * again without reopening it, which shows that it stayed in place.
 */
using Zentro.App.AccountUi.Fields;
using Zentro.App.Analytics;
using Zentro.StandIns.Accounts;
using static Zentro.App.AccountUi.AccountTab.UserPanelAccountPanelType;

namespace Zentro.App.Tests.AccountUi;

public sealed class SigningInScreenTests : AccountScreenTest
{
    [Fact]
    public void Without_a_network_every_form_says_so_and_stays()
    {
        Start(Accounts.ConfigureOffline);
        App.TypeSignIn(new TestUser("", "anna@example.com"));
        AssertToast("Common50");

        App.Submit("ACC21");
        App.TypeAndEnter("anna@example.com");
        AssertToast("Common50");
        Assert.Equal((ResetPassword, false), (Shown, IsLocked));

        App.Submit("ResetPasswordScreen/Back");
        App.Submit("ACC22");
        App.Tap("TermsBox");
        // The tick took the focus away, so the address field is tapped before the typing starts.
        App.Tap("EmailField");
        App.TypeAndEnter("anna@example.com", "correct horse", "correct horse");
        AssertToast("Common50");
        Assert.Equal((SignUp, false), (Shown, IsLocked));
    }

    [Fact]
    public void A_reset_refuses_an_empty_address_but_not_an_unknown_one()
    {
        Start();
        App.Submit("ACC4");
        App.Submit("ACC21");
        App.TypeAndEnter();
        AssertError("ACC16");
        // An address without an account is not refused; it leads to the confirmation screen.
        App.TypeAndEnter(FirebaseEmulator.NewAddress());
        Assert.Equal((EmailConfirmation, true), (Shown, App.Sees("Check your inbox")));
    }

    [Fact]
    public void A_taken_address_is_named_and_the_next_visit_starts_clean()
    {
        Start();
        App.Submit("ACC4");
        App.Submit("ACC22");
        App.Tap("TermsBox");
        App.Tap("EmailField");
        App.TypeAndEnter(Accounts.NewUser().Email, "my own secret", "my own secret");
        AssertError("ACC18");
        // The password is still in the field but masked, until the eye is tapped.
        Assert.False(App.Sees("my own secret"));
        App.Tap("PasswordField/Eye");
        Assert.True(App.Sees("my own secret"));

        App.Submit("SignUpScreen/Back");
        App.Submit("ACC22");
        Assert.Empty(App.TextOf("ErrorLine"));
        Assert.All(Scenes.FindAll<AccountField>(), field => Assert.Empty(field.Value));
        App.TypeAndEnter(FirebaseEmulator.NewAddress(), "my own secret", "my own secret");
        // The terms were not ticked on this visit, so ACC80 shows that the old tick is gone, and
        // the masked password shows that the eye was reset too.
        Assert.Equal((true, false), (App.IsShown("ACC80"), App.Sees("my own secret")));
    }

    [Fact]
    public void A_first_Google_sign_in_waits_for_the_terms_and_its_deletion_needs_no_password()
    {
        Start(options =>
        {
            // This delegate takes the place of the default configuration, so it has to call that
            // itself before adding its setting.
            Accounts.Configure(options);
            options.Settings["Site:Url"] = "https://site.example/";
        });
        App.Submit("ACC4");
        // No address is set for the provider yet, so the visit ends without a sign-in.
        App.Submit("ACC12");
        AssertToast("ACC72");

        Accounts.Provider.Email = FirebaseEmulator.NewAddress();
        App.Submit("ACC12");
        App.Submit("ConfirmTermsScreen/Back");
        Assert.Equal(SignIn, Shown);
        App.Submit("ACC12");
        App.Submit("Common2");
        // Going on without the tick must neither leave the screen nor record an acceptance.
        Assert.Equal((ConfirmTerms, true), (Shown, Cloud.AcceptedTerms.IsEmpty));

        App.Device.Browser = null;
        App.Tap("ACC78");
        // The configured site ends in a slash, and the link must not double it.
        Assert.Equal("https://site.example/terms-and-conditions", App.Device.OpenedLinks[^1].AbsoluteUri);
        var session = AnalyticsManager.Instance.UserSessionManager.CurrentUser();
        Assert.Single(session.AnalyticsEvents, it => it.Parameter == "terms-and-conditions");

        App.Tap("TermsBox");
        Cloud.Fault = CloudFault.Http500;
        App.Submit("Common2");
        AssertToast("Common50");
        Assert.False(IsLocked);
        Cloud.Fault = CloudFault.None;
        // The tick has to survive the failure, as it is not set again.
        App.Submit("Common2");
        Assert.Equal((SelectAccountType, true), (Shown, IsLocked));
        App.Tap("ACC42");
        App.Submit("Common9");
        // No guest note was written, so the question about existing files is skipped and the
        // sign-in is complete.
        AssertToast("ACC69");

        App.OpenAccountTab().Submit("ACC35");
        Assert.False(App.IsShown("ACC27"));
        App.Submit("ACC81");
        // One press is enough here, whereas an account with a password has to type it before the
        // deletion goes through.
        App.Submit("ACC84");
        AssertToast("ACC87");
        Assert.Null(User);
    }

    [Theory]
    [InlineData("ACC12")]
    [InlineData("ACC13")]
    [InlineData("ACC14")]
    public void A_sign_in_that_was_abandoned_in_the_browser_can_be_cancelled_and_tried_again(string providerButton)
    {
        Start();
        App.Submit("ACC4");
        // The browser does nothing, so the sign-in stays pending until it is cancelled from the
        // loader.
        App.Device.Browser = _ => { };
        App.Tap(providerButton);
        App.Submit("Loader/Common4");
        AssertToast("ACC72");
        Assert.Equal((SignIn, false), (Shown, IsLocked));

        Accounts.Provider.Email = FirebaseEmulator.NewAddress();
        App.Device.Browser = Accounts.Provider.Visit;
        App.Submit(providerButton);
        // ACC14 goes straight to the account type, while the other two ask for the terms first.
        Assert.Equal(providerButton == "ACC14" ? SelectAccountType : ConfirmTerms, Shown);
    }

    [Fact]
    public void A_second_Enter_behind_the_loader_sends_nothing()
    {
        Start();
        var user = Accounts.NewUser();
        App.Submit("ACC4");
        App.Type(user.Email);
        App.Fill("PasswordField", user.Password);
        App.PressKeys(Key.Enter);
        // The screen is already locked but the cancel button is not up yet, which is the moment
        // when a second Enter could slip through.
        Assert.Equal((true, false), (IsLocked, App.IsShown("Loader/Common4")));
        App.TypeAndEnter();
        // One sign-in asks for the user's data once, so a second request would mean that the
        // second Enter was sent.
        Assert.Single(Cloud.Requests, request => request.Path.EndsWith("/get/data"));
    }
}
