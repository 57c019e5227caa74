/*
 * Builds one scene with three columns: a scrolling list with a slider, rows with check boxes, and
 * moving or growing things. The scripts are joined to the nodes they drive through Keep, which
 * hands out a node while the tree is being built. Arguments are evaluated from left to right, so a
 * node has to be kept before the expression that uses it. The columns share no state with one
 * another.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Core.Widgets;
using static Zentro.App.Core.Debugging.TestScenes;

namespace Zentro.App.Core.Debugging;

/// <summary>The widgets that none of this edition's screens needs, in a place where they can be tried.</summary>
internal static class WidgetTestScene
{
    private const float Width = 348;
    private const float Stride = 100;
    private const int MostStars = 6;

    /// <summary>
    /// Each key serves twice, as the name of the row's node and as the key of its translated text.
    /// </summary>
    private static readonly (string Key, string Icon)[] Rows = [("DEV32", "Up"), ("DEV33", "Down"), ("DEV38", "Sound")];

    public static SceneObject Build() => SceneRoot.Build(TestScenes.Widgets,
        Ui.Group("Shade", Ui.Box(Palette.Night.WithAlpha(0.2f), 0).Hidden().Keep(out var shade))
            .With(new BackgroundAdjuster(), new ActiveObjectIfEditor { ObjectToActive = shade.Owner }),
        Ui.IconButton("Back").With(new ExitSceneButton()).At(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
        Ui.Title("DEV80").At(Anchor.Top, 0, -Ui.Margin - 8),
        Ui.Row(Scrolling(), Ticking(), Moving()).Spaced(28).Aligned(across: Align.Start).At(0, -36));

    private static StackLayout Scrolling()
    {
        // Twelve rows of 56 with gaps of 8 make 12 * 56 + 11 * 8 = 760, well over the view's
        // height of 280, so there is something to scroll.
        var rows = Enumerable.Range(1, 12).Select(row => Ui.Box(Palette.Sky).Tall(56).Containing(Ui.Text(Fonts.Button, $"{row}")));
        // The scroll script is added in Setup, after the children, because it needs both fades.
        // The bottom fade is the top one turned by 180 degrees about its centre.
        return Section("DEV81",
            Ui.Group("View",
                    Ui.Scroll(Ui.Column(rows).Spaced(8)).Keep(out var view),
                    Ui.EdgeFade(Palette.Navy).At(Anchor.Top).Keep(out var top),
                    Ui.EdgeFade(Palette.Navy).At(Anchor.Bottom).PivotedAt(Anchor.Center).Rotated(180).Keep(out var bottom))
                .Sized(Width, 280)
                .Setup(_ => view.With(new SettingsScrollable { TopGradient = top, BottomGradient = bottom, GradientColor = Palette.Navy })),
            Ui.Slider("Position").Wide(Width).Setup(it => it.Value = 1).With(new ScrollPanelScrollScript { ScrollRect = view })
                .Keep(out var slider),
            Ui.Text(Fonts.Body).Named("Value").Keep(out var value)
                .With(new SliderObserver { MainSlider = slider, SliderTextValue = value }));
    }

    private static StackLayout Ticking()
    {
        // The list must be built once. A lazy query would make new rows each time it is read, and
        // the observer, the handlers and the column would then hold different ones.
        var rows = Rows.Select(row => TickedRow(row.Key, row.Icon)).ToList();
        var (all, observer) = (Ui.CheckBox("All"), new CheckBoxStateObserver(rows));
        // Passes the upper box's new state down to each row.
        all.CheckChanged += isChecked => rows.ForEach(row => row.SetCheckBox(isChecked));
        // The other direction: a change in one row sets the upper box from the observer's view of
        // all rows, so the row's own new value is not used.
        rows.ForEach(row => row.CheckBoxScript.CheckChanged += _ => all.SetState(observer.State));
        return Section("DEV82",
        [
            Ui.Row(all, Ui.Body("DEV84")).Aligned(along: Align.Start).Wide(Width - 28),
            .. rows,
            Ui.Body("DEV86").Fitted().With(new TextContentSizeFitterDisabler { Width = Width }),
        ]);
    }

    /// <summary>
    /// Returns the manager and not the plain node, so that Ticking can reach the row's check box
    /// and set it.
    /// </summary>
    private static ActionCheckBoxManager TickedRow(string key, string icon) => Ui.Group(key,
            Ui.Row(Ui.Icon(icon), Ui.Translated(key, Fonts.Button).OneLine()).At(Anchor.Left, 84),
            Ui.Box(Palette.Night.WithAlpha(0.5f)).Named("Mask").Keep(out var mask),
            Ui.CheckBox("Box").At(Anchor.Left, 14).Keep(out var box))
        .Sized(Width, 76).OnBox(Palette.Sky)
        .Attach(new ActionCheckBoxManager { CheckBoxScript = box, InactiveMask = mask.Owner });

    /// <summary>
    /// The markers stand at -100, 0 and 100, and the robot starts on the first. The lane must stay
    /// ahead of the flip button, and the shelf ahead of the last button, as mover and stars are
    /// assigned there. The shelf's marker is at -174, half its width to the left.
    /// </summary>
    private static StackLayout Moving() => Section("DEV83",
        Ui.Group("Lane",
                Marker(-Stride).Keep(out var start), Marker(0).Keep(out var middle), Marker(Stride).Keep(out var end),
                RobotFigure.Build(120).At(-Stride, 0).Owner
                    .Attach(new LoadingMovementScript { StartMarker = start, MiddleMarker = middle, EndMarker = end }).Keep(out var mover))
            .Sized(Width, 150).OnBox(Palette.Hollow),
        FlipButton(mover),
        Ui.Group("Shelf", Marker(-Width / 2).Containing(Ui.Row(Star()).Spaced(8).With(new ContainerAutoWidth()).Keep(out var stars)))
            .Sized(Width, 50),
        Ui.Button("DEV85", ButtonStyle.Quiet).Wide(Width).Custom().With(new CustomButtonAnimation { HasStartAnimation = true })
            .OnClick(() => AddStar(stars.Owner)));

    private static StartStopButtonAnimationScript FlipButton(LoadingMovementScript mover)
    {
        var button = Ui.Tile("Flip", Palette.Yellow, Ui.Icon("Play", 44).Keep(out var icon)).Sized(88);
        // Made after the button, whose icon and face it needs, and before RobotRun, which takes
        // it.
        var flip = new StartStopButtonAnimationScript
        {
            PlayIcon = "Icons/Play",
            StopIcon = "Icons/Stop",
            IconImage = icon,
            MainImage = button.Look.Face,
        };
        return button.With(new RobotRun(mover, flip)).Owner.Attach(flip);
    }

    /// <summary>
    /// Has no size, so it marks a point.
    /// </summary>
    private static SceneObject Marker(float x) => Ui.Group("Marker").Sized(0).At(x, 0);

    private static Picture Star() => Ui.Icon("Star", 48).Tinted(Palette.Yellow);

    private static void AddStar(SceneObject row)
    {
        // The row starts with one star, and five clicks fill it to six. The next click empties it
        // and then adds one, so the count goes back to 1.
        if (row.Children.Count == MostStars)
            row.DestroyChildrenImmediate();
        row.Add(Star());
    }

    private sealed class RobotRun(LoadingMovementScript mover, StartStopButtonAnimationScript flip) : Component, IStartProgram, IStopProgram
    {
        public void OnStartButtonPressed() => mover.CoverScene();

        public void OnStopButtonPressed()
        {
            mover.UncoverScene();
            // The flip button is released only after a delay, not together with the call that
            // uncovers the scene.
            After(1, () => flip.SetCanBeUsed(true));
        }
    }
}
