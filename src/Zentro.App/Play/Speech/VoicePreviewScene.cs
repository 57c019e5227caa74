/*
 * Builds the screen for trying out voices. Build asks once whether voices are available and places
 * either the form or a robot with a message, so a connection that returns later does not bring up
 * the form. Form creates the controls and hands them to the components that work them.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Widgets;

namespace Zentro.App.Play.Speech;

internal static class VoicePreviewScene
{
    public const string Name = "VoicePreviewScene";

    public static SceneObject Build() => SceneRoot.Build(Name,
        Ui.IconButton("Back").At(Anchor.TopLeft, Ui.Margin, -Ui.Margin).With(new ExitSceneButton()),
        Ui.Title("VP1").At(Anchor.Top, 0, -44),
        TTSVoiceSelectManager.IsAvailable ? Form() : Ui.Column(RobotFigure.Build(240, Palette.Haze), Ui.Body("VP7")).Wide(720));

    /// <summary>
    /// The controls are captured with Keep while the layout expression is evaluated, and the
    /// components after it use those variables. Their order matters: the player, texts and pitch
    /// control must exist before the manager that takes them.
    /// </summary>
    private static TTSVoiceSelectManager Form()
    {
        // Pitch runs from 0.5 to 2 and starts at 1, the value that leaves the voice unchanged.
        var slider = Ui.Slider("Pitch").Setup(it => (it.Min, it.Max, it.Value) = (0.5f, 2, 1));
        return Ui.Column(
                Ui.Row(
                    Labelled("VP2", Ui.Dropdown("Language").Keep(out var language)).Wide(410),
                    Labelled("VP3", Ui.Dropdown("Voice").Keep(out var voice)).Wide(410)),
                Labelled("VP4", Ui.Row(
                    Ui.Field("Sample", multiline: true).Tall(160).Grow().Keep(out var text),
                    Ui.Column(Ui.IconButton("Up").Keep(out var previous), Ui.IconButton("Down").Keep(out var next)).Spaced(10)).Wide(840)),
                Labelled("VP5", Ui.Row(
                    slider.Grow(),
                    Ui.Field("PitchValue").Wide(120).Keep(out var pitch),
                    Ui.IconButton("Check", ButtonStyle.Positive).Keep(out var save)).Wide(840)),
                Ui.Button("VP6", ButtonStyle.Primary, "Sound").Keep(out var play))
            .Spaced(14).Padded(32).OnPanel().At(0, -30)
            .With(
                new SoundPlayer().Keep(out var audio),
                new DefaultTexts { Field = text, PreviousButton = previous, NextButton = next }.Keep(out var texts),
                new TTSVoicePitchSlider { Slider = slider, PitchValue = pitch, SaveButton = save }.Keep(out var pitchControl))
            .Owner.Attach(new TTSVoiceSelectManager
            {
                Slider = pitchControl,
                LanguageDropdown = language,
                VoiceDropdown = voice,
                Texts = texts,
                Audio = audio,
                PlayButton = play,
            });
    }

    private static StackLayout Labelled(string key, INode control) =>
        Ui.Column(Ui.Caption(key), control).Spaced(6).Aligned(across: Align.Start);
}
