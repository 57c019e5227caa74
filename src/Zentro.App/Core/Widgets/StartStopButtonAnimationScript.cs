/*
 * Tells the scene's listeners to start or stop a program, then flips the button to its other side.
 * The side on show decides which listeners a press reaches. A press locks the button through
 * canBeUsed and Interactable until the flip is over. After a stop, canBeUsed stays false until
 * SetCanBeUsed(true) is called.
 */
namespace Zentro.App.Core.Widgets;

internal interface IStartProgram
{
    void OnStartButtonPressed();
}

internal interface IStopProgram
{
    void OnStopButtonPressed();
}

/// <summary>A button that flips over like a card between starting and stopping a program.</summary>
internal sealed class StartStopButtonAnimationScript : Component
{
    private const float HalfFlipSeconds = 0.13f;

    private static readonly Color StopColor = Color.Rgb(0xE16378);

    /// <summary>
    /// Both lists are filled once, in OnStarted, so listeners that join the scene later are not
    /// called.
    /// </summary>
    private List<IStartProgram> startInterfaces = [];
    private List<IStopProgram> stopInterfaces = [];
    private bool canBeUsed = true;
    private bool showsPlay = true;

    public required Sprite PlayIcon { get; init; }

    public required Sprite StopIcon { get; init; }

    public required Picture IconImage { get; init; }

    public required Graphic MainImage { get; init; }

    private Button Button => Owner.Require<Button>();

    /// <summary>After a stop the button ignores presses until its owner says that the program has really ended.</summary>
    public void SetCanBeUsed(bool value)
    {
        Log.Info($"Set can be used to: {value}");
        canBeUsed = value;
    }

    protected override void OnStarted()
    {
        (startInterfaces, stopInterfaces) = (Scenes.FindAll<IStartProgram>(), Scenes.FindAll<IStopProgram>());
        Button.Clicked += OnButtonPressed;
    }

    private void OnButtonPressed()
    {
        if (!canBeUsed)
            return;

        if (showsPlay)
            startInterfaces.ForEach(listener => listener.OnStartButtonPressed());
        else
            stopInterfaces.ForEach(listener => listener.OnStopButtonPressed());

        // This comes after the listeners, so a SetCanBeUsed(true) made during their calls is
        // overwritten. The release has to come later.
        canBeUsed = Button.Interactable = false;
        this.ScaleXTo(0, HalfFlipSeconds).Then(ShowOtherSide);
    }

    private void ShowOtherSide()
    {
        // Runs when the width scale is 0, so the change of colour and icon is not seen. The two
        // halves take 0.26 seconds together.
        showsPlay = !showsPlay;
        (MainImage.Color, IconImage.Sprite) = showsPlay ? (Palette.Yellow, PlayIcon) : (StopColor, StopIcon);
        this.ScaleXTo(1, HalfFlipSeconds).Then(() =>
        {
            // After a start showsPlay is false, which unlocks the button for stopping. After a
            // stop the value is kept, so a release that came during the flip is not lost.
            canBeUsed |= !showsPlay;
            Button.Interactable = true;
        });
    }
}
