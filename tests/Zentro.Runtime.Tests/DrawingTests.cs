/*
 * Counts how many frames a raster window draws in part and how many whole after a known change to
 * a scene. A test shows a new Fixture, lets it settle, notes the counters, makes the change
 * through one of the objects the fixture exposes, steps on and compares the rise of the counters
 * with what it expects. The changes sit in a table keyed by a readable name, and the theory runs
 * them at several window sizes. The asserts look at the counters only; the stage is started with
 * ChecksDrawing on.
 */
namespace Zentro.Runtime.Tests;

/// <summary>A raster window draws only what changed since the last frame; the frame must come out as if drawn whole.</summary>
public sealed class DrawingTests
{
    /// <summary>
    /// The expected rise of the two counters over a single change; Nothing means that the change
    /// must not cause a counted frame at all.
    /// </summary>
    private static readonly (int InPart, int Whole) InPart = (1, 0), Whole = (0, 1), Nothing = (0, 0);

    /// <summary>
    /// The outcome depends on where the fixture puts things. Under spans x 360 to 480 and y 160 to
    /// 240, inside the lid's 300 to 560 and 110 to 310, so its new colour is not seen. Moved by 150
    /// it reaches x 630, sticks out past 560 and has to be drawn.
    /// </summary>
    private static readonly Dictionary<string, (Action<Fixture> Change, (int InPart, int Whole) Frames)> Changes = new()
    {
        ["a fade"] = (scene => scene.Holder.Alpha = 0.6f, InPart),
        ["a colour"] = (scene => scene.Face.Color = Color.Rgb(0xEE5D5D), InPart),
        ["a move by part of a pixel"] = (scene => scene.Holder.Offset += new Vector2(0.3f, -0.4f), InPart),
        ["a turn"] = (scene => scene.Holder.Rotation = 7, InPart),
        ["a shrink"] = (scene => scene.Holder.Scale = new Vector2(0.95f), InPart),
        ["a fill"] = (scene => scene.Face.FillAmount = 0.4f, InPart),
        ["a round fill"] = (scene => (scene.Face.FillMode, scene.Face.FillAmount) = (FillMode.Clockwise, 0.4f), InPart),
        ["a face lifted out of its rectangle"] = (scene => scene.Key.Sink = -4, InPart),
        ["a colour across a rounded shape's straight edge"] = (scene => scene.Badge.Color = Color.Rgb(0xEE5D5D), InPart),
        ["a text"] = (scene => scene.Text.Text = "Go on", InPart),
        ["a hidden object"] = (scene => scene.Holder.Active = false, InPart),
        ["a scroll under a round mask"] = (scene => scene.Content.Offset += new Vector2(0, 13), InPart),
        ["a change of order"] = (scene => scene.Holder.SendToBack(), Whole),
        ["a colour under an opaque card"] = (scene => scene.Under.Color = Color.Rgb(0xEE5D5D), Nothing),
        ["a move from under an opaque card"] = (scene => scene.Under.Owner.Offset += new Vector2(150, 0), InPart),
        ["the opaque card fading"] = (scene => scene.Lid.Color = scene.Lid.Color.WithAlpha(0.9f), InPart),
        ["a square mask widening"] = (scene => scene.Frame.Width += 120, InPart),
    };

    // Beside the size at which a unit of the canvas is a pixel, sizes where outlines fall on parts of pixels.
    public static IEnumerable<object[]> Kinds() =>
        DrawingCheck.AtSizes(Changes.Keys, (1366, 768), (1600, 900), (1280, 720), (1920, 1080));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_frame_drawn_in_part_is_the_frame_drawn_whole(string kind, int width, int height)
    {
        using var stage = TestStage.Start(options => (options.ChecksDrawing, options.Size) = (true, (width, height)));
        var scene = new Fixture();
        stage.Show(scene.Root);
        stage.Step(2);
        // Read only after the scene has settled, so that the frames which first draw it are left
        // out of the difference.
        var before = stage.Drawing!.Frames;

        Changes[kind].Change(scene);
        // The second step has nothing new to draw. As the expected sum is at most one frame, it
        // also proves that a change is not drawn twice.
        stage.Step(2);

        var (inPart, whole) = (stage.Drawing.Frames.InPart - before.InPart, stage.Drawing.Frames.Whole - before.Whole);
        Assert.Equal(Changes[kind].Frames, (inPart, whole));
    }

    [Fact]
    public void A_frame_after_one_that_changed_most_of_the_window_draws_only_what_changed_since()
    {
        using var stage = TestStage.Start(options => options.ChecksDrawing = true);
        var scene = new Fixture();
        stage.Show(scene.Root);
        stage.Step(2);
        var before = stage.Drawing!.Frames;

        // The backdrop alone is most of the window, so that frame is known to be drawn whole before the rest is compared.
        scene.Back.Color = Color.Rgb(0x1B3357);
        // This step must come before the next change: made together, both would go into one frame
        // and nothing would be left to draw in part.
        stage.Step();
        scene.Face.Color = Color.Rgb(0xEE5D5D);
        stage.Step(2);

        // Three steps give two counted frames: the backdrop whole, the face in part, and the last
        // step nothing.
        Assert.Equal((1, 1), (stage.Drawing.Frames.InPart - before.InPart, stage.Drawing.Frames.Whole - before.Whole));
    }

    /// <summary>
    /// Each test builds its own instance, because the changes alter its objects for good.
    /// </summary>
    private sealed class Fixture
    {
        private static readonly TextStyle Style = new("Noto Sans", 30);

        public Fixture()
        {
            // Children are drawn in the order they are listed, so the lid has to follow Under to
            // hide it, and sending the holder to the back alters the picture.
            Root = new SceneObject("Scene").Containing(
                new SceneObject("Back").With(new Shape { Color = Color.Rgb(0x2D5081) }.Keep(out var back)),
                new SceneObject("Other").Sized(300, 200).At(-120, 40).With(new Shape { Color = Color.Rgb(0x9B59D0), Radius = 40 }),
                // At 1600 x 900 the shelf's top edge falls a quarter of the way into a row of pixels.
                new SceneObject("Shelf").Sized(300, 100).At(420, -199.6f).With(new Shape { Color = Color.Rgb(0x9B59D0), Radius = 30 }),
                new SceneObject("Badge").Sized(40).At(420, -149.6f).With(new Shape { Color = Color.Rgb(0x2FB36B) }.Keep(out var badge)),
                new SceneObject("Key").Sized(80, 50).At(600, -320)
                    .With(new Shape { Color = Color.Rgb(0xFDBB11), Radius = 12, Lip = 6 }.Keep(out var key)),
                // The changes that reach the card's graphics only through their matrix and their alpha are made to its holder.
                new SceneObject("Holder").Keep(out var holder).Containing(new SceneObject("Card").Sized(320, 180).At(60.4f, -20.7f)
                    .With(new Shape { Color = Color.Rgb(0xFDBB11), Radius = 30, Lip = 10 }.Keep(out var face))
                    .Containing(new SceneObject("Text").With(new Label { Style = Style, Text = "Ready?" }.Keep(out var text)))),
                new SceneObject("Window").Sized(260).At(-400, -150).Masked(36).Containing(
                    new SceneObject("Content").Sized(200, 500).Keep(out var content).Containing(
                        new SceneObject("Stripe").Sized(200, 60).At(0, 100).With(new Shape { Color = Color.Rgb(0x2FB36B), Radius = 12 }))),
                new SceneObject("Under").Sized(120, 80).At(420, 200)
                    .With(new Shape { Color = Color.Rgb(0x2FB36B), Radius = 20 }.Keep(out var under)),
                new SceneObject("Lid").Sized(260, 200).At(430, 210)
                    .With(new Shape { Color = Color.Rgb(0x385F96), Radius = 30 }.Keep(out var lid)),
                // Widened from its left edge, the frame moves neither child: the bar only grows, the strip is only cut less.
                new SceneObject("Frame").Sized(200, 120).At(Anchor.TopLeft, 40, -40).Masked().Keep(out var frame).Containing(
                    new SceneObject("Bar").Tall(50).At(Anchor.TopLeft).With(new Shape { Color = Color.Rgb(0xEE5D5D), Radius = 16 }),
                    new SceneObject("Strip").Sized(500, 40).At(Anchor.TopLeft, 0, -70).With(new Shape { Color = Color.Rgb(0xFDBB11) })));
            (Back, Badge, Key, Holder, Face, Text, Content, Under, Lid, Frame) =
                (back, badge, key, holder, face, text, content, under, lid, frame);
        }

        public SceneObject Root { get; }

        public Shape Back { get; }

        /// <summary>
        /// Centred on the shelf's top edge, since -199.6 + 50 = -149.6, and 40 wide, so it crosses
        /// the straight part of that edge and stays clear of the rounded corners.
        /// </summary>
        public Shape Badge { get; }

        public Shape Key { get; }

        public SceneObject Holder { get; }

        public Shape Face { get; }

        public Label Text { get; }

        /// <summary>
        /// The stripe in it spans y 70 to 130 and so ends level with the top of the window, which
        /// is 260 high. A scroll by 13 pushes it past that edge, where the round mask has to cut
        /// it.
        /// </summary>
        public SceneObject Content { get; }

        public Shape Under { get; }

        /// <summary>
        /// Hides Under only while its colour is opaque; at an alpha of 0.9 what lies beneath shows
        /// through and has to be drawn again.
        /// </summary>
        public Shape Lid { get; }

        /// <summary>
        /// Widened by 120 it goes from 200 to 320, which uncovers more of the 500 wide strip.
        /// </summary>
        public SceneObject Frame { get; }
    }
}
