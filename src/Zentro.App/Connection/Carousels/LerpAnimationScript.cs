/*
 * Moves, scales, turns, shades or slides something over a number of seconds, as sequences of
 * waits. Apart from WaitForSecondsThenExecute, the methods come down to Steps, which turns elapsed
 * time into a fraction and hands it to a step. Moving, Scaling and Turning build such steps, and
 * adding them joins them into one that runs them in order. Nothing changes when a method is
 * called: the work is done as the caller enumerates the result, so a sequence dropped halfway
 * leaves its target where it was and does not reach its callback.
 */
namespace Zentro.App.Connection.Carousels;

/// <summary>Routines that change something evenly, a step each frame. The caller runs them. Positions are canvas points.</summary>
internal sealed class LerpAnimationScript : Component
{
    public static IEnumerable<Wait> WaitForSecondsThenExecute(Action action, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    public static IEnumerable<Wait> LerpSliderValue(Slider slider, float from, float to, float seconds, Action? callback = null) =>
        Steps(seconds, t => slider.Value = float.Lerp(from, to, t), callback);

    /// <summary>From one shade of grey to another, and back again in the same time.</summary>
    public static IEnumerable<Wait> LerpColor(Graphic graphic, float from, float to, float seconds)
    {
        // The first half ends on the shade for to; the second runs the same fractions backwards
        // and so ends on from. The whole takes twice the given seconds.
        return Steps(seconds, Shade).Concat(Steps(seconds, t => Shade(1 - t)));

        void Shade(float t) => graphic.Color = Color.Lerp(Color.Black, Color.White, float.Lerp(from, to, t));
    }

    public static IEnumerable<Wait> Lerp(SceneObject item, Vector2 from, Vector2 to, float seconds) =>
        Steps(seconds, Moving(item, from, to));

    public static IEnumerable<Wait> LerpWithCallback(Action callback, SceneObject item, Vector2 from, Vector2 to, float seconds) =>
        Steps(seconds, Moving(item, from, to), callback);

    public static IEnumerable<Wait> LerpWithCallback(Action<bool> callback, SceneObject item, Vector2 from, Vector2 to, float seconds) =>
        LerpWithCallback(() => callback(true), item, from, to, seconds);

    /// <summary>Turns the shorter way round.</summary>
    public IEnumerable<Wait> LerpRotation(float from, float to, float seconds) =>
        Steps(seconds, t => Owner.Rotation = from + (MathF.IEEERemainder(to - from, 360) * t));

    public IEnumerable<Wait> LerpRotateZ(float angle, float seconds) => LerpRotateZWithCallback(null, angle, seconds);

    public IEnumerable<Wait> LerpRotateZWithCallback(Action? callback, float angle, float seconds)
    {
        // Being an iterator, this reads the starting rotation when it is first advanced, not when
        // it is called. The angle is relative to that start, so 360 makes a whole turn instead of
        // none.
        var from = Owner.Rotation % 360;
        foreach (var wait in Steps(seconds, t => Owner.Rotation = from + (angle * t), callback))
            yield return wait;
    }

    public IEnumerable<Wait> Lerp(Vector2 from, Vector2 to, float seconds) => Lerp(Owner, from, to, seconds);

    public IEnumerable<Wait> Lerp(Vector2 from, Vector2 to, float fromScale, float toScale, float seconds) =>
        Lerp(from, to, fromScale, toScale, 0, 0, seconds);

    public IEnumerable<Wait> Lerp(
        Vector2 from, Vector2 to, float fromScale, float toScale, float rotate, float rotateSpeed, float seconds) =>
        Lerp(from, to, new Vector2(fromScale), new Vector2(toScale), rotate, rotateSpeed, seconds);

    public IEnumerable<Wait> Lerp(
        Vector2 from, Vector2 to, Vector2 fromScale, Vector2 toScale, float rotate, float rotateSpeed, float seconds) =>
        Steps(seconds, Moving(Owner, from, to) + Scaling(fromScale, toScale) + Turning(rotate * rotateSpeed));

    public IEnumerable<Wait> Lerp(Action<bool> callback, Vector2 from, Vector2 to, float seconds) =>
        LerpWithCallback(callback, Owner, from, to, seconds);

    public IEnumerable<Wait> LerpWithCallback(Action callback, Vector2 from, Vector2 to, float seconds) =>
        LerpWithCallback(callback, Owner, from, to, seconds);

    public IEnumerable<Wait> LerpWithCallback(Action callback, Vector2 from, Vector2 to, float fromScale, float toScale, float seconds) =>
        Steps(seconds, Moving(Owner, from, to) + Scaling(new(fromScale), new(toScale)), callback);

    public IEnumerable<Wait> LerpWithCallback(
        Action<bool> callback, Vector2 from, Vector2 to, float fromScale, float toScale, float seconds) =>
        LerpWithCallback(() => callback(true), from, to, fromScale, toScale, seconds);

    /// <summary>Unlike the others, takes its first step at once.</summary>
    public IEnumerable<Wait> LerpWithCallback(
        Action<bool> callback, Vector2 from, Vector2 to, Vector2 fromScale, Vector2 toScale,
        float rotate, float rotateSpeed, float seconds) =>
        Steps(seconds, Moving(Owner, from, to) + Scaling(fromScale, toScale) + Turning(rotate * rotateSpeed), () => callback(true))
            .Skip(seconds > 0 ? 1 : 0);

    /// <summary>
    /// Waits before each step, so the first change comes only once the caller resumes. The cap on
    /// elapsed makes the last fraction exactly 1: with 0.5 seconds and frames of 0.2, the fractions
    /// are 0.4, 0.8 and 1. At zero seconds or less no step is run, only atEnd.
    /// </summary>
    private static IEnumerable<Wait> Steps(float seconds, Action<float> step, Action? atEnd = null)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            yield return Wait.EndOfFrame;
            elapsed = Math.Min(seconds, elapsed + Clock.DeltaTime);
            step(elapsed / seconds);
        }

        atEnd?.Invoke();
        yield return Wait.Frame;
    }

    private static Action<float> Moving(SceneObject item, Vector2 from, Vector2 to) => t => item.WorldPosition = Vector2.Lerp(from, to, t);

    private Action<float> Scaling(Vector2 from, Vector2 to) => t => Owner.Scale = Vector2.Lerp(from, to, t);

    /// <summary>
    /// Ignores the fraction and adds to whatever the rotation is now, so unlike the other steps it
    /// has no end value to arrive at.
    /// </summary>
    private Action<float> Turning(float degreesPerSecond) => _ => Owner.Rotation += degreesPerSecond * Clock.FixedStep;
}
