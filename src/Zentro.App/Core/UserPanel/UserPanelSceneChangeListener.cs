/*
 * Follows scene loads from two sources, the scene manager and, for the fight and its lobby, the
 * raw load event, and sends both through one handler. That handler first sets which tabs exist and
 * then deals with visibility. The first scene after the intro and connect screens runs the
 * start-up check instead, once per run; later scenes only hide the panel or update its handle.
 */
using Zentro.App.Accounts;
using Zentro.App.Core.Navigation;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Core.UserPanel;

/// <summary>Decides, scene by scene, which tabs the user panel has and whether it may be pulled up.</summary>
internal static class UserPanelSceneChangeListener
{
    private static readonly string[] ScenesWithoutPanel =
    [
        "FingerDrawingScene", "CommandProgramming", "ZentroBlocks", "ZentroCode", "RulerTestScene", "ManagementScreen",
        SceneNames.ProfileCreation, SceneNames.Fight,
    ];

    private static readonly PerRun<bool> IsListening = new();
    private static readonly PerRun<bool> Initialized = new();

    public static void Listen()
    {
        // A second subscription would handle each scene load twice.
        if (IsListening.Value)
            return;

        IsListening.Value = true;
        ZentroSceneManager.Instance.SceneLoaded += NextSceneLoaded;
        Scenes.Loaded += FollowNetworkLoad;
    }

    /// <summary>
    /// Matches any part of the name and ignores case, so "ZentroBlocks" also covers a scene called
    /// "zentroblocks2". Keep new entries specific enough not to catch other scenes.
    /// </summary>
    public static bool PanelShouldHide(string scene) =>
        ScenesWithoutPanel.Any(name => scene.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The scene manager hears nothing of the fight and the lobby that the network layer loads.</summary>
    private static void FollowNetworkLoad(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Single && scene.Name is SceneNames.Fight or SceneNames.FightLobby)
            NextSceneLoaded(scene.Name);
    }

    private static void NextSceneLoaded(string scene)
    {
        if (scene == SceneNames.Intro)
            return;

        var panel = UserPanelManager.Instance;
        var hasAllTabs = scene != SceneNames.Connect;
        panel.SetPanelAvailability(UserPanelType.Account, hasAllTabs);
        panel.SetPanelAvailability(UserPanelType.Robot, hasAllTabs);
        if (!hasAllTabs)
        {
            panel.BottomSwipeInteractable = false;
            return;
        }

        // Tested before the list of scenes without a panel, so the start-up check runs even if
        // play begins in one of those.
        if (!Initialized.Value)
        {
            Initialized.Value = true;
            RunOnInitialize(panel);
        }
        else if (PanelShouldHide(scene))
        {
            // Hiding also asks for the handle, but its setter refuses in these scenes unless a
            // robot is awaited.
            panel.HidePanel();
        }
        else
        {
            panel.BottomSwipeInteractable = panel.PanelMode == PanelMode.Hidden;
        }
    }

    /// <summary>In the first scene of play the panel opens by itself if the account or the robot needs attention.</summary>
    private static void RunOnInitialize(UserPanelManager panel)
    {
        var link = BluetoothFactory.Instance;
        // The account comes before the robot, so only one tab opens when both need attention.
        // During an over-the-air update the robot tab is shown with gestures blocked.
        if (NeedsAttention(AccountManager.Instance.CurrentUser))
            panel.ShowPanel(UserPanelType.Account, blockGestures: true, instantAnimation: true);
        else if (link.RobotUpdateAvailable())
            panel.ShowPanel(UserPanelType.Robot, blockGestures: link.Manager.ConnectedDevice?.IsOta() == true);
        else
            panel.HidePanel();
        panel.CallLateInitialize();
        if (link.GetConnectionType() == ConnectionType.Socket)
            link.InitializeSocketListenersAfterIntro();
    }

    /// <summary>
    /// A null user matches none of the patterns and so opens nothing.
    /// </summary>
    private static bool NeedsAttention(User? user) =>
        user is { HasSynchronizationConflict: true } or { AccountType: AccountType.NotSet } or { HasUnresolvedExistingLocalData: true };
}
