/*
 * Decides which lobby view is visible and which network work goes with it. The handlers that
 * change the view go through ShowOnly, which hides the other views. Browsing needs a connected
 * robot and a discovery that starts as client, and returning to the main canvas stops the
 * broadcast. Hosting begins when RoomCreator raises StartServer, with Loader covering the wait.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Widgets;
using Zentro.App.Fight.Dialogs;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.Session;
using Zentro.App.Play.ProfileList;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;

namespace Zentro.App.Fight.Lobby;

/// <summary>Switches between the lobby's four views, and starts listening for rooms or hosting one.</summary>
internal sealed class ZentroWarLobbyManager : Component, IExitButton
{
    public required SceneObject MainCanvas { get; init; }

    public required SceneObject SkillChoiceCanvas { get; init; }

    public required SceneObject MatchmakingCanvas { get; init; }

    public required ZentroWarRoomCreator RoomCreator { get; init; }

    public required ProfileManager ProfileCard { get; init; }

    public required SetZentroNeutralColor NeutralColor { get; init; }

    public required ZentroWarLoader Loader { get; init; }

    public void OnInternalExitButton()
    {
        NetDiscovery.Instance.StopBroadcast();
        ShowOnly(MainCanvas);
    }

    public void OnExitButton() => ZentroSceneManager.Instance.ReturnToLastScene(true);

    public void OnEditSkillButton() => ShowOnly(SkillChoiceCanvas);

    public void OnCreateRoomButton() => ShowOnly(RoomCreator.Owner);

    /// <summary>Leads to the browser, which is no place for a player who cannot join.</summary>
    public void OnCreateRoomExitButton()
    {
        if (BluetoothFactory.Instance.IsZentroConnected)
            OnJoinButton();
        else
            OnInternalExitButton();
    }

    public void OnJoinButton()
    {
        // Listening starts before the browser is shown, because the refresh loop of the
        // matchmaking panel ends once it finds discovery not listening. Either refusal leaves the
        // current view in place.
        if (!BluetoothFactory.Instance.IsZentroConnected)
            ModalHubSkirmo.Instance.NoZentroConnected();
        else if (NetDiscovery.Instance.StartAsClient())
            ShowOnly(MatchmakingCanvas);
        else
            ZentroWarLoader.ReportNoNetwork();
    }

    protected override void OnStarted()
    {
        OnInternalExitButton();
        NeutralColor.SetNeutralColor();
        if (PlayerDatabase.Instance.CurrentProfile is { } profile)
            ProfileCard.SetProfileParams(profile);
        // The host starts first, and if it fails, discovery is not started as server. A false
        // result from either makes the loader stop the network and reload the lobby.
        RoomCreator.StartServer += () => Loader.Enable(() => NetManager.Instance.StartHost() && NetDiscovery.Instance.StartAsServer());
        IrAvailabilityWrapper.SetIrAvailability(false);
    }

    protected override void OnDestroyed()
    {
        // Existing may be null here, and the pattern then skips the stop, as it does for a
        // discovery that is not listening.
        if (NetDiscovery.Existing is { IsListening: true } discovery)
            discovery.StopBroadcast();
    }

    private void ShowOnly(SceneObject shown)
    {
        // The creator's view is the object that RoomCreator is attached to. A further view must be
        // added to this array, or it will stay as it is on every switch.
        foreach (var view in (SceneObject[])[MainCanvas, SkillChoiceCanvas, MatchmakingCanvas, RoomCreator.Owner])
            view.Active = view == shown;
    }
}
