/*
 * Holds the pages that lead from no robot to a chosen one. The search and rescan buttons only go
 * to the scan page, which starts the scan itself once it becomes visible. The tab then moves on by
 * the link's state, to the device list or to the page for no devices. From the list, Connect hands
 * over to the carousel and shows a busy row in place of the buttons.
 */
using Zentro.App.Connection.Picker;
using Zentro.App.Core.Translation;
using Zentro.Base.Core.Translation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

internal sealed class RobotConnectionNotConnected : RobotConnectionBase
{
    public required Button SearchButton { get; init; }
    public required Label SocketInfoText { get; init; }

    public override RobotConnectionPanelType PanelType => RobotConnectionPanelType.Disconnected;

    protected override void OnCreated() => SearchButton.Clicked += Search;

    /// <summary>
    /// A socket link gets the text in place of the search button.
    /// </summary>
    protected override void OnEnabled() => (SearchButton.Owner.Active, SocketInfoText.Owner.Active) = (!IsSocketLink, IsSocketLink);
}

internal sealed class RobotConnectionScan : RobotConnectionBase, ITranslatable
{
    public RobotConnectionScan() => VisibilityChanged += OnVisibilityChanged;

    public required Label HeaderText { get; init; }

    public override RobotConnectionPanelType PanelType => RobotConnectionPanelType.Scan;

    /// <summary>
    /// The heading is composed in code, so it must be written again when the language changes as
    /// well as when the page is enabled.
    /// </summary>
    public void OnLanguageChanged() =>
        HeaderText.Text = CapitalizeFirstLetter.CapitalizeFirstLetterByCulture(LanguageManager.Dictionary.GetLanguage(), Texts.Get("CS2"));

    protected override void OnEnabled() => OnLanguageChanged();

    private void OnVisibilityChanged(bool isVisible)
    {
        // The page is also shown for a scan that another screen began. That one is left to run.
        if (!isVisible || Tab.CurrentPanel != PanelType
            || Link.Manager.ConnectionState is ConnectionStates.Scanning or ConnectionStates.Connecting)
            return;

        Link.DontHaveZentroMode = false;
        // Bluetooth must be chosen before the connection manager is fetched and initialized, as
        // the manager belongs to the current link.
        Link.SetConnectionToBluetooth();
        Link.ConnectionManager?.Initialize();
    }
}

internal sealed class RobotConnectionNoDevice : RobotConnectionBase
{
    public required Button RescanButton { get; init; }

    public override RobotConnectionPanelType PanelType => RobotConnectionPanelType.NoDevice;

    protected override void OnCreated() => RescanButton.Clicked += Search;
}

internal sealed class RobotConnectionDeviceList : RobotConnectionBase
{
    private const float FadeTime = 0.1f;

    public required RobotCarouselMenu CarouselMenu { get; init; }
    public required Button ConnectButton { get; init; }
    public required Button RescanButton { get; init; }
    public required SceneObject Buttons { get; init; }
    public required SceneObject Indicator { get; init; }

    public override RobotConnectionPanelType PanelType => RobotConnectionPanelType.DeviceList;

    protected override void OnCreated()
    {
        ConnectButton.Clicked += Connect;
        RescanButton.Clicked += Search;
    }

    /// <summary>
    /// Sets the row to fit the link's state without a fade. After a failed attempt this brings the
    /// buttons back, which Connect had left transparent and disabled.
    /// </summary>
    protected override void OnEnabled()
    {
        var isBusy = Link.Manager.ConnectionState == ConnectionStates.Connecting;
        (Buttons.Alpha, Indicator.Alpha) = isBusy ? (0, 1) : (1, 0);
        (Buttons.Interactable, Indicator.Active) = (!isBusy, isBusy);
    }

    private void Connect()
    {
        // When the carousel reports that no connection was begun, the buttons stay usable.
        if (!CarouselMenu.Connect())
            return;

        (Buttons.Interactable, Indicator.Active) = (false, true);
        // The buttons were disabled before the fade, so a second press during its 0.1 seconds does
        // not connect twice.
        Indicator.FadeTo(1, FadeTime);
        Buttons.FadeTo(0, FadeTime);
    }
}
