/*
 * Walks the application through typical screen changes with the drawing check switched on, which
 * compares the frames as they are drawn; no assertion about pixels is needed here. A walk has two
 * halves: Before leads to the screen, and Change is the part whose partly drawn frames are
 * counted. Changes pairs the walks' names with three window sizes, and the test looks the halves
 * up again by name. A new walk is therefore just another entry in the dictionary.
 */
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;

namespace Zentro.App.Tests;

/// <summary>
/// A raster window draws only what changed since the last frame. Every frame of these walks, the way to each change included, is
/// held pixel for pixel against the same frame drawn whole.
/// </summary>
public sealed class DrawingTests
{
    private static readonly Dictionary<string, (Action<TestApp> Before, Action<TestApp> Change)> Walks = new()
    {
        ["the notice at rest"] = (app => app.ArriveAt(SceneNames.Connect).Until(() => Scenes.Find<BaseModal>() is not null), Rest),
        ["the robot, its sparkles and the breathing button"] = (app => app.OpenConnectScreen(), Rest),
        ["a resize"] = (app => app.OpenConnectScreen(), app =>
        {
            // One size of another shape and one of exactly half of 1366 x 768, so the canvas is
            // both laid out anew and scaled down.
            app.Stage.Resize(1024, 768);
            app.Pass(0.5);
            app.Stage.Resize(683, 384);
            app.Pass(0.5);
        }
        ),
        ["a dialog opening and closing"] = (app => app.OpenConnectScreen(), app =>
        {
            app.Tap("Close");
            // The second lets the dialog finish opening before it is closed, so both movements are
            // drawn in full.
            app.Pass(1);
            app.Tap("Modal12");
            app.Pass(1);
        }
        ),
        ["the panel and a page sliding in"] = (app => app.OpenConnectScreen(), app => app.OpenSettings("Sounds").OpenSettings("Privacy")),
        ["a scroll"] = (app => app.OpenConnectScreen().OpenSettings("Languages"), app =>
        {
            // Notches come 0.1 seconds apart, which spreads the scroll over many frames instead of
            // one leap.
            for (var i = 0; i < 6; i++)
            {
                app.Wheel(app.Object("LanguagesPage/Scroll"), -1);
                app.Pass(0.1);
            }
        }
        ),
        ["colours chosen for an avatar"] = (app => app.OpenConnectScreen().GoOnWithoutRobot(), app =>
        {
            foreach (var choice in "Girl Hair2 HairColor1 FaceColor3 ClothColor4 EyesColor2".Split(' '))
            {
                app.Tap(choice);
                app.Pass(0.6);
            }
        }
        ),
        ["the remote control's colours and sounds"] = (app =>
        {
            // The robot is connected before the scene opens, and the second that follows keeps the
            // scene's arrival out of the counted change.
            app.OpenConnectScreen().ConnectRobot();
            app.Open(SceneNames.Analog);
            app.Pass(1);
        }, app =>
        {
            // Each panel's button is tapped before and after the choice made in it.
            foreach (var button in "Colors orange Colors Sounds animal Sounds".Split(' '))
            {
                app.Tap(button);
                app.Pass(0.6);
            }
        }
        ),
        ["text typed"] = (app => app.OpenConnectScreen().GoOnWithoutRobot(), app =>
        {
            // The field must be tapped first, or the letters would have nowhere to go.
            app.Tap("NameField");
            foreach (var letter in "Mia")
            {
                app.Type($"{letter}");
                app.Pass(0.1);
            }

            app.PressKeys(Key.Backspace);
            // The field is left alone for a while, so frames after the last key are compared too.
            app.Pass(1.5);
        }
        ),
    };

    // Beside the size at which a unit of the canvas is a pixel, two where outlines fall on parts of pixels.
    public static IEnumerable<object[]> Changes() => DrawingCheck.AtSizes(Walks.Keys, (1366, 768), (1600, 900), (1920, 1080));

    [Theory]
    [MemberData(nameof(Changes))]
    public void Drawing_only_what_changed_gives_the_whole_frame(string change, int width, int height)
    {
        // ChecksDrawing has to be set at the start; app.Drawing is relied on below not to be null.
        using var app = TestApp.Start(options => (options.ChecksDrawing, options.Size) = (true, (width, height)));
        Walks[change].Before(app);
        // The counter runs from the start of the application, so the frames of the way there are
        // taken off.
        var before = app.Drawing!.Frames.InPart;

        Walks[change].Change(app);

        var inPart = app.Drawing.Frames.InPart - before;
        // Without this floor the test would pass even if every frame were drawn whole, as there
        // would be nothing to compare.
        Assert.True(inPart >= 5, $"Only {inPart} frames of the change were drawn in part.");
    }

    /// <summary>Leaves the screen alone while its animations run.</summary>
    private static void Rest(TestApp app) => app.Pass(5);
}
