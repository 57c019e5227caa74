/*
 * Plays the countdown and calls back when it is over. Build nests three dials and the number in a
 * hidden picture, and PlayStopwatchAnimation shows it and queues a step for each dial on one
 * sequence. ZentroWarManagerMulti uses the callback to open the fight panel.
 */
using Zentro.App.Core.Sounds;

namespace Zentro.App.Fight.Match;

/// <summary>Three, two, one: each number empties a dial of its own.</summary>
internal sealed class StopWatchAnimation : Component
{
    private const float Lead = 0.2f;

    public required Picture Number { get; init; }

    /// <summary>In the order in which they empty.</summary>
    public required IReadOnlyList<Shape> Dials { get; init; }

    public required SoundOnAction Beep { get; init; }

    public required SoundOnAction Go { get; init; }

    public static StopWatchAnimation Build()
    {
        Shape[] dials = [Dial(Palette.Red), Dial(Palette.Yellow), Dial(Palette.Green)];
        var (beep, go) = (new SoundOnAction { ClickSound = "Countdown" }, new SoundOnAction { ClickSound = "Go" });
        // The dials are added in reverse, so red, the first to empty, lies over yellow, and yellow
        // over green. Each emptied dial uncovers the next.
        return Ui.Picture("Rooms/Stopwatch", 460).Hidden()
            .Containing(Ui.Group("Face", dials.Reverse()).Sized(300).At(0, -28)
                .Containing(Ui.Circle(Palette.Night, 210), Ui.Picture("Rooms/Count3", 124).Keep(out var number)))
            .With(beep, go)
            .Owner.Attach(new StopWatchAnimation { Number = number, Dials = dials, Beep = beep, Go = go });

        static Shape Dial(Color color) => Ui.Box(color, Shape.Round).Setup(dial => dial.FillMode = FillMode.Anticlockwise);
    }

    public void PlayStopwatchAnimation(Action onEndAction)
    {
        Owner.Active = true;
        var countdown = Tween.Sequence(this).Hold(Lead);
        // With three dials, the indexes 0, 1 and 2 show 3, 2 and 1. Call is queued before its
        // dial, so the number changes as that dial starts to empty.
        foreach (var (index, dial) in Dials.Index())
            countdown.Call(() => Show(Dials.Count - index)).Append(dial.FillTo(0, 1).Eased(Ease.Flash));
        countdown.Then(() =>
        {
            Go.PlaySound();
            Owner.Active = false;
            onEndAction();
        });
    }

    private void Show(int number)
    {
        Number.Sprite = $"Rooms/Count{number}";
        Number.PunchScale(0.2f, 0.3f);
        Beep.PlaySound();
    }
}
