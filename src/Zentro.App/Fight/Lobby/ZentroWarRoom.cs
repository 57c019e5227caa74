/*
 * Draws one announced room as a tile and turns a click into a request to join. Build makes the
 * tile and attaches the component, then the matchmaking panel sets the avatar and subscribes to
 * JoinGameAction. The connection itself is started by that subscriber.
 */
using Zentro.App.Fight.Dialogs;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;

namespace Zentro.App.Fight.Lobby;

/// <summary>One room in the browser's lists.</summary>
internal sealed class ZentroWarRoom : Component
{
    private static readonly Color JoiningRing = Color.Bytes(200, 200, 200, 128);

    public event Action? JoinGameAction;

    public required ZentroWarRoomInfo Info { get; init; }

    public required Button Button { get; init; }

    public required Portrait Portrait { get; init; }

    /// <summary>
    /// The insets keep the name clear of its neighbours: the portrait ends at 84 (12 + 72) and the
    /// text starts at 98, while the icon takes 48 (18 + 30) of the 56 on the right.
    /// </summary>
    public static ZentroWarRoom Build(ZentroWarRoomInfo info) => Ui.Tile($"Room {info.Address}", Color.White,
            Portrait.Round(72).Setup(portrait => portrait.Ring.Color = Palette.Yellow).At(Anchor.Left, 12).Keep(out var portrait),
            Ui.Text(Fonts.Button, info.RoomName).Tinted(Palette.Navy).Aligned(Align.Start).OneLine().Fill(new Insets(98, 8, 56, 8)),
            Ui.Icon("Play", 30).Tinted(Palette.Amber).At(Anchor.Right, -18))
        .Tall(100).Keep(out var button)
        .Owner.Attach(new ZentroWarRoom { Info = info, Button = button, Portrait = portrait });

    /// <summary>False for an avatar that this application cannot draw.</summary>
    public bool SetAvatar(PlayerAvatar avatar)
    {
        Portrait.Background.ChangeWarRoomBackground(avatar.Background);
        return Portrait.Picture.SetAvatar(avatar);
    }

    protected override void OnCreated() => Button.Clicked += OnButtonClick;

    private void OnButtonClick()
    {
        // The robot may have been lost since the browser was opened.
        if (!BluetoothFactory.Instance.IsZentroConnected)
        {
            ModalHubSkirmo.Instance.NoZentroConnected();
            return;
        }

        Portrait.Ring.Color = JoiningRing;
        // Nothing here enables the button again, since a failed attempt ends with the loader
        // reloading the lobby.
        Button.Interactable = false;
        // Must come before the event: it stores the mode, server id and player limit in
        // NetDiscovery, and the fight scene is built from that mode.
        Info.Choose();
        JoinGameAction?.Invoke();
    }
}
