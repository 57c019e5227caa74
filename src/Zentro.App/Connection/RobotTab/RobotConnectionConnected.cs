/*
 * Fills the page of a connected robot from the link's current device whenever the page is enabled
 * as the tab's current one. OnCreated wires the buttons, and OnEnabled asks for the battery level,
 * sets name, picture and version, and decides whether to offer an update. The offer needs a link
 * other than a socket and a robot whose software is older than the app's target. A robot in update
 * mode that gets the offer also locks the panel's gestures, until it is disconnected here.
 */
using System.Globalization;
using Zentro.App.Analytics;
using Zentro.App.Connection.Firmware;
using Zentro.App.Core.UserPanel;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Connection.RobotTab;

internal sealed class RobotConnectionConnected : RobotConnectionBase
{
    public required Picture ZentroIcon { get; init; }
    public required Label ZentroNameText { get; init; }
    public required BatteryGauge Battery { get; init; }
    public required SceneObject VersionInfo { get; init; }
    public required Label VersionText { get; init; }
    public required Label SocketInfoText { get; init; }
    public required SceneObject ButtonsContainer { get; init; }
    public required SceneObject UpdateInfoContainer { get; init; }
    public required Button DisconnectZentroButton { get; init; }
    public required Button FindZentroButton { get; init; }
    public required Button UpdateZentroButton { get; init; }

    public override RobotConnectionPanelType PanelType => RobotConnectionPanelType.Connected;

    protected override void OnCreated()
    {
        DisconnectZentroButton.Clicked += () =>
        {
            Link.ConnectionManager?.Disconnect();
            // Lifts the lock that OnEnabled may have set for a robot in update mode.
            UserPanelManager.Instance.SetBlockGestures(false);
        };
        FindZentroButton.Clicked += () =>
            Link.Sender.PlaySoundAsync(SpecialSounds.im_here, CancellationToken.None, ConfirmationMode.WithoutConfirmation).ForgetTimeout();
        UpdateZentroButton.Clicked += () => Tab.GoToPanel(RobotConnectionPanelType.Update);
    }

    protected override void OnEnabled()
    {
        // A page that was left while the sheet was down is shown once more, just as it finishes fading out.
        if (Tab.CurrentPanel != PanelType)
            return;

        Tab.BatteryState.Read();
        // GoToPanel does nothing while this flag is set, so clearing it lets the tab change pages
        // again.
        Link.ConnectionError.UpdateInProgress = false;

        var robot = Link.Manager.ConnectedDevice;
        var isOta = robot?.IsOta() ?? false;
        var offersUpdate = !IsSocketLink && IsRobotUpdateAvailable(robot);
        ZentroNameText.Text = RobotTabHeader.NameOf(robot);
        // The robot shrinks and moves to leave room for the offer: an Education robot uses
        // Connect/RobotEducation at 206 with an offer and at 255 without.
        ZentroIcon.Sized(offersUpdate ? 206 : 255).At(0, offersUpdate ? 70 : 45).Sprite = $"Connect/Robot{RobotTabHeader.KindOf(robot)}";
        // Without a robot the comparison is false, so the version is hidden, as it is for version
        // 0. Version 1.2 reads 1.20 in any language.
        VersionInfo.Active = robot?.SoftVersion > 0;
        VersionText.Text = robot?.SoftVersion.ToString("0.00", CultureInfo.InvariantCulture) ?? "";
        FindZentroButton.Owner.Active = !isOta;
        (SocketInfoText.Owner.Active, ButtonsContainer.Active) = (IsSocketLink, !IsSocketLink);
        UpdateInfoContainer.Active = UpdateZentroButton.Owner.Active = offersUpdate;

        // A robot in update mode is good for nothing else, so the panel stays until it is updated or disconnected.
        // The page is also enabled for a moment when the sheet comes up for another tab, which must keep its turn and its lock.
        if (offersUpdate && UserPanelManager.Instance.CurrentPanel == UserPanelType.Robot)
            UserPanelManager.Instance.ShowPanel(UserPanelType.Robot, blockGestures: isOta);
    }

    /// <summary>
    /// With a target of 1.20, a robot at 1.10 gets the offer and is reported to analytics each time
    /// this runs; one at 1.20 or above gets neither.
    /// </summary>
    private static bool IsRobotUpdateAvailable(BTDevice? robot)
    {
        if (robot is null)
            return false;

        var (current, target) = (robot.SoftVersion, UpdateManager.GetCurrentSoftVersion());
        if (current >= target)
        {
            Log.Info($"Zentro is up to date. Soft version: {target}");
            return false;
        }

        AnalyticsManager.Instance.RobotManager.ReportRobotSoftVersion(target, current);
        Log.Warning($"Zentro soft is obsolete: {current} < {target}");
        return true;
    }
}
