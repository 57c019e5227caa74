/*
 * Gives the robot tab's pages a common base: each names its panel type, by which the tab finds the
 * page to show, and reaches the tab and the link through the shortcuts here.
 */
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

/// <summary>
/// None is the default value, which GetPanelType does not return, so the tab's first state counts
/// as a change of page.
/// </summary>
internal enum RobotConnectionPanelType { None, Disconnected, Connected, Scan, NoDevice, DeviceList, Update, Modal }

/// <summary>A page of the robot tab.</summary>
internal abstract class RobotConnectionBase : UserPanelBasePanel
{
    public abstract RobotConnectionPanelType PanelType { get; }

    protected static RobotPanelManager Tab => RobotPanelManager.Current;

    protected static BluetoothFactory Link => BluetoothFactory.Instance;

    protected static bool IsSocketLink => Link.GetConnectionType() == ConnectionType.Socket;

    protected static void Search() => Tab.GoToPanel(RobotConnectionPanelType.Scan);
}
