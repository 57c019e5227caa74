/*
 * Lays out the screen that SynchronizingTestManager drives: a panel of file rows beside a column
 * of tool buttons. The helpers and Keep give out each control through an out variable, and the
 * manager receives them as its required properties. No click is connected here, since the manager
 * does that when it starts.
 */
using Zentro.App.Core.Navigation;

namespace Zentro.App.Accounts.TestScenes;

internal static class SynchronizingTestScene
{
    public const string Name = "SynchronizingTestScene";

    /// <summary>
    /// The layout is evaluated before the argument of With, so the out variables are set by the
    /// time the manager is created.
    /// </summary>
    public static SceneObject Build() => SceneRoot.Build(Name,
            Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).Keep(out var exit),
            Ui.Title("Sync2").At(Anchor.Top, 0, -Ui.Margin),
            Ui.Row(
                    Ui.Column(
                            FileRow("Sync3", "Up", "Down", out var first),
                            FileRow("Sync4", "Up", "Down", out var second),
                            FileRow("Sync5", "Plus", "Trash", out var addDelete),
                            Row("Sync6", out var profile, Ui.IconButton("Refresh").Keep(out var touchProfile)),
                            Row("Sync7", out var distance))
                        .Padded(28).OnPanel(),
                    Ui.Column(
                        Tool("Sync8", "Search").Keep(out var ruler),
                        Tool("Sync9", "Sound").Keep(out var record),
                        Tool("Sync10", "Settings").Keep(out var steering),
                        Tool("Sync11", "Robot").Keep(out var robot)))
                .Spaced(40).At(0, -24))
        .With(new SynchronizingTestManager
        {
            FirstNumber = first,
            SecondNumber = second,
            AddDelete = addDelete,
            ProfileText = profile,
            DistanceText = distance,
            ProfileButton = touchProfile,
            ExitButton = exit,
            RulerButton = ruler,
            RecordButton = record,
            SteeringButton = steering,
            RobotButton = robot,
        });

    private static Button Tool(string key, string icon) => Ui.Button(key, ButtonStyle.Quiet, icon).AtLeast(380);

    private static StackLayout FileRow(string key, string moreIcon, string lessIcon, out TestFileRow row)
    {
        var (more, less) = (Ui.IconButton(moreIcon, ButtonStyle.Positive), Ui.IconButton(lessIcon, ButtonStyle.Danger));
        // The less button stands first on screen, while TestFileRow takes more first. Both are of
        // type Button, so a mix-up would compile and swap their effects.
        var layout = Row(key, out var value, less, more);
        row = new TestFileRow(value, more, less);
        return layout;
    }

    /// <summary>
    /// Fixed widths line the rows up. A row without buttons, such as Sync7, still reserves the 156
    /// for them, and its dash stands until the manager sets a text.
    /// </summary>
    private static StackLayout Row(string key, out Label value, params INode[] buttons) => Ui.Row(
    [
        Ui.Body(key).Aligned(Align.Start).Sized(220, 70),
        Ui.Text(Fonts.Button, "–").Named("Value").Tinted(Palette.Yellow).OneLine().Sized(340, 70).Keep(out value),
        Ui.Row(buttons).Aligned(Align.End).Sized(156, 76),
    ]).Named($"{key}Row");
}
