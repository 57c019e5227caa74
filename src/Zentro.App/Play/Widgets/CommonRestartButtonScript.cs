/*
 * Builds a round button whose press starts a routine that fills a ring and then calls
 * OnRestartButton on the listeners found at creation. Releasing the button stops the routine and
 * empties the ring, so a short press restarts nothing.
 */
using Zentro.App.Core.Sounds;

namespace Zentro.App.Play.Widgets;

internal interface IRestartButton
{
    void OnRestartButton();
}

/// <summary>A button that must be held while a ring fills. Then it tells the listeners that were there when it was created.</summary>
internal sealed class CommonRestartButtonScript : SoundBase, IPressHandler
{
    private const float HoldSeconds = 0.5f;

    private List<IRestartButton> listeners = [];
    private Routine? countdown;

    public required Graphic FillImage { get; init; }

    public static CommonRestartButtonScript Build(float size = 84) => Ui.Group("Restart",
            Ui.Box(Palette.Sky, Shape.Round).Fill(size / 10),
            Ui.Outline(Palette.Yellow, size / 10, Shape.Round).Keep(out var ring)
                .Setup(it => (it.FillMode, it.FillAmount) = (FillMode.Clockwise, 0)),
            Ui.Icon("Refresh", size * 0.45f))
        .Sized(size).With(new Button())
        .Attach(new CommonRestartButtonScript { FillImage = ring });

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        Play();
        // A second press without a release would otherwise leave two routines running, each
        // calling the listeners.
        countdown?.Stop();
        if (Owner.Require<Button>().IsUsable)
            countdown = Run(Hold());
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        // The ring is read before it is emptied below: a nearly full one lets the sound play out,
        // and anything less cuts it off.
        if (FillImage.FillAmount < 0.99f)
            AudioSource?.Stop();
        FillImage.FillAmount = 0;
        countdown?.Stop();
    }

    protected override void OnCreated() => listeners = Scenes.FindAll<IRestartButton>();

    protected override void OnStarted() => TryToFindAudioSource();

    private IEnumerable<Wait> Hold()
    {
        for (var time = 0f; time <= HoldSeconds;)
        {
            // The last pass may overshoot: 0.49 plus a frame of 0.02 gives a fill of 1.02, and the
            // listeners are called a frame later.
            time += Clock.DeltaTime;
            FillImage.FillAmount = time / HoldSeconds;
            yield return Wait.Frame;
        }

        listeners.ForEach(listener => listener.OnRestartButton());
    }
}
