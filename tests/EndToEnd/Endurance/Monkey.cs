/*
 * Plays in turns: find what can be tapped, check that the user isn't stuck, act, let the app go on
 * and sometimes draw. Choices come from one seeded Random, so adding, removing or reordering a
 * draw changes the whole run for a given seed. Errors inside the app have to surface through the
 * calls made here; the one thing asserted directly is the length of a lock.
 */
using SkiaSharp;
using Zentro.App.Core.Navigation;

namespace Zentro.EndToEnd.Endurance;

/// <summary>A user who taps, drags and types at random, mostly on things that can be tapped.</summary>
internal sealed class Monkey(TestApp app, int seed)
{
    private const double LongestLock = 45;

    private static readonly string[] Words = ["Mia", "", " ", "a;b", "<b>{0}", "../..", "mia@example.org", "مرحبا", "😀", new('W', 300)];
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random random = new(seed);
    /// <summary>
    /// The last moment at which something could be tapped and no loader was active.
    /// </summary>
    private double freeAt = Clock.Time;

    public HashSet<string> Visited { get; } = [];

    public void Play(TimeSpan time)
    {
        using var window = SKSurface.Create(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
        // Measured by the app's own clock, not by the time the test takes.
        for (var end = app.Time.GetUtcNow() + time; app.Time.GetUtcNow() < end;)
        {
            var targets = Targets();
            CheckNotLocked(targets);
            Act(targets);
            // One turn in four waits up to 89, the others up to 7, so input also lands in the
            // middle of transitions.
            app.Step(random.Next(4) == 0 ? random.Next(90) : random.Next(8));
            // A scene is drawn on the first visit, and after that in about one turn of 40.
            if (Visited.Add(app.SceneName) || random.Next(40) == 0)
                app.Stage.Draw(window.Canvas);
            if (app.Stage.IsQuitRequested)
            {
                app.Restart();
                // The wait now counts from clock time zero, so a target has to appear before the
                // clock reaches 45.
                freeAt = 0;
            }
        }
    }

    /// <summary>
    /// An object counts if a touch at its centre lands on it or on something within it, which
    /// leaves out covered ones. Distinct is needed because one object may carry several handlers.
    /// </summary>
    private static List<SceneObject> Targets() => [.. Scenes.FindAll<IPointerHandler>().Cast<Component>()
        .Where(handler => handler is not Control { IsUsable: false }).Select(handler => handler.Owner).Distinct()
        .Where(item => Touches.HitTest(item.WorldBounds.Center)?.IsWithin(item) == true)];

    private void CheckNotLocked(List<SceneObject> targets)
    {
        // Targets under an active loader don't count as freedom: if this last held at 100, the
        // check fails from 145 on.
        if (targets.Count > 0 && !ZentroSceneManager.Instance.IsLoaderActive)
            freeAt = Clock.Time;
        Assert.True(Clock.Time - freeAt < LongestLock, $"Locked in {app.SceneName}, showing: {string.Join(" | ", app.Texts)}");
    }

    private void Act(List<SceneObject> targets)
    {
        // Seven times in eight the centre of a target, otherwise anywhere on the canvas.
        var point = targets.Count > 0 && random.Next(8) > 0 ? Any(targets).WorldBounds.Center : Around(Screen.CanvasSize);
        // Of 20 equally likely numbers, 0 and 1 drag, 2 to 4 have one action each, and the
        // remaining 15 tap once.
        switch (random.Next(20))
        {
            case < 2: app.Drag(point, Around(new Vector2(1200, 800)), random.NextDouble() / 2); break;
            case 2: app.PressKeys(Any(Keys), Any(Keys)); break;
            case 3: TapWithTwoFingers(point, targets.Count > 0 ? Any(targets).WorldBounds.Center : -point); break;
            case 4:
                app.TapAt(point);
                app.TapAt(point);
                break;
            default: app.TapAt(point); break;
        }

        if (Keyboard.Focused is not null)
            app.Type(Any(Words));
    }

    private void TapWithTwoFingers(Vector2 first, Vector2 second)
    {
        app.PressAt(first, pointer: 1);
        app.PressAt(second, pointer: 2);
        // The first finger lifts while the second is still down. PointerUp is called on the input
        // directly and takes pixels, hence the conversion.
        app.Stage.Input.PointerUp(1, Screen.ToPixels(first));
        app.Release(second, pointer: 2);
    }

    /// <summary>
    /// Points are spread around zero: a size of 1200 by 800 gives X from -600 to 600 and Y from
    /// -400 to 400.
    /// </summary>
    private Vector2 Around(Vector2 size) => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * size;

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
