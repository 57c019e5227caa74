/*
 * Takes the choice of a game mode and opens a room for it. ZentroWarRoomTypePanel marks the chosen
 * tile and passes its mode to ZentroWarRoomCreator, whose StartHostRoom prepares the announcement
 * and raises StartServer. The lobby manager answers that event by starting the host and the
 * discovery.
 */
using Zentro.App.Fight.Network;
using Zentro.App.Play.Profiles;
using Zentro.Base.Core;

namespace Zentro.App.Fight.Lobby;

internal sealed class ZentroWarRoomCreator : Component
{
    private const int RandomIdLength = 15;

    private ZentroWarGameMode gameMode;

    public event Action? StartServer;

    public static int PlacesOf(ZentroWarGameMode mode) => mode == ZentroWarGameMode.OneVsOne ? 2 : 8;

    public void SetGameMode(ZentroWarGameMode mode) => gameMode = mode;

    public void StartHostRoom()
    {
        // A room can be opened without a profile: default player data supplies the avatar, and a
        // missing name becomes an empty one, which ParseToString writes as a space.
        var profile = PlayerDatabase.Instance.CurrentProfile?.BaseData ?? new PlayerBaseData();
        var serverId = $"{Device.Current.UniqueId}-{RandomString.GetNewUniqueID(RandomIdLength)}";
        var room = new ZentroWarRoomInfo(gameMode, profile.UserName ?? "", PlacesOf(gameMode), profile.Avatar, serverId);
        room.Choose();
        // The text has to be in place before StartServer, whose handler starts the announcing.
        NetDiscovery.Instance.SetBroadcastData(room.ParseToString());
        StartServer?.Invoke();
    }
}

internal sealed record ZentroWarRoomButton(ZentroWarGameMode Mode, Button Button, SceneObject Mark);

/// <summary>The choice of the game mode. Once the room is asked for, it stays as it is.</summary>
internal sealed class ZentroWarRoomTypePanel : Component
{
    public required IReadOnlyList<ZentroWarRoomButton> ModeButtons { get; init; }

    public required Button NextButton { get; init; }

    public required ZentroWarRoomCreator RoomCreator { get; init; }

    protected override void OnCreated()
    {
        foreach (var choice in ModeButtons)
            choice.Button.Clicked += () => Choose(choice.Mode);
        NextButton.Clicked += OnNextButton;
        // Selects a mode at the start, so that a tile is marked and the creator has its mode
        // before Next can be clicked.
        Choose(ZentroWarGameMode.OneVsOne);
    }

    private void Choose(ZentroWarGameMode mode)
    {
        // The disabled Next button doubles as the lock. Later clicks on a tile are ignored, so the
        // mark keeps matching the mode that was announced.
        if (!NextButton.Interactable)
            return;

        RoomCreator.SetGameMode(mode);
        foreach (var choice in ModeButtons)
            choice.Mark.Active = choice.Mode == mode;
    }

    private void OnNextButton()
    {
        NextButton.Interactable = false;
        RoomCreator.StartHostRoom();
    }
}
