using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab.Pages;

/// <summary>A page that another screen can open. It then has a confirm button, which closes the panel.</summary>
internal abstract class ConfirmablePage : UserPanelBasePanel
{
    public required Button ConfirmButton { get; init; }

    public virtual void ShowConfirmButton() => ConfirmButton.Owner.Active = true;

    protected override void OnCreated() => ConfirmButton.Clicked += HideUserPanel;

    protected override void OnDisabled() => ConfirmButton.Owner.Active = false;

    private static void HideUserPanel()
    {
        UserPanelManager.Instance.SetBlockGestures(false);
        UserPanelManager.Instance.HidePanel();
    }
}
