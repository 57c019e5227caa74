namespace Zentro.App.Core.UserPanel;

/// <summary>Makes the button on its object open the user panel.</summary>
internal sealed class UserPanelOpenerButton : Component
{
    /// <summary>Opens the settings and nothing else, which works on the connect screen too.</summary>
    public bool ForceShowSettings { get; init; }

    protected override void OnStarted() => Owner.Require<Button>().Clicked += Open;

    private void Open()
    {
        var panel = UserPanelManager.Instance;
        if (ForceShowSettings)
            panel.ShowPanel(UserPanelType.Settings, blockGestures: true, ignoreScene: true, allowCloseOnBlock: true);
        else
            panel.ShowPanel(panel.CurrentPanel);
    }
}
