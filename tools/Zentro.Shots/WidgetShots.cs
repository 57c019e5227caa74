/*
 * Takes pictures of the widgets in use and of the language choice. Widgets builds one screen,
 * keeps hold of the parts it needs through Keep, and puts them into a telling state once they are
 * shown. LanguageSamples shows a ready-made test scene and taps one language before the picture.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Core.Widgets;
using Zentro.App.Theme;

namespace Zentro.Shots;

internal static class WidgetShots
{
    [Shots]
    private static void Widgets(Camera camera)
    {
        using var app = camera.Empty();
        var rows = Enumerable.Range(1, 12).Select(row => Ui.Tile("Row", Palette.Sky, Ui.Text(Fonts.Button, $"Room {row}")).Tall(80));
        app.Show(Ui.Group("Widgets",
            Backdrop.Build(),
            Ui.ExitButton(),
            Ui.Panel(Ui.ScrollList(Ui.Column(rows).Keep(out var list), Palette.Panel).Fill(24))
                .Sized(360, 560).At(Anchor.Left, Ui.Margin, -50),
            Ui.Panel(LanguageOptionsManager.Build(Palette.Panel).Fill(24).Keep(out var languages)).Sized(320, 560).At(-110, -50),
            Ui.Column(
                Ui.Row(Ui.OptionCard("Common3", "Robot/Body").Keep(out var chosen), Ui.OptionCard("Common5", "Robot/Body")),
                Ui.Row(Enum.GetValues<CheckBoxState>().Select(state => Ui.CheckBox($"{state}").Setup(box => box.SetState(state)))),
                Ui.EndlessBar(500).Keep(out var bar)).Spaced(56).At(Anchor.Right, -Ui.Margin, -50)));
        // Only the first of the two cards is marked, so that the selected and the plain look stand
        // side by side.
        chosen.MarkAsSelected("Robot/Body");
        languages.LoadLanguageButtons();
        bar.StartAnimation();
        // Moves the content of the list by hand, so that the picture shows it away from its
        // starting position.
        list.Owner.Y += 250;
        // Gives the bar's animation time to run before the picture.
        app.Pass(2.9);
        camera.Take("widgets");
    }

    [Shots]
    private static void LanguageSamples(Camera camera)
    {
        using var app = camera.Empty();
        app.Show(LanguageTestScenes.BuildChoice());
        app.Tap("English");
        app.Step();
        camera.Take("language-test");
    }
}
