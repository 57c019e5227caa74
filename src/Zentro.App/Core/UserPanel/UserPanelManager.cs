using Zentro.App.Core.Navigation;
using Zentro.App.SettingsTab;
using Zentro.App.SettingsTab.Pages;
using Zentro.Base.Core;

namespace Zentro.App.Core.UserPanel;

/// <summary>The sheet that is pulled up from the bottom edge, with its Settings, Account and Robot tabs.</summary>
[PathToTemplate(UserPanelLayout.TemplatePath)]
internal sealed class UserPanelManager : GlobalSingletonFromTemplate<UserPanelManager>,
    INotifyPanelInteractable, IGesture, IPanelClickHandler
{
    private bool blockGestures;
    private bool allowCloseOnBlock;

    /// <summary>Raised at every showing and hiding, even when the mode stays the same.</summary>
    public event Action<PanelMode>? PanelModeChanged;

    public required UserPanelAnimationManager AnimationManager { get; init; }
    public required UserPanelTabs Tabs { get; init; }
    public required SceneObject BottomPointerHandler { get; init; }

    public bool CanUseAccountPanel { get; set; } = true;

    /// <summary>The tab that was asked for last.</summary>
    public UserPanelType CurrentPanel { get; set; } = UserPanelType.Settings;

    public PanelMode PanelMode
    {
        get => IsKeptAway ? PanelMode.Hidden : field;
        set
        {
            field = value;
            PanelModeChanged?.Invoke(value);
        }
    } = PanelMode.Hidden;

    /// <summary>Whether the handle is there. It stays away in scenes where the panel cannot be pulled up.</summary>
    public bool BottomSwipeInteractable
    {
        get => BottomPointerHandler.Active;
        set => BottomPointerHandler.Active = value && !IsBeforePlay && (IsRobotAwaited || !IsKeptAway);
    }

    /// <summary>Keeps the handle in every scene of play. A stray tap closes the panel, and only the panel can reconnect.</summary>
    public bool IsRobotAwaited { get; set; }

    public SettingsMain SettingsMain => Tabs.Tabs.OfType<SettingsPanelManager>().Single().Main;

    public SettingsRuler Ruler => SettingsMain.RulerContainer;

    public int OrderInLayer => Owner.SortOrder ?? 0;

    // The fight's network layer loads its scene by itself, so that one is never on the stack.
    private static string CurrentScene =>
        Scenes.Active.Name == SceneNames.Fight ? SceneNames.Fight : ZentroSceneManager.Instance.GetCurrentSceneName();

    private static bool IsKeptAway => UserPanelSceneChangeListener.PanelShouldHide(CurrentScene);

    private static bool IsBeforePlay => CurrentScene is SceneNames.Intro or SceneNames.Connect;

    public void Initialize()
    {
        PanelMode = PanelMode.Hidden;
        Owner.Require<UserPanelGestureHandlerManager>().InitializeHandlerManager(this);
        Owner.FindAll<UserPanelClickHandler>(includeHidden: true).ForEach(area => area.Initialize(this));
        Tabs.TabClicked += OnTabClicked;
        Tabs.Initialize(this);
        Tabs.ShowPanel(UserPanelType.Settings, instantContainerAnimation: true);
        BottomSwipeInteractable = false;
    }

    public void ShowPanel(
        UserPanelType type,
        bool blockGestures = false,
        bool instantAnimation = false,
        bool ignoreScene = false,
        bool allowCloseOnBlock = false)
    {
        (CurrentPanel, this.blockGestures, this.allowCloseOnBlock) = (type, blockGestures, allowCloseOnBlock);
        Log.Info($"[UserPanelManager | ShowPanel] Trying to show panel {type}");
        if (IsBeforePlay && !ignoreScene)
        {
            Log.Warning($"[UserPanelManager | ShowPanel] Can't show {type} panel, "
                + $"because it's {CurrentScene} and ignoreScene flag is set to false");
            return;
        }

        AnimationManager.ShowPanel(instantAnimation);
        Tabs.ShowPanel(type, instantContainerAnimation: false);
        PanelMode = PanelMode.FullScreen;
        BottomSwipeInteractable = false;
    }

    public void HidePanel()
    {
        Log.Info("[UserPanelManager | HidePanel] Hiding panel");
        AnimationManager.HidePanel();
        PanelMode = PanelMode.Hidden;
        BottomSwipeInteractable = true;
    }

    public void ShowRulerPanel()
    {
        ShowPanel(UserPanelType.Settings, blockGestures: true);
        SettingsMain.ShowRulerPanel();
    }

    public void ShowSteeringPanel()
    {
        ShowPanel(UserPanelType.Settings, blockGestures: true);
        SettingsMain.ShowSteeringPanel();
    }

    public void SetPanelAvailability(UserPanelType type, bool isAvailable)
    {
        if (!isAvailable)
            Tabs.RemoveTab(type);
        else if (type != UserPanelType.Account || CanUseAccountPanel)
            Tabs.RestoreTab(type);
    }

    public void CallLateInitialize() => Tabs.LateInitialize();

    /// <summary>Draws the panel among the scene's own layers until the next scene is loaded. Null puts it back on top.</summary>
    public void SetCanvasOrder(int? ordering)
    {
        Owner.SortOrder = ordering ?? Layers.UserPanel;
        ZentroSceneManager.Instance.SceneLoaded -= ResetCanvasToInitialSettings;
        ZentroSceneManager.Instance.SceneLoaded += ResetCanvasToInitialSettings;
    }

    public void SetBlockGestures(bool value) => blockGestures = value;

    public bool CanClick() => !blockGestures;

    public void OnGesture(Direction direction, CustomButtonSound sound)
    {
        if (blockGestures)
            return;

        if (direction == Direction.Down)
            HidePanel();
        else if (TabReachedBy(direction) is { } tab)
            ShowPanel(tab);
        else
            return;
        sound.PlaySwipeSound();
    }

    public void OnPanelElementClick(PanelElementType element, CustomButtonSound sound)
    {
        if (blockGestures && !allowCloseOnBlock)
            return;

        // A block that outlived the closed panel would keep the user from ever pulling it up again.
        blockGestures = false;
        HidePanel();
        sound.PlaySwipeSound();
    }

    private UserPanelType? TabReachedBy(Direction swipe) => (swipe, CurrentPanel) switch
    {
        (Direction.Up, _) => CurrentPanel,
        (Direction.Right, UserPanelType.Robot) when !CanUseAccountPanel => UserPanelType.Settings,
        (Direction.Right, UserPanelType.Robot) or (Direction.Left, UserPanelType.Settings) => UserPanelType.Account,
        (Direction.Right, UserPanelType.Account) => UserPanelType.Settings,
        (Direction.Left, UserPanelType.Account) => UserPanelType.Robot,
        _ => null,
    };

    private void OnTabClicked(UserPanelType type)
    {
        if (!blockGestures)
            ShowPanel(type);
    }

    private void ResetCanvasToInitialSettings(string scene)
    {
        Owner.SortOrder = Layers.UserPanel;
        ZentroSceneManager.Instance.SceneLoaded -= ResetCanvasToInitialSettings;
    }
}
