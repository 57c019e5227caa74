/*
 * Tests services around the account that work outside its tab: push messages, the return to the
 * first scene, the guest's profiles during a sign-in, and the user's picture. Most run the whole
 * application, while the picture test needs only a stage and a local server. Push raises the
 * messaging events on demand, and the loopback servers deliver a screen capture as the picture.
 */
using Zentro.App.Accounts;
using Zentro.App.Accounts.Notifications;
using Zentro.App.Accounts.TestScenes;
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Profiles;
using Zentro.Platform.Messaging;
using Zentro.StandIns.Http;

namespace Zentro.App.Tests.Accounts;

public sealed class AccountServicesTests
{
    [Fact]
    public void Push_messages_of_the_start_up_are_shown_in_turn_and_an_unusable_one_blocks_none()
    {
        using var accounts = new TestAccounts();
        using var app = TestApp.Start(accounts.Configure);
        var push = new Push();
        PushMessages.Service = push;
        // The app must have subscribed first, since an event raised without a listener is lost.
        app.Settle(() => push.IsHeard);
        var picture = Screen.Capture();
        using var pictures = new LoopbackServer(_ => Reply.Bytes(picture, "image/png"));
        // This message has a second slide title but no first one, which makes it unusable; it goes
        // first to show that those behind it still appear.
        push.Send(("NOTIFICATION_MODAL_TYPE", "MULTI"), ("SLIDE_TITLE_2", "Never"));
        push.Send(("NOTIFICATION_MODAL_TYPE", "SINGLE"), ("SLIDE_TITLE", "First"), ("SLIDE_IMAGE_URL", pictures.Address));
        push.Send(("NOTIFICATION_MODAL_TYPE", "MULTI"), ("SLIDE_TITLE_1", "Second"), ("SLIDE_IMAGE_URL_1", $"{pictures.Address}/2"));
        app.Settle(() => !NotificationsManager.DownloadingImages);

        app.WaitFor(() => app.Sees("First") || app.Sees("Second"));
        // Either message may come first, so the one on screen decides which is expected next.
        var other = app.Sees("First") ? "Second" : "First";
        // Two seconds without the other title show that it waits for the dialog to be closed, not
        // for time to pass.
        app.Pass(2);
        Assert.False(app.Sees(other));
        app.Tap("NotificationDialog/Close");
        app.Until(() => app.Sees(other));
        // Send raises the token before each message, so it had several chances to end up in the
        // log.
        Assert.False(app.HasLogged("registration-secret"));
    }

    [Fact]
    public void Two_returns_to_the_first_scene_both_complete()
    {
        using var app = TestApp.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, RulerTestScene.Name));
        app.WaitFor(() => app.SceneName == RulerTestScene.Name);
        ZentroSceneManager.Instance.LoadScene(SynchronizingTestScene.Name);
        // Both returns are started before either is awaited, so that they overlap; neither may
        // leave the other's task hanging.
        var both = Task.WhenAll(AccountSceneService.MoveUserBackToBeginningScene(), AccountSceneService.MoveUserBackToBeginningScene());

        app.Until(() => both.IsCompleted && app.SceneName == SceneNames.Connect);
    }

    [Fact]
    public void The_scene_change_of_a_sign_in_does_not_save_the_guests_profile_into_the_account()
    {
        using var accounts = new TestAccounts();
        using var app = TestApp.Start(accounts.Configure);
        app.OpenConnectScreen();
        ZentroSceneManager.Instance.LoadScene(RulerTestScene.Name);
        app.Until(() => app.CanTap("Sync12"));
        PlayerDataManager.Instance.SetCurrentProfileData(new() { UserName = "Guest" });
        PlayerDataManager.Instance.Save();
        var user = accounts.NewUser();
        // An empty file list in the cloud makes anything that the scene change uploads visible at
        // the end.
        accounts.Cloud[user.Id].Files = new();

        app.SignIn(user);
        Assert.Equal(SceneNames.Connect, app.SceneName);
        Assert.Empty(PlayerDataManager.Instance.GetProfiles());
        app.SignOut();
        // The guest's profile was set aside, not deleted: it is back after the sign-out.
        Assert.Single(PlayerDataManager.Instance.GetProfiles());
        Assert.Empty(accounts.Cloud[user.Id].Files!);
    }

    /// <summary>
    /// Google and Email have the size part s96-c raised to s400-c wherever it stands in the path,
    /// Facebook gets a height in the query, and Apple's address stays as it is even with the same
    /// part in it.
    /// </summary>
    [Theory]
    [InlineData("Google", "/a/s96-c", "/a/s400-c")]
    [InlineData("Email", "/s96-c/photo.jpg", "/s400-c/photo.jpg")]
    [InlineData("Facebook", "/picture", "/picture?height=256")]
    [InlineData("Apple", "/s96-c", "/s96-c")]
    public void The_users_picture_is_fetched_large_and_outlasts_a_failure(string provider, string given, string asked)
    {
        using var stage = TestStage.Start();
        var picture = Screen.Capture();
        // Only the exact address expected gets a picture, so a wrong rewrite leaves the photo
        // unset.
        using var server = new LoopbackServer(request => request.Target == asked ? Reply.Bytes(picture, "image/png") : Reply.NotFound);
        var user = new User { UserId = "a", Provider = Enum.Parse<ProviderType>(provider), PhotoUrl = server.Address + given };
        stage.Await(AccountUserImageService.LoadImageAsync(user));
        // The second load fails, and the photo from the first has to remain.
        user.PhotoUrl = $"{server.Address}/gone";
        stage.Await(AccountUserImageService.LoadImageAsync(user));

        Assert.NotNull(user.Photo);
    }

    private sealed class Push : IPushMessages
    {
        public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

        public event Action<string>? TokenReceived;

        /// <summary>
        /// The event is null until somebody subscribes.
        /// </summary>
        public bool IsHeard => MessageReceived is not null;

        public void Send(params (string Key, string Value)[] data)
        {
            TokenReceived?.Invoke("registration-secret");
            MessageReceived?.Invoke(data.ToDictionary());
        }
    }
}
