using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;

namespace Zentro.App.RobotLink;

internal interface IConnectionError
{
    /// <summary>Silences every report: a robot under update drops its link on purpose.</summary>
    bool UpdateInProgress { get; set; }

    /// <param name="errorMessage">A translation key, or the Bluetooth layer's own text.</param>
    void ShowBluetoothError(string errorMessage);

    void ShowConnectionLostError();

    void ShowConnectingError();
}

internal interface IConnectionErrorEvents
{
    event Action<string>? BluetoothError;
    event Action? ConnectionLostError;
    event Action? ConnectingError;
    event Action? NoZentroConnectedError;
}

/// <summary>
/// Sends connection errors to the robot tab. The connect screen has no such tab: it follows the link's state itself, and gets a
/// dialog for Bluetooth errors alone.
/// </summary>
internal sealed class ConnectionErrors : IConnectionError, IConnectionErrorEvents
{
    public event Action<string>? BluetoothError;
    public event Action? ConnectionLostError;
    public event Action? ConnectingError;
    public event Action? NoZentroConnectedError;

    public bool UpdateInProgress { get; set; }

    private static bool UserPanelAvailable =>
        ZentroSceneManager.Instance.IsSceneListEmpty() || ZentroSceneManager.Instance.GetCurrentSceneName() != SceneNames.Connect;

    public void ShowBluetoothError(string errorMessage)
    {
        if (UpdateInProgress)
            return;

        if (UserPanelAvailable)
            Guard.Raise(BluetoothError, errorMessage);
        else
            ModalHub.Instance.ShowBtError(errorMessage);
    }

    public void ShowConnectionLostError() => TellRobotTab(ConnectionLostError);

    public void ShowConnectingError() => TellRobotTab(ConnectingError);

    public void ShowNoZentroConnectedError() => TellRobotTab(NoZentroConnectedError);

    private void TellRobotTab(Action? error)
    {
        if (!UpdateInProgress && UserPanelAvailable)
            Guard.Raise(error);
    }
}
