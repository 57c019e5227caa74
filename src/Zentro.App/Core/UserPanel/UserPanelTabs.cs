/*
 * Shares a fixed width among the tabs that are present and slides one holder so that the wanted
 * tab's page comes into view. Initialize must run first, because it wires the clicks and sets the
 * first widths. A click only turns off the other tabs and raises TabClicked; the page changes when
 * ShowPanel is called. Removing or restoring a tab changes its presence and the widths, but not
 * which page is shown.
 */
namespace Zentro.App.Core.UserPanel;

/// <summary>The tab strip, and the holder that slides the tabs' pages into view.</summary>
internal sealed class UserPanelTabs : Component
{
    public const float ContainerWidth = 1019.3f;

    private const float SlideTime = 0.2f;
    private const float LoneTabInset = 50;

    private UserPanelBaseTab? currentPanel;

    public event Action<UserPanelType>? TabClicked;

    /// <summary>In the order of their types.</summary>
    public required IReadOnlyList<UserPanelBaseTab> Tabs { get; init; }

    public required SceneObject ContainerHolder { get; init; }

    private List<UserPanelBaseTab> Present => [.. Tabs.Where(tab => !tab.Deactivated)];

    public void Initialize(INotifyPanelInteractable panel)
    {
        foreach (var tab in Tabs)
        {
            tab.NotifyPanelInteractable = panel;
            tab.Initialize();
            tab.DeactivateTab();
            tab.TabClicked += (type, sound) => OnTabClicked(panel, type, sound);
        }

        ShareWidth();
    }

    public void LateInitialize()
    {
        foreach (var tab in Tabs)
            tab.LateInitialize();
    }

    /// <summary>In place of a removed tab, the next one is shown.</summary>
    public void ShowPanel(UserPanelType panelToShow, bool instantContainerAnimation)
    {
        // Relies on Tabs being sorted by type: the first present tab at or after the wanted one
        // wins. If none is left from there on, nothing changes and the current page stays.
        if (Present.Find(tab => tab.UserPanelType >= panelToShow) is not { } found)
            return;

        if (found != currentPanel)
            currentPanel?.DeactivateTab();
        AnimateContainerHolder(found, instantContainerAnimation);
        found.ActivateTab();
        currentPanel = found;
    }

    public void RemoveTab(UserPanelType type) => SetPresence(type, false);

    public void RestoreTab(UserPanelType type) => SetPresence(type, true);

    public void DeactivateAllTabs()
    {
        foreach (var tab in Tabs)
            tab.DeactivateTab();
    }

    private void AnimateContainerHolder(UserPanelBaseTab tab, bool instant)
    {
        ContainerHolder.KillTweens();
        // The holder moves against the page's own place: a page that starts at x = 1000 needs the
        // holder at -1000. An earlier slide is killed first, or both would pull at the holder.
        var slide = ContainerHolder.MoveXTo(-tab.InitialContainerXPosition, SlideTime);
        if (instant)
            slide.Complete();
    }

    private void OnTabClicked(INotifyPanelInteractable panel, UserPanelType type, CustomButtonSound sound)
    {
        if (!panel.CanClick())
            return;

        foreach (var other in Tabs.Where(tab => tab.UserPanelType != type))
            other.DeactivateTab();
        sound.PlaySwipeSound();
        TabClicked?.Invoke(type);
    }

    private void SetPresence(UserPanelType type, bool isPresent)
    {
        Tabs.FirstOrDefault(tab => tab.UserPanelType == type)?.Owner.Active = isPresent;
        ShareWidth();
    }

    private void ShareWidth()
    {
        var present = Present;
        // Four present tabs get 1019.3 / 4 = 254.825 each, and a lone one gets 1019.3 - 50 =
        // 969.3. With none present the loop has no rounds, so nothing is divided by zero.
        present.ForEach(tab => tab.Owner.Width = present.Count == 1 ? ContainerWidth - LoneTabInset : ContainerWidth / present.Count);
    }
}
