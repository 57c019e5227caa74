/*
 * Carries the flow shared by the wait rooms. OnStarted wires the bar and the session to the
 * handlers, then calls Join, where the concrete room announces this player and sets up its places.
 * After that the session's events drive the abstract handlers, and the ready button toggles
 * IsReady. A host goes through the same toggle once at the start.
 */
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Session;

namespace Zentro.App.Fight.WaitRooms;

/// <summary>What every wait room does: guests declare themselves ready, and the host starts the match when the session allows it.</summary>
internal abstract class ZentroWarWaitBase : Component
{
    public event Action<int>? StartCounterChanged;

    public required ZentroWarNetworkManagerBase NetworkManagerBase { get; init; }

    public required WaitBar Bar { get; init; }

    protected bool IsReady { get; private set; }

    protected bool IsHost => NetworkManagerBase.IsServer;

    /// <summary>Shows the colour that the host drew, on the screen and on the robot.</summary>
    public abstract void ShowOwnColor();

    // The session lives and dies with the same scene, so nothing needs unsubscribing.
    protected override void OnStarted()
    {
        Bar.ShowActionButton(IsHost, isVisible: true);
        // Stays off until OnGameCanStart brings the session's verdict.
        Bar.StartButton.SetEnabled(false);
        Bar.StartButton.Button.Clicked += NetworkManagerBase.StartGame;
        Bar.ReadyButton.Button.Clicked += OnReadyButton;

        NetworkManagerBase.OnPlayerConnected += OfOthers(OnPlayerConnected);
        NetworkManagerBase.OnPlayerDisconnected += OfOthers(OnPlayerDisconnected);
        NetworkManagerBase.OnPlayerReady += OnPlayerReady;
        NetworkManagerBase.OnChangeBeforeFightCounter += value => StartCounterChanged?.Invoke(value);
        NetworkManagerBase.OnGameCanStart += Bar.StartButton.SetEnabled;
        NetworkManagerBase.OnChangeBeforeFightZentroColor += own =>
        {
            // Stored before the call, because ShowOwnColor takes the colour from the session.
            NetworkManagerBase.ZentroColorId = own.ZentroColorId;
            ShowOwnColor();
        };

        var entry = PlayerEntries.GetPlayerData();
        NetworkManagerBase.PlayerName = entry.Name;
        Join(entry);
        // The host has no ready button to tap, so he is declared ready here, after Join has
        // announced him.
        if (IsHost)
            OnReadyButton();
    }

    protected abstract void Join(ZentroWarPlayerDataMessage own);

    protected abstract void OnPlayerConnected(ZentroWarPlayerDataMessage entry);

    protected abstract void OnPlayerDisconnected(ZentroWarPlayerDataMessage entry);

    /// <summary>Also hears this player's own readiness.</summary>
    protected abstract void OnPlayerReady(ZentroWarPlayerDataMessage entry);

    /// <summary>
    /// Completes a profile entry for the screen with the id, role and colour that the session
    /// knows. It makes a copy; IsReady stays as the caller set it.
    /// </summary>
    protected ZentroWarPlayerDataMessage AsShown(ZentroWarPlayerDataMessage own) =>
        own with { IpAddress = NetworkManagerBase.PlayerId, IsHost = IsHost, ZentroColorId = NetworkManagerBase.ZentroColorId };

    /// <summary>
    /// Guests are left out, since their label tells of their own state instead.
    /// </summary>
    protected void SetOpponentReadyStatus(bool isReady)
    {
        if (IsHost)
            Bar.ShowStatus(isReady ? WaitStatus.OpponentsReady : WaitStatus.WaitingForOpponents);
    }

    /// <summary>
    /// Wraps a handler so that it skips entries with this player's own id, who is put on screen by
    /// the room itself.
    /// </summary>
    private Action<ZentroWarPlayerDataMessage> OfOthers(Action<ZentroWarPlayerDataMessage> handler) => entry =>
    {
        if (entry.IpAddress != NetworkManagerBase.PlayerId)
            handler(entry);
    };

    /// <summary>
    /// Flips the state, so two calls cancel each other out. The session hears of it before the
    /// button changes.
    /// </summary>
    private void OnReadyButton()
    {
        IsReady = !IsReady;
        NetworkManagerBase.SendReadyMessage(IsReady);
        Bar.ReadyButton.SetReady(IsReady);
        if (IsHost)
            return;

        // A guest who is ready cannot edit his loadout until he takes the readiness back.
        Bar.Loadout.SetEditButtonEnabled(!IsReady);
        Bar.ShowStatus(IsReady ? WaitStatus.WaitingForHost : WaitStatus.None);
    }
}
