/*
 * Checks the user panel: opening and closing it, moving between its tabs, and what each scene
 * allows. InPlay starts an app in scene One with a panel built from bare tabs, and Swipe drags
 * from the middle of the screen and waits for the slide to end. Tests then read Panel and
 * ShownTab. Of the tabs, Account lies between Robot and Settings: a swipe to the left leads
 * towards Robot, one to the right towards Settings.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.App.Theme;
using static Zentro.App.Tests.Core.Shell.ShellApp;

namespace Zentro.App.Tests.Core.Shell;

public sealed class UserPanelTests
{
    private static UserPanelManager Panel => UserPanelManager.Instance;

    /// <summary>
    /// Fails unless exactly one tab's container is shown, so reading it also checks that no two
    /// tabs overlap after a move.
    /// </summary>
    private static UserPanelType ShownTab => Assert.Single(Panel.Tabs.Tabs, tab => tab.Container.IsShown).UserPanelType;

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1024, 768)]
    public void The_handle_opens_the_panel_by_pull_or_click_and_it_closes_by_pull_or_tap(int width, int height)
    {
        using var app = InPlay(width, height);
        Action[] opens = [() => app.Drag(app.Object("PanelHandle"), new Vector2(0, 120)), () => app.Tap("PanelHandle")];
        Action[] closes = [() => Swipe(app, 0, -120), () => app.TapAt(new Vector2(-640, 0))];

        // Each way of opening is paired with a way of closing: pull up with pull down, then click
        // with a tap on the background at the left.
        foreach (var (open, close) in opens.Zip(closes))
        {
            open();
            app.Pass(0.4);
            Assert.Equal((PanelMode.FullScreen, false), (Panel.PanelMode, app.IsShown("PanelHandle")));
            close();
            app.Pass(0.4);
            // Y grows upwards, so the panel is closed once its top edge lies below the bottom of
            // the canvas.
            Assert.True(Panel.AnimationManager.MainPanel.WorldBounds.Max.Y < -Screen.CanvasSize.Y / 2);
        }
    }

    /// <summary>
    /// A pull of 39 is too short and stays on Account, while 41 is enough, even on a diagonal. A
    /// pull of 300 still moves just one tab.
    /// </summary>
    [Theory]
    [InlineData(39, 0, UserPanelType.Account)]
    [InlineData(41, 41, UserPanelType.Settings)]
    [InlineData(-300, 0, UserPanelType.Robot)]
    internal void One_swipe_moves_one_tab(float x, float y, UserPanelType tab)
    {
        using var app = InPlay();
        Panel.ShowPanel(UserPanelType.Account);
        app.Pass(0.4);

        Swipe(app, x, y);

        Assert.Equal(tab, ShownTab);
        // The enum value doubles as the index into the tabs, so the two orders must agree. X at 0
        // means that the page has come to rest in the middle.
        Assert.Equal(0, Panel.Tabs.Tabs[(int)tab].Container.WorldPosition.X, 0.01);
    }

    [Fact]
    public void Without_accounts_two_tabs_share_the_strip_and_a_swipe_skips_the_gap()
    {
        using var app = InPlay();
        Panel.CanUseAccountPanel = false;
        // The connect screen leaves one active tab with the full width of 969.3. In One there are
        // two of 509.65 each, together 50 more than the single tab.
        app.Go(SceneNames.Connect);
        Assert.Equal([969.3f], TabWidths());

        app.Go("One");
        Assert.Equal([509.65f, 509.65f], TabWidths());
        app.Tap("PanelHandle");
        app.Pass(0.4);
        Swipe(app, -100, 0);
        Assert.Equal(UserPanelType.Robot, ShownTab);

        static IEnumerable<float> TabWidths() => Panel.Tabs.Tabs.Where(tab => !tab.Deactivated).Select(tab => tab.Owner.Width);
    }

    [Fact]
    public void A_blocked_panel_ignores_swipes_tabs_and_the_background()
    {
        using var app = InPlay();
        // Each of the three actions below would otherwise move or close the panel; blocking the
        // gestures has to stop the tab button and the background as well.
        Panel.ShowPanel(UserPanelType.Account, blockGestures: true);
        app.Pass(0.4);

        Swipe(app, 0, -120);
        app.Tap("RobotTab");
        app.TapAt(new Vector2(-640, 0));
        app.Pass(0.4);

        Assert.Equal((PanelMode.FullScreen, UserPanelType.Account), (Panel.PanelMode, ShownTab));
    }

    [Fact]
    public void The_connect_screen_opens_only_the_settings_and_the_panel_can_still_be_pulled_up_afterwards()
    {
        using var app = InPlay();
        app.Go(SceneNames.Connect);
        // Asking for the robot tab here does nothing. The button below gets through because it
        // forces the settings.
        Panel.ShowPanel(UserPanelType.Robot);
        Assert.Equal(PanelMode.Hidden, Panel.PanelMode);
        Assert.False(app.IsShown("PanelHandle"));

        app.Tap(app.Show(Ui.IconButton("Settings").With(new UserPanelOpenerButton { ForceShowSettings = true })));
        app.Pass(0.4);
        Assert.Equal(UserPanelType.Settings, ShownTab);
        app.Tap("PanelArrow");

        app.Go("One");
        // Closing by the arrow on the connect screen must not leave the panel stuck, so a pull on
        // the handle has to work in the next scene.
        app.Drag(app.Object("PanelHandle"), new Vector2(0, 120));
        Assert.Equal(PanelMode.FullScreen, Panel.PanelMode);

        app.Go(SceneNames.Fight);
        Assert.False(app.IsShown("UserPanel/Sheet") || app.IsShown("PanelHandle"));
    }

    [Fact]
    public void Without_accounts_one_swipe_leads_from_the_robot_to_the_settings()
    {
        using var app = InPlay();
        // The assignment is also the argument: it turns accounts off first and then passes false
        // as the tab's availability. No scene change is needed for the swipe to pass over Account.
        Panel.SetPanelAvailability(UserPanelType.Account, Panel.CanUseAccountPanel = false);
        Panel.ShowPanel(UserPanelType.Robot);
        app.Pass(0.4);

        Swipe(app, 120, 0);

        Assert.Equal(UserPanelType.Settings, ShownTab);
    }

    [Fact]
    public void A_panel_button_ignores_a_sliding_press_and_a_tap_during_its_squeeze()
    {
        using var app = InPlay();
        var button = app.Show(Ui.Button("Common8", ButtonStyle.Primary).Custom().With(new CustomButtonAnimation()));
        var clicks = 0;
        button.Clicked += () => clicks++;

        // The press slides by 12 before it is released, which makes it a drag and no click.
        app.Drag(button, new Vector2(12, 0));
        Assert.Equal(0, clicks);
        app.Tap(button);
        // This tap follows at once, while the button is still squeezed, and is not counted. After
        // half a second the button takes taps again.
        app.Tap(button);
        Assert.Equal(1, clicks);
        app.Pass(0.5);
        app.Tap(button);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_page_that_is_asked_for_while_it_fades_out_comes_back()
    {
        using var app = InPlay();
        var page = app.Show(new SceneObject("Page").Attach(new UserPanelBasePanel()));
        var heard = new List<bool>();
        page.VisibilityChanged += heard.Add;

        // The page is already visible, so this call raises no event. The quick change to false and
        // back gives one event each, and the page has to end active with full opacity, its
        // fade-out cancelled.
        page.SetActive(true);
        page.SetActive(false);
        page.SetActive(true);
        app.Pass(0.2);

        Assert.Equal([false, true], heard);
        Assert.Equal((true, 1), (page.Owner.Active, page.Owner.Alpha));
    }

    private static void Swipe(TestApp app, float x, float y)
    {
        app.Drag(Vector2.Zero, new Vector2(x, y));
        // The wait lets the slide finish, so that callers can check positions and tabs straight
        // away.
        app.Pass(0.4);
    }

    private static TestApp InPlay(int width = 1366, int height = 768)
    {
        var app = OnConnectScene(options =>
        {
            options.Size = (width, height);
            // The template has to be registered before Initialize builds the panel, and the
            // listener has to be in place before One loads, or it would miss that scene change.
            options.Templates[UserPanelLayout.TemplatePath] = () => UserPanelLayout.Around(
                [.. Enum.GetValues<UserPanelType>().Select(type => new BareTab(type) { Container = new("Page") })]);
        });
        BluetoothFactory.Instance.DontHaveZentroMode = true;
        Panel.Initialize();
        UserPanelSceneChangeListener.Listen();
        app.Go("One");
        return app;
    }

    /// <summary>
    /// The type comes from the constructor, so one class serves for each value of the enum.
    /// </summary>
    private sealed class BareTab(UserPanelType type) : UserPanelBaseTab
    {
        public override UserPanelType UserPanelType => type;
    }
}
