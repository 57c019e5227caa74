using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Network;

namespace Zentro.App.Fight.Lobby;

/// <summary>Covers the lobby while a room is being opened or joined, and brings the lobby back if that leads nowhere.</summary>
internal sealed class ZentroWarLoader : Component
{
    private const double WaitTime = 20;
    private const double ToastDelay = 0.4;

    public required SceneObject Spinner { get; init; }

    public static void ReportNoNetwork() => ModalHub.Instance.ShowNotification("ZWO20", duration: 5);

    /// <param name="startSession">Answers whether the session could be started at all.</param>
    public void Enable(Func<bool> startSession)
    {
        Spinner.Active = true;
        if (startSession())
        {
            After(WaitTime, GiveUp);
            return;
        }

        // A toast goes with its scene, so this one waits for the fresh lobby.
        GiveUp();
        ModalHub.Instance.After(ToastDelay, ReportNoNetwork);
    }

    private static void GiveUp()
    {
        NetManager.Instance.StopClientAndBroadcast();
        ZentroSceneManager.Instance.LoadSceneWithoutGlut(SceneNames.FightLobby);
    }
}
