using Zentro.App.Core.UserPanel;
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Ruler;

internal interface IRullerChangable
{
    /// <param name="distance">In the current unit.</param>
    void SetDistanceOfOneCell(int distance);
}

internal interface IRullerOpened
{
    void OnRullerOpened();
}

internal interface IRullerClosed
{
    void OnRullerClosed();
}

/// <summary>Tells when the ruler comes into view and when it goes.</summary>
internal sealed class RullerStatesManager : Component
{
    public event Action<bool>? RullerContainerStateChanged;

    protected override void OnEnabled() => RullerContainerStateChanged?.Invoke(true);

    protected override void OnDisabled() => RullerContainerStateChanged?.Invoke(false);
}

/// <summary>A button that shows the size of a cell and opens the ruler in the settings.</summary>
internal sealed class RullerOpener : Component, IRullerChangable
{
    public required Label RullerValueText { get; init; }

    public static void OpenRuller() => UserPanelManager.Instance.ShowRulerPanel();

    public void SetDistanceOfOneCell(int distance) => RullerValueText.Text = $"{distance}";

    protected override void OnCreated() => Owner.Require<Button>().Clicked += OpenRuller;
}

/// <summary>Makes a "cm" label say "in" if inches are in use when it is first shown.</summary>
internal sealed class ChangeTextCmToIn : Component
{
    protected override void OnCreated()
    {
        if (MeasureSystemManager.Instance.MeasureSystem == MeasureSystemType.Imperial)
            Owner.Require<Label>().Text = "in";
    }
}
