/*
 * Builds the fight lobby scene: the main page, the loadout editor, the room browser, the room
 * creator and a busy overlay. The layout methods give back their buttons and views through out
 * parameters and Keep. Build passes the views to one ZentroWarLobbyManager and connects the
 * buttons to its handlers. The components are attached to the scene last, once everything they
 * refer to exists.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Dialogs;
using Zentro.App.Fight.Loadout;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.ProfileList;

namespace Zentro.App.Fight.Lobby;

internal static class LobbyLayout
{
    /// <summary>
    /// The tiles and the strip below them, about 179 tall, come to 549, which leaves 20 for the gap
    /// beside the 569 tall profile panel.
    /// </summary>
    private const float ActionHeight = 370;

    public static SceneObject Build()
    {
        // Hidden until needed. It is on the dialog layer and its root is the loader's spinner
        // object.
        var busy = DialogFrame.Scrim().Named("Busy").Layered(Layers.Dialog).Hidden().Containing(Ui.Spinner(120));
        // Made before the scene because the room browser needs it. The same instance is attached
        // to the scene at the end.
        var loader = new ZentroWarLoader { Spinner = busy.Owner };
        var neutralColor = new SetZentroNeutralColor();
        // The three action tiles are 340 + 232 + 218 = 790 wide and the loadout strip is 830, so
        // the two gaps between the tiles have 40 to share. Change a tile's width or the strip's
        // tile size together with the rest.
        var scene = SceneRoot.Build(SceneNames.FightLobby,
            Ui.Group("Main",
                    Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).With(new ZentroWarExitScene()),
                    Logo.Build(76).At(Anchor.Top, 0, -Ui.Margin),
                    Ui.IconButton("Help").At(Anchor.TopRight, -Ui.Margin, -Ui.Margin).OnClick(() => ModalHubSkirmo.Instance.HowToPlay()),
                    Ui.Row(
                            Profile(out var card),
                            Ui.Column(
                                Ui.Row(
                                    Action("Join", "ZWO1", ButtonStyle.Primary, 340).Keep(out var join),
                                    Action("Create", "ZWO2", ButtonStyle.Quiet, 232).Keep(out var create),
                                    Action("Drive", "ZWO4", ButtonStyle.Positive, 218)
                                        .OnClick(() => ZentroSceneManager.Instance.LoadScene(SceneNames.Analog))),
                                ZentroWarSkillPanelLoader.Build(tile: 104).Keep(out var loadout)))
                        .At(0, -36))
                .Keep(out var main),
            LoadoutEditorLayout.Build(out var leaveEditor).Keep(out var editor),
            RoomViewsLayout.Browser(loader, out var leaveBrowser, out var createInstead).Keep(out var browser),
            RoomViewsLayout.Creator(out var leaveCreator).Keep(out var creator),
            busy);

        // Created after the tree because it needs the views that the calls above hand out.
        var lobby = new ZentroWarLobbyManager
        {
            MainCanvas = main,
            SkillChoiceCanvas = editor,
            MatchmakingCanvas = browser,
            RoomCreator = creator,
            ProfileCard = card,
            NeutralColor = neutralColor,
            Loader = loader,
        };
        // Create can be reached from the main page and from the browser, and both buttons share a
        // handler. The editor and the browser also share one exit handler, while the creator has
        // its own. Saving in the editor clicks leaveEditor, so it takes the same way out as
        // leaving by hand.
        join.Clicked += lobby.OnJoinButton;
        create.Clicked += lobby.OnCreateRoomButton;
        createInstead.Clicked += lobby.OnCreateRoomButton;
        loadout.EditButton.Clicked += lobby.OnEditSkillButton;
        leaveEditor.Clicked += lobby.OnInternalExitButton;
        leaveBrowser.Clicked += lobby.OnInternalExitButton;
        leaveCreator.Clicked += lobby.OnCreateRoomExitButton;
        return scene.With(loader, neutralColor, lobby);
    }

    /// <summary>
    /// The name serves twice, as the node's name and as the picture's path, so Join needs a picture
    /// at Rooms/Join. The heading is 28 narrower than the tile: 312 at a width of 340.
    /// </summary>
    private static Button Action(string name, string key, ButtonStyle style, float width) => Ui.Tile(name, style.Face,
            Ui.Picture("Rooms/" + name).Fill(new Insets(16, 24, 16, 110)),
            Ui.Heading(key).Tinted(style.Ink).Sized(width - 28, 92).At(Anchor.Bottom, 0, 16))
        .Sized(width, ActionHeight);

    /// <summary>
    /// Builds the player's panel and attaches two components: the preview panel receives the two
    /// number labels, and the ProfileManager, handed out as card, the portrait and the name. The
    /// two counters take 2 * 154 + 16 = 324 of the 370 width.
    /// </summary>
    private static Shape Profile(out ProfileManager card)
    {
        var panel = Ui.Panel(
                Portrait.Round(264).At(Anchor.Top, 0, -36).Keep(out var portrait),
                Ui.Text(Fonts.Title).Named("UserName").OneLine().Sized(320, 60).At(Anchor.Top, 0, -320).Keep(out var userName),
                Ui.Row(
                        Counter("Won", "Icons/Trophy", Palette.Yellow, "ZWO8", out var won),
                        Counter("Lost", "Fight/BrokenHeart", Palette.Red, "ZWO9", out var lost))
                    .Spaced(16).At(Anchor.Bottom, 0, 32))
            .Named("Profile").Sized(370, 569)
            .With(new ZentroWarPreviewPanel { WonGames = won, LostGames = lost });
        card = panel.Owner.Attach(new ProfileManager { Portrait = portrait, UserName = userName });
        return panel;
    }

    /// <summary>
    /// The number gets at most 88 because that is what is left of 154 after 16 of padding, the 40
    /// icon and the gap of 10. The label is handed out so that the preview panel can fill it.
    /// </summary>
    private static StackLayout Counter(string name, Sprite icon, Color color, string key, out Label number) => Ui.Column(
            Ui.Row(Ui.Picture(icon).Sized(40).Tinted(color), Ui.Text(Fonts.Title).Named(name).OneLine().AtMost(88).Keep(out number))
                .Spaced(10),
            Ui.Caption(key).OneLine())
        .Spaced(6).Padded(8).Sized(154, 120).OnBox(Palette.Hollow, 22);
}
