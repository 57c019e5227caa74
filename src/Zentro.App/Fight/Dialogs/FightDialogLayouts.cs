/*
 * Builds the fight's dialogs as trees of scene objects and attaches to each the modal component
 * that runs it. The controls a component needs are caught with Keep while the tree is built, then
 * handed over in its initializer. Both results come from one card builder, and the guide is put
 * together from pages of one pattern. The caller still has to add the returned component to a
 * scene or an owner and call its opening method.
 */
using Zentro.App.Core.Modals;
using Zentro.App.Core.Sounds;

namespace Zentro.App.Fight.Dialogs;

internal static class FightDialogLayouts
{
    /// <summary>
    /// Has to equal the number of entries in HowToPlay's array, because Page draws this many dots.
    /// A page with index 3 would find only dots 0 to 2 and light none of them.
    /// </summary>
    private const int GuidePages = 3;

    /// <summary>
    /// Result runs before the argument of Attach is evaluated, so home is already set when the
    /// component and its fanfare are made.
    /// </summary>
    public static ModalWinBattle Won() =>
        Result("Won", "ZWO7", "ZWO36", out var home).Attach(new ModalWinBattle { HomeButton = home, Fanfare = Fanfare(home, "Win") });

    public static ModalLostBattle Lost() =>
        Result("Lost", "ZWO6", "ZWO35", out var home).Attach(new ModalLostBattle { HomeButton = home, Fanfare = Fanfare(home, "Lose") });

    public static ModalQuitBattle Quit() => Dialog.Card(
            Dialog.Picture("Leave"),
            Ui.Heading("ZWO30"),
            Ui.Body("ZWO31").Keep(out var hostWarning),
            Ui.Row(
                Ui.Button("ZWO33", ButtonStyle.Quiet).Keep(out var stay),
                Dialog.MainButton("ZWO32", "Exit").Keep(out var leave)))
        .Attach(new ModalQuitBattle { CancelButton = stay, BackButton = leave, WarningText = hostWarning.Owner });

    public static ModalHowToPlaySkirmo HowToPlay()
    {
        // Each index picks the page's picture and its lit dot, while the modal turns pages by
        // position in the array, so the two must agree.
        GuidePage[] pages =
        [
            Page(0, "ZWO40", "ZWO41", "Common4", "Common2"),
            Page(1, "ZWO42", "ZWO43", "Common1", "Common2"),
            Page(2, "ZWO44", "ZWO45", "Common1", "Common8"),
        ];
        return Dialog.Around(DialogFrame.Card(Ui.Group("Pages", pages.Select(page => page.Group)).Tall(560)).Wide(860))
            .Attach(new ModalHowToPlaySkirmo { Pages = pages });
    }

    private static SceneObject Result(string picture, string title, string text, out Button home) => Dialog.Card(
        Ui.Picture("Rooms/" + picture, 260), Ui.Title(title), Ui.Body(text), Dialog.MainButton("ZWO34").Keep(out home))
            .Named(picture + "Dialog");

    private static SoundOnAction Fanfare(INode carrier, AudioClip clip) => carrier.Owner.Attach(new SoundOnAction { ClickSound = clip });

    private static GuidePage Page(int index, string title, string text, string backKey, string nextKey)
    {
        // For index 1 the dots come out navy, yellow, navy.
        var dots = Enumerable.Range(0, GuidePages).Select(dot => Ui.Circle(dot == index ? Palette.Yellow : Palette.Navy, 16));
        // The text column stops one button height and a gap above the bottom, which keeps it clear
        // of the buttons and the dots.
        var group = Ui.Group($"Page{index}",
            Ui.Column(Ui.Picture($"Rooms/Guide{index}", 270), Ui.Heading(title), Ui.Body(text))
                .Aligned(Align.Start).Fill(new Insets(Bottom: Ui.ButtonHeight + Ui.Gap)),
            Ui.Button(backKey, ButtonStyle.Quiet).At(Anchor.BottomLeft).Keep(out var back),
            Ui.Row(dots).Spaced(12).At(Anchor.Bottom, 0, 32),
            Ui.Button(nextKey, ButtonStyle.Primary).At(Anchor.BottomRight).Keep(out var next));
        return new GuidePage(group, back, next);
    }
}
