/*
 * Builds the tutorial panel: a sliding list of steps, a button to open it, a mask and a layer for
 * the enlarged step. Panel creates the parts from the inside out, captures them with Keep and
 * finally attaches the manager that receives them. Step makes a single row and serves for the
 * enlarged copy too. BuildScene places the panel in a scene of its own with sample steps.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Sounds;
using Zentro.App.Core.Widgets;

namespace Zentro.App.Play.Tutorial;

internal static class TutorialLayout
{
    public const string SceneName = "TutorialScene";

    private static readonly string[] SampleSteps = ["TUT1", "TUT2", "TUT3", "TUT4", "TUT5", "TUT6"];

    /// <summary>A scene that shows the panel at work.</summary>
    public static SceneObject BuildScene() => SceneRoot.Build(SceneName,
        Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).With(new ExitSceneButton()),
        Ui.Column(RobotFigure.Build(300), Ui.Heading("TUT0")).Wide(480).At(Anchor.Right, -100),
        Panel().Setup(panel => panel.CreateTexts(SampleSteps)));

    /// <summary>Fills the screen. Closed, only its button shows.</summary>
    public static TutorialPanelManager Panel()
    {
        var steps = Ui.Column().Spaced(14).Padded(new Insets(24, 24, 40, 24));
        // Attached to the column that its own scroll view wraps. The slider and fades are created
        // here but placed in the panel further down, so they do not scroll with the steps.
        var list = steps.Owner.Attach(new TutorialPanelContainer
        {
            ScrollRect = Ui.Scroll(steps),
            Slider = Ui.Slider("StepSlider", Axis.Vertical, thickness: 12, knob: 36).Fill(Insets.Of(0, 40)).Wide(36).At(-30, 0)
                .Setup(slider => slider.Bar?.Hidden()),
            TopGradient = Ui.EdgeFade(Palette.Panel).At(Anchor.Top),
            BottomGradient = Ui.EdgeFade(Palette.Panel).At(Anchor.Bottom).PivotedAt(Anchor.Center).Rotated(180),
        });
        // Starts hidden with a fully transparent darkness, which the controller fades in. The
        // darkness needs its Button, because the controller requires one on that object and
        // subscribes to its clicks.
        var enlarged = Ui.Group("Enlarged",
                Ui.Box(Palette.Night.WithAlpha(0), 0).Named("Darkness").With(new Button()).Keep(out var darkness),
                Step(Fonts.Body.Sized(40)).Wide(1000).Blocking().Keep(out var copy))
            .Hidden().Attach(new TutorialEnlargeController { EnlargeElement = copy, Background = darkness });
        // The panel starts shifted left by SlideDistance, its closed position. The hide button and
        // slider sit beside the masked box rather than inside it, so they can reach over the
        // panel's edge without being cut off. The fades and divider are within the mask.
        return Ui.Group("Tutorial",
                Ui.IconButton("Help", ButtonStyle.Primary, 96).Silent().At(Anchor.Left, Ui.Margin).Keep(out var show),
                DialogFrame.Scrim().Hidden().Owner.Attach(new Button()).Keep(out var mask),
                Ui.Group("TutorialPanel",
                        RightEdge(HideButton().Keep(out var hide)),
                        RightEdge(list.Slider),
                        Ui.Box(Palette.Panel, 0).Blocking().Masked().Containing(
                            list.ScrollRect, list.TopGradient, list.BottomGradient,
                            RightEdge(Ui.Box(Palette.Yellow, 2).Fill(Insets.Of(0, 24)).Wide(4).At(20, 0).Keep(out var divider))))
                    .Wide(600).At(Anchor.Left, -TutorialPanelManager.SlideDistance).Keep(out var panel),
                enlarged)
            .With(
                new SoundPlayer().Keep(out var voice),
                new SoundOnAction { ClickSound = "Swipe" }.Keep(out var slideSound),
                new SoundOnAction { ClickSound = "Pop" }.Keep(out var enlargeSound))
            .Attach(new TutorialPanelManager
            {
                Panel = panel,
                List = list,
                Divider = divider.Owner,
                ShowPanelButton = show,
                HidePanelButton = hide,
                MenuMask = mask,
                EnlargeController = enlarged,
                AudioSource = voice,
                SoundOnSlideInOut = slideSound,
                SoundOnEnlarge = enlargeSound,
            });
    }

    /// <summary>
    /// The style sets the scale of the number and badge as well as the text: size 40 gives a badge
    /// of 80. The row must end up below a TutorialPanelManager, because the attached element looks
    /// for one above itself when it is created.
    /// </summary>
    public static TutorialListElement Step(TextStyle style)
    {
        // The same resting colour that SetElementActive restores, so a new step looks like one
        // that has been read.
        var quiet = new ButtonStyle(TutorialListElement.RestingColor, Palette.Navy);
        // The text has no width of its own and grows into what the badge and buttons leave. The
        // spinner lies inside the speaker button, so hiding that button hides it too.
        return Ui.Row(
                Ui.Circle(quiet.Face, style.Size * 2).Keep(out var badge)
                    .Containing(Ui.Text(Fonts.Heading.Sized(style.Size)).Tinted(Palette.Navy).Keep(out var number)),
                Ui.Text(style).Tinted(Palette.Navy).Aligned(Align.Start).Wide(0).Grow().Keep(out var text),
                Ui.IconButton("Sound", quiet, 52).Keep(out var speaker)
                    .Containing(Ui.Spinner(34).Tinted(Palette.Navy).Hidden().Keep(out var loading)),
                Ui.IconButton("Enlarge", quiet, 52).Silent().Keep(out var enlarge))
            .Spaced(14).Padded(Insets.Of(18, 22.5f)).Fill().Fitted(Fit.Height).OnBox(Color.White, 22).Named("Step")
            .Owner.Attach(new TutorialListElement
            {
                MainText = text,
                TextNumber = number,
                SpeakerButton = speaker,
                EnlargeButton = enlarge,
                SpeakerImage = speaker.Look.Content,
                LoadingImage = loading.Owner,
                ItemsToChangeColors = [badge, speaker.Look.Face],
            });
    }

    // Its left part is bare, for the slider to pass over.
    private static Button HideButton() =>
        Ui.Group("HidePanel", Ui.Circle(Palette.Yellow, 64).At(Anchor.Right).Containing(Ui.Icon("Left").Tinted(Palette.Navy)))
            .Sized(120, 64).At(Anchor.Left, -100).Attach(new Button());

    /// <summary>
    /// A group without width at its parent's right edge. Content placed in it is positioned from
    /// that edge, whatever the parent's width.
    /// </summary>
    private static SceneObject RightEdge(INode content) => Ui.Group("Edge", content).Wide(0).At(Anchor.Right);
}
