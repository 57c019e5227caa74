/*
 * Puts together the wait room for a game mode. Build makes the bar and the row of players, frames
 * them in a view and attaches the manager that fits the mode. OneVsOne, DeathMatch and Team each
 * fill the same players row and hand the manager the session, the bar and the slots it will drive.
 * Cards and rows themselves come from PlayerSlotLayout.
 */
using Zentro.App.Core.Widgets;
using Zentro.App.Fight.Lobby;
using Zentro.App.Fight.Session;

namespace Zentro.App.Fight.WaitRooms;

internal static class WaitRoomLayout
{
    private const float Width = 1220;

    /// <summary>The hidden wait room of a game mode.</summary>
    public static ZentroWarWaitBase Build(ZentroWarGameMode mode, ZentroWarNetworkManagerBase session, out Button leave)
    {
        var bar = WaitBar.Build();
        var players = Ui.Row().Named("Players").Sized(Width, PlayerSlotLayout.CardHeight);
        var view = RoomUi.View("WaitRoom", mode.NameKey, "Close", out leave, Ui.Column(players, bar).Spaced(24).Wide(Width).At(0, -46));
        leave.Named("Leave");
        // A mode other than the first two gets the team room. The switch also fills the players
        // row, which already sits in the view by now.
        return view.Attach<ZentroWarWaitBase>(mode switch
        {
            ZentroWarGameMode.OneVsOne => OneVsOne(players, session, bar),
            ZentroWarGameMode.DeathMatch => DeathMatch(players, session, bar),
            _ => Team(players, session, bar),
        });
    }

    /// <summary>
    /// Two cards of 510 and the picture of 160 take 1180 of the 1220 wide row, which leaves 40 for
    /// gaps.
    /// </summary>
    private static ZentroWarWaitOneVsOnePanelManager OneVsOne(StackLayout players, ZentroWarNetworkManagerBase session, WaitBar bar)
    {
        players.Containing(
            PlayerSlotLayout.Card("Me", 510, out var tag).Keep(out var own),
            Ui.Picture("Rooms/Versus", 160),
            PlayerSlotLayout.Card("Opponent", 510, out var opponentTag).Keep(out var opponent));
        return new()
        {
            NetworkManagerBase = session,
            Bar = bar,
            MainPlayer = own,
            MainPlayerTag = tag,
            Opponents = [opponent],
            OpponentTag = opponentTag,
        };
    }

    private static ZentroWarWaitDeathMatchPanelManager DeathMatch(StackLayout players, ZentroWarNetworkManagerBase session, WaitBar bar)
    {
        // One place fewer than the mode has, because this player stands on the large card.
        var slots = Slots(ZentroWarRoomCreator.PlacesOf(ZentroWarGameMode.DeathMatch) - 1, height: 96);
        // Two cells of 384 and a gap of 12 make the grid's 780, so the rows stand in two columns
        // beside the card of 420.
        players.Containing(
            PlayerSlotLayout.Card("Me", 420, out var tag).Keep(out var own),
            Ui.Grid(new Vector2(384, 96), 12, slots).Wide(780));
        return new() { NetworkManagerBase = session, Bar = bar, MainPlayer = own, MainPlayerTag = tag, Opponents = slots };
    }

    /// <summary>
    /// The columns are listed left then right, and each carries its own side, by which the manager
    /// finds it.
    /// </summary>
    private static ZentroWarWaitTeamManager Team(StackLayout players, ZentroWarNetworkManagerBase session, WaitBar bar)
    {
        players.Containing(
            Side(ZentroWarTeamStatus.Left, "ZWO27", Palette.Yellow, out var left),
            Ui.Picture("Rooms/Versus", 160),
            Side(ZentroWarTeamStatus.Right, "ZWO28", Palette.Cyan, out var right));
        return new() { NetworkManagerBase = session, Bar = bar, Columns = [left, right] };
    }

    /// <summary>
    /// Builds the view of one side and hands out the TeamColumn that controls it.
    /// </summary>
    private static StackLayout Side(ZentroWarTeamStatus side, string key, Color color, out TeamColumn column)
    {
        // The pressed look lies in the same group as the button and begins faded out.
        // SetPressedButtonState later swaps the two.
        var header = Ui.Group("Header",
                Ui.Row(RoomUi.Tick(color, Palette.Navy, 36), Ui.Translated(key, Fonts.Button).Tinted(color).OneLine())
                    .Named("Joined").Spaced(14)
                    .Fill(new Insets(Bottom: Ui.Lip)).OnBox(Palette.Hollow, 24).Faded(0).Keep(out var pressed),
                Ui.Button(key, new ButtonStyle(color, Palette.Navy), "Users").Named($"{side}Team").Wide(420).Keep(out var button)
                    .With(new ButtonPulsAnimation()))
            .Tall(Ui.ButtonHeight)
            .Attach(new ZentroWarTeamButton { Button = button, PressedLook = pressed.Owner });
        // The mask begins transparent and comes after the rows, so it lies over them when dimmed.
        var places = Ui.Group("Places",
            Ui.Column(Slots(ZentroWarRoomCreator.PlacesOf(ZentroWarGameMode.Team) / 2, height: 79))
                .Spaced(6).Aligned(Align.Start).Fill().Keep(out var slots),
            Ui.Box(Palette.Navy.WithAlpha(0), 22).Named("Mask").Keep(out var mask));
        // The column gets the owner of the inner stack, not of the group, because it expects that
        // object's children to be nothing but slots.
        column = new TeamColumn(side, color, header, slots.Owner, mask);
        return Ui.Column(header, places).Named(side.ToString()).Spaced(10).Sized(510, PlayerSlotLayout.CardHeight);
    }

    /// <summary>
    /// Built into an array at once. A lazy sequence would make new rows at each pass, and the grid
    /// and the manager would then hold different ones.
    /// </summary>
    private static ZentroWarWaitOpponent[] Slots(int count, float height) =>
        [.. Enumerable.Range(0, count).Select(_ => PlayerSlotLayout.Row(height))];
}
