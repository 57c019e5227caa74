/*
 * Decides what a tap on a side menu button does. AnalogLeftMenuButton runs the action that a panel
 * has given it, and RecordModalButton opens the recording dialog only while the robot is
 * connected.
 */
using Zentro.App.Core.Modals;
using Zentro.App.RobotLink;

namespace Zentro.App.Play.SideMenu;

/// <summary>A button of the side menu. While it is disabled it is grey, and a tap explains why.</summary>
internal sealed class AnalogLeftMenuButton : Component
{
    private static readonly Color InactiveColor = Color.Bytes(171, 171, 171);

    public required Shape Face { get; init; }
    public required Color OriginalColor { get; init; }

    public Action? EnabledBtnAction { get; set; }

    public bool IsEnable
    {
        get;
        // The initial true goes straight to the backing field without running this setter, so the
        // face keeps the colour it was built with until the first assignment.
        set => Face.Color = (field = value) ? OriginalColor : InactiveColor;
    } = true;

    protected override void OnCreated() => Owner.Require<Button>().Clicked += () =>
    {
        if (IsEnable)
            EnabledBtnAction?.Invoke();
        else
            ModalHub.Instance.ShowNotification("AS36", 2);
    };
}

internal sealed class RecordModalButton : Component
{
    protected override void OnCreated() => Owner.Require<Button>().Clicked += () =>
    {
        if (BluetoothFactory.Instance.IsZentroConnected)
            ModalHub.Instance.RecordSound();
        else
            ModalHub.Instance.DongleLost();
    };
}
