using Zentro.App.Accounts;

namespace Zentro.App.AccountUi.AccountTab;

/// <summary>Gives the loader a way out while a sign-in waits for the browser: nothing tells us when its tab is closed.</summary>
internal sealed class BrowserWait : Component
{
    public required Button CancelButton { get; init; }

    protected override void OnCreated() => CancelButton.Clicked += AccountManager.Instance.CancelBrowserSignIn;

    protected override void OnLateFrame() => CancelButton.Owner.Active = AccountManager.Instance.IsWaitingForBrowser;
}
