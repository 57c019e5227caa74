/*
 * Builds the two lobby views that offer something for each game mode. Browser sets one room list
 * per mode side by side and gives the lists to a ZentroWarMatchmakingPanel, which fills them.
 * Creator sets one tile per mode side by side and gives the tiles to a ZentroWarRoomTypePanel,
 * which handles the choice. No view state is kept here: controls leave through out parameters or
 * go into the component that runs the view.
 */
namespace Zentro.App.Fight.Lobby;

/// <summary>The room browser and the room creator: both give each game mode a column.</summary>
internal static class RoomViewsLayout
{
    private const float ColumnWidth = 400;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so the numbers of the modes set the column order in
    /// both views.
    /// </summary>
    private static readonly ZentroWarGameMode[] Modes = Enum.GetValues<ZentroWarGameMode>();

    public static SceneObject Browser(ZentroWarLoader loader, out Button exit, out Button create)
    {
        // The list is read twice, for the panels and for the room lists. Without ToList the second
        // pass would run Column again and yield lists that are not on the screen.
        var columns = Modes.Select(mode => (Panel: Column(mode, out var list), List: list)).ToList();
        return RoomUi.View("Browser", "ZWO11", "Back", out exit,
                Ui.Button("ZWO2", ButtonStyle.Primary, "Plus").AtMost(320).At(Anchor.TopRight, -Ui.Margin, -Ui.Margin).Keep(out create),
                Ui.Row(columns.Select(column => column.Panel)).At(0, -40))
            .With(new ZentroWarMatchmakingPanel { Lists = [.. columns.Select(column => column.List)], Loader = loader });
    }

    public static ZentroWarRoomCreator Creator(out Button exit)
    {
        var (creator, choices) = (new ZentroWarRoomCreator(), Array.ConvertAll(Modes, Choice));
        return RoomUi.View("Creator", "ZWO13", "Back", out exit,
                Ui.Column(
                        Ui.Row(choices.Select(choice => choice.Button)),
                        Ui.Button("Common2", ButtonStyle.Primary, "Play").Sized(308, 98).Keep(out var next))
                    .Spaced(28).At(0, -36))
            .With(new ZentroWarRoomTypePanel { ModeButtons = choices, NextButton = next, RoomCreator = creator })
            .Attach(creator);
    }

    private static Shape Column(ZentroWarGameMode mode, out RoomList list)
    {
        // Sizes and offsets depend on each other: the picture ends at 144 (14 + 130), the heading
        // runs from 148 to 196, and the box starts at 204.
        var panel = Ui.Panel(
                Ui.Picture(mode.Picture, 130).At(Anchor.Top, 0, -14),
                Ui.Heading(mode.NameKey).OneLine().Sized(ColumnWidth - 40, 48).At(Anchor.Top, 0, -148),
                Ui.Box(Palette.Hollow, 22).Fill(new Insets(16, 204, 16, 23)).Containing(
                    Ui.ScrollList(Ui.Column().Spaced(10).Keep(out var rooms), Palette.HollowInPanel).Fill(10),
                    Ui.Column(ZentroWarLoadingAnimation.Build(56), Ui.Caption("ZWO12"))
                        .Named("Searching").Wide(320).Keep(out var searching)))
            .Named($"{mode}Rooms").Sized(ColumnWidth, 570);
        // The container is the inner column that holds nothing but rooms.
        // ZentroWarMatchmakingPanel counts its children to decide whether the searching indicator
        // shows, so a fixed child in there would keep the indicator hidden.
        list = new RoomList(mode, rooms.Owner, searching.Owner);
        return panel;
    }

    private static ZentroWarRoomButton Choice(ZentroWarGameMode mode)
    {
        var button = Ui.Tile(mode.ToString(), Palette.Panel,
                Ui.Outline(Palette.Yellow, 6).Named("Chosen")
                    .Containing(RoomUi.Tick(Palette.Yellow, Palette.Navy).At(Anchor.TopRight, -18, -18))
                    .Keep(out var mark),
                Ui.Row(
                        Ui.Icon("Users", 26).Tinted(Palette.Yellow),
                        Ui.Text(Fonts.Caption.Sized(20), $"{ZentroWarRoomCreator.PlacesOf(mode)}"))
                    .Spaced(8).Padded(Insets.Of(14, 6)).OnBox(Palette.Hollow, Shape.Round).At(Anchor.TopLeft, 20, -20),
                Ui.Picture(mode.Picture, 205).At(Anchor.Top, 0, -66),
                Ui.Heading(mode.NameKey).OneLine().Sized(ColumnWidth - 40, 48).At(Anchor.Top, 0, -286),
                Ui.Body(mode.HintKey).Aligned(Align.Center, Align.Start).Sized(ColumnWidth - 56, 80).At(Anchor.Top, 0, -340))
            .Sized(ColumnWidth, 440);
        return new ZentroWarRoomButton(mode, button, mark.Owner);
    }
}
