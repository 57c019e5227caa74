/*
 * Builds the developer's screen for trying out dialogs: a back button, two arrows and a scrolling
 * grid. The grid starts empty, and ModalTestSceneManager fills it with Entry buttons when it is
 * created. The error variant adds a script that opens the connection error by itself.
 */
using Zentro.App.Core.Navigation;

namespace Zentro.App.Core.Modals.TestScene;

internal static class ModalTestScene
{
    public const string Name = "ModalTestScene";
    public const string ErrorSceneName = "ModalErrorTestScene";

    /// <summary>
    /// Each Keep hands out a control while the tree is being built, so the manager attached last
    /// can receive them.
    /// </summary>
    public static SceneObject Build() => SceneRoot.Build(Name,
            Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).Keep(out var exit),
            Logo.Build(72).At(Anchor.Top, 0, -Ui.Margin),
            Ui.Row(Ui.IconButton("Left").Keep(out var previous), Ui.IconButton("Right").Keep(out var next))
                .At(Anchor.TopRight, -Ui.Margin, -Ui.Margin),
            Ui.Scroll(Ui.Grid(new Vector2(410, 92), Ui.Gap).Keep(out var list)).Fill(new Insets(Ui.Margin, 150, Ui.Margin, 48)))
        .With(new ModalTestSceneManager { NextButton = next, PreviousButton = previous, ExitButton = exit, List = list.Owner });

    public static SceneObject BuildErrorScene() => Build().With(new TestModalScript());

    public static Button Entry(string title) =>
        Ui.Tile(title, Palette.Sky, Ui.Text(Fonts.Button.Sized(21), title).Fill(Insets.Of(Ui.Gap, 8)));
}
