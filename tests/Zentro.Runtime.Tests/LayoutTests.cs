/*
 * Checks where things end up on the screen: stacked children, wrapped and shrunk texts, paragraphs
 * read from either side, layers and masks, and the rasterised pictures that sprites keep. Most
 * tests show a small scene on a TestStage and compare boxes, line positions or single pixels with
 * numbers worked out by hand. The sprite tests instead hold on to the images they were given and
 * look at their handles, since SkiaSharp sets the handle of a disposed image to zero. Stepping the
 * stage ends a frame, which matters both for layout and for when pictures may be given up.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Zentro.Runtime.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// The three sentences must stay long enough to break into at least two lines at 300 units and
    /// size 20, or the wrapping cases below fail.
    /// </summary>
    private const string Sentence = "Aim your robot at another robot and press a skill";
    private const string Arabic = "وجّه روبوتك نحو روبوت آخر واضغط على مهارة لتطلقها";
    private const string Hebrew = "כוונו את הרובוט אל רובוט אחר ולחצו על מיומנות כדי לירות";

    [Fact]
    public void A_row_shares_its_spare_room_and_skips_hidden_children()
    {
        using var stage = TestStage.Start();
        stage.Show(new SceneObject("Row").Sized(500, 100).With(new StackLayout(Axis.Horizontal) { Spacing = 10, Padding = 20 }).Containing(
            new SceneObject("Fixed").Sized(100, 40).Keep(out var first),
            new SceneObject("Hidden").Sized(100).Hidden(),
            new SceneObject("Rest").Keep(out var rest)));

        Assert.Equal(new Box(new(-230, -20), new(100, 40)), first.WorldBounds);
        // The padding leaves 460 of 500. The fixed child takes 100 and the gap 10, so 350 remain,
        // starting at -250 + 20 + 100 + 10 = -120. A hidden child that still counted would take
        // another 110. Without a height of its own, this child fills the 60 between the paddings.
        Assert.Equal(new Box(new(-120, -30), new(350, 60)), rest.WorldBounds);
    }

    [Fact]
    public void A_text_wraps_in_a_column_shrinks_in_a_fixed_box_and_at_last_says_it_is_clipped()
    {
        using var stage = TestStage.Start();
        var column =
            stage.Show(new SceneObject("Column").Attach(new StackLayout(Axis.Vertical)).Fitted().Containing(Text().Keep(out var label)));
        var oneLine = column.Owner.Height;

        column.Wide(200);
        stage.Step();
        // The bounds are loose because the number of lines depends on the font. The size must stay
        // at 20, as a column that can grow has no reason to shrink its text.
        Assert.InRange(column.Owner.Height, oneLine * 2.5, oneLine * 5);
        Assert.Equal(20, label.ShownSize);

        // Now the height is fixed too and holds only one line and a half, so the text has to
        // shrink. No step follows, so the size must be right as soon as it is read.
        label.Sized(200, oneLine * 1.5f);
        Assert.InRange(label.ShownSize, 11, 19);
        Assert.False(label.IsClipped);

        label.Sized(80, oneLine);
        Assert.True(label.IsClipped);
    }

    [Fact]
    public void Only_markup_is_read_as_markup()
    {
        // Holds tags and an entity that is already escaped, so reading it as markup, or undoing
        // the escape once too often, would change the text.
        const string name = "<size=900><b>Mia &lt;";
        using var stage = TestStage.Start();
        var label = stage.Show(Text());

        label.Text = name;
        Assert.Equal(name, label.Text);

        // The escaped name has to come back letter for letter, and the lone < before the 3 opens
        // no tag and so stays in the text.
        label.Markup = $"<color=#FDBB11FF><b>{Markup.Escape(name)}</b></color> < 3";
        Assert.Equal(name + " < 3", label.Text);
    }

    [Fact]
    public void Layers_masks_and_the_viewport_decide_what_reaches_the_window()
    {
        using var stage = TestStage.Start(options => options.Size = (2400, 1080));
        Screen.Viewport = new Box(new(0.0375f, 0), new(0.925f, 1));
        // Shown first but on a higher layer, so it must still cover the blue shape; its child is
        // larger than the mask, which has to cut it.
        stage.Show(new SceneObject("Top").Layered(5).Sized(100).Masked().Containing(Filled(0xFF0000).Sized(400)));
        stage.Show(Filled(0x0000FF));

        using var picture = SKBitmap.Decode(Screen.Capture());
        // The viewport starts at 0.0375 x 2400 = 90, so pixel 89 is outside it and stays black.
        // Pixel 1200 is the middle, and 1300 lies beyond the mask but within reach of the uncut
        // red child.
        Assert.Equal(
            [SKColors.Black, SKColors.Blue, SKColors.Red, SKColors.Blue],
            new[] { 89, 90, 1200, 1300 }.Select(x => picture.GetPixel(x, 540)));

        static SceneObject Filled(uint rgb) => new SceneObject("Shape").With(new Shape { Color = Color.Rgb(rgb) });
    }

    [Fact]
    public void A_frame_played_in_bands_is_the_frame_drawn_in_one_piece()
    {
        using var stage = TestStage.Start(options => options.Size = (2400, 1080));
        Screen.Viewport = new Box(new(0.0375f, 0), new(0.925f, 1));
        using var dots = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(dots))
            canvas.DrawCircle(32, 32, 30, new SKPaint { Color = SKColors.Orange, IsAntialias = true });
        // Encoded because a sprite is made from the bytes of a picture file and not from a bitmap.
        using var png = dots.Encode(SKEncodedImageFormat.Png, 100);
        stage.Show(new SceneObject("Tilted").Sized(700, 500).Rotated(20).With(new Shape { Color = Color.Rgb(0x2D5081), Radius = 60, Lip = 12 }));
        stage.Show(new SceneObject("Window").Layered(3).Sized(300).Masked(40).Containing(
            new SceneObject("Dots").Sized(64).At(0, 0).With(new Picture { Sprite = Sprite.Decode(png.AsSpan()) }),
            Text().At(0, -100)));
        // Lays out the new objects before the renderers are called directly below.
        stage.Step();

        using var whole = new SKBitmap(2400, 1080);
        using (var canvas = new SKCanvas(whole))
            stage.Stage.Renderer.Draw(canvas, stage.Stage.Viewport, magnification: 1);
        using var banded = new SKBitmap(2400, 1080);
        // Writes straight into the bitmap's memory, so the bitmap has to outlive the call. The
        // buffer is new, and the renderer is told that it holds no last frame to build on.
        using (var renderer = new Renderer(bandCount: 3))
            renderer.Draw(new PixelBuffer(banded.GetPixels(), banded.Width, banded.Height, banded.RowBytes), stage.Stage.Viewport, holdsLastFrame: false);

        // Makes sure that the scene was drawn at all, as two empty frames would also be equal.
        Assert.Equal(SKColors.Orange, whole.GetPixel(1200, 540));

        // A shape cut by a band's edge is smoothed along its edges a little differently, which no eye can see.
        var (expected, actual) = (whole.Pixels, banded.Pixels);
        // At most one pixel in a hundred may differ, 25,920 of 2,592,000, and none by more than 32
        // in a colour channel.
        var differ = Enumerable.Range(0, expected.Length).Where(i => expected[i] != actual[i]).ToList();
        Assert.InRange(differ.Count, 0, expected.Length / 100);
        Assert.All(differ, i => Assert.InRange(Distance(expected[i], actual[i]), 0, 32));

        // Takes the largest difference of the three colour channels; alpha is not compared.
        static int Distance(SKColor one, SKColor other) =>
            new[] { one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue }.Max(Math.Abs);
    }

    /// <summary>
    /// U+2068 opens an isolated run and U+2069 closes one. The first name ends its line before the
    /// run is closed; the second starts with a close that has no opening and leaves a run open
    /// across the line break.
    /// </summary>
    [Theory]
    [InlineData("Mia\u2068 \r\u2069")]
    [InlineData("\u0639\u2069a\u2068\u0639\n\u2069\u05D0)\u202E(")]
    public void A_name_with_stray_direction_marks_is_laid_out(string name)
    {
        using var stage = TestStage.Start();
        var label = stage.Show(Text());

        label.Text = name;
        stage.Step();

        Assert.InRange(label.Owner.Width, 10, 100);
    }

    /// <summary>
    /// The share is the part of a line's spare room that lies to its left. Start means the right
    /// side for Arabic and Hebrew, hence 1, and End for Hebrew means the left, hence 0.
    /// </summary>
    [Theory]
    [InlineData(Sentence, Align.Start, true, 0)]
    [InlineData(Arabic, Align.Start, true, 1)]
    [InlineData(Hebrew, Align.Start, true, 1)]
    [InlineData(Arabic, Align.Center, true, 0.5f)]
    [InlineData(Hebrew, Align.End, true, 0)]
    [InlineData(Arabic, Align.Start, false, 1)]
    [InlineData("Mia", Align.Start, false, 0)]
    public void A_line_starts_on_the_side_that_its_paragraph_is_read_from(string text, Align align, bool wraps, float share)
    {
        using var stage = TestStage.Start();
        var label = stage.Show(new SceneObject("Text").Sized(wraps ? 300 : 600, 300)
            .Attach(new Label { Style = new TextStyle("Noto Sans", 20), Text = text, Horizontal = align, Wraps = wraps }));

        // Only normal runs count, since trailing spaces would make a line seem wider than its
        // letters. Runs need not be listed from left to right, so the edges are the smallest start
        // and the largest end.
        var lines = label.Block.Lines.Select(line => line.Runs.Where(run => run.RunKind == FontRunKind.Normal).ToList())
            .Select(runs => (Left: runs.Min(run => run.XCoord), Right: runs.Max(run => run.XCoord + run.Width)))
            .ToList();

        Assert.InRange(lines.Count, wraps ? 2 : 1, 5);
        // With 300 units and a line of 240, 60 are spare, and a share of 0.5 puts the line's left
        // edge at 30.
        Assert.All(lines, line => Assert.Equal((label.Owner.Width - (line.Right - line.Left)) * share, label.Origin.X + line.Left, 1.5f));
    }

    [Fact]
    public void A_picture_keeps_the_size_in_use_while_another_size_keeps_changing()
    {
        using var stage = TestStage.Start();
        var sprite = Sprite.Decode(Screen.Capture())!;
        var (steady, stale) = (sprite.Rasterise(new(16)), sprite.Rasterise(new(17)));

        for (var side = 20; side < 60; side++)
        {
            sprite.Rasterise(new(side));
            // Asking for size 16 between the others marks it as in use, so the same image must
            // come back through all forty new sizes, while size 17, not asked for again, is
            // disposed.
            Assert.Same(steady, sprite.Rasterise(new(16)));
        }

        Assert.Equal(0, stale.Handle);
    }

    [Fact]
    public void Pictures_left_behind_at_every_size_of_a_resized_window_stay_within_one_budget_for_all_of_them()
    {
        using var stage = TestStage.Start();
        var photo = Screen.Capture();
        var sprites = Enumerable.Range(0, 30).Select(_ => Sprite.Decode(photo)!).ToList();
        var made = new List<SKImage>();

        // Twelve sizes of thirty sprites make 360 images, far more than the last size needs. The
        // step ends a frame after each size, so the earlier ones may be given up.
        for (var side = 300; side < 312; side++)
        {
            made.AddRange(sprites.Select(sprite => sprite.Rasterise(new(side))));
            stage.Step();
        }

        var kept = made.Where(image => image.Handle != 0).ToList();
        Assert.InRange(kept.Sum(image => 4L * image.Width * image.Height), 1, Sprite.RasterBudget);
        // An image made anew would not be among those kept, so this proves that the size now in
        // use survived.
        Assert.All(sprites, sprite => Assert.Contains(sprite.Rasterise(new(311)), kept));
    }

    [Fact]
    public void A_screen_whose_pictures_outgrow_the_budget_keeps_them_for_its_frame_and_gives_back_the_excess_after()
    {
        using var stage = TestStage.Start();
        var photo = Screen.Capture();
        var sprites = Enumerable.Range(0, 12).Select(_ => Sprite.Decode(photo)!).ToList();
        var large = sprites.Select(sprite => sprite.Rasterise(new(1000))).ToList();

        Assert.True(large.Sum(image => 4L * image.Width * image.Height) > Sprite.RasterBudget);
        // No frame has ended since the images were made, so they must be the same ones even though
        // they exceed the budget.
        Assert.Equal(large, sprites.Select(sprite => sprite.Rasterise(new(1000))));

        stage.Step();
        // Once the frame is over, asking for small images leaves the large ones unused, and enough
        // of them must go to fit the budget.
        sprites.ForEach(sprite => sprite.Rasterise(new(100)));
        Assert.InRange(large.Where(image => image.Handle != 0).Sum(image => 4L * image.Width * image.Height), 0, Sprite.RasterBudget);
    }


    [Fact]
    public void A_drawing_asked_for_from_a_folder_that_is_gone_is_read_from_the_folder_in_use()
    {
        using var stage = TestStage.Start();
        // Writes a square drawing of the given side and returns the folder above Pictures, which
        // is what Assets.Root expects.
        string Folder(string name, int side)
        {
            var pictures = Directory.CreateDirectory(Path.Combine(stage.DataFolder, name, "Pictures")).FullName;
            File.WriteAllText(Path.Combine(pictures, "Square.svg"), $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}"/>""");
            return Path.GetDirectoryName(pictures)!;
        }

        var (gone, inUse) = (Folder("gone", 4), Folder("in-use", 9));
        Assets.Root = gone;
        // Loaded once while the folder exists, so that anything remembered about it is in place
        // before it goes.
        _ = Sprite.Load("Square");
        Directory.Delete(gone, recursive: true);
        Assets.Root = inUse;

        Assert.Equal(new Vector2(9), Sprite.Load("Square").Size);
    }

    [Fact]
    public void Texts_that_run_into_each_other_are_found_unless_a_panel_hides_the_one_behind()
    {
        using var stage = TestStage.Start();
        var (behind, front) = (stage.Show(Text()), stage.Show(Text()));
        // The pair names the label behind first. Both stand in the middle of the window with the
        // same text, so they surely overlap.
        Assert.Equal([(behind, front)], stage.OverlappingLabels());

        front.Owner.DestroyNow();
        // Shown between the two texts, the opaque panel covers the first and lies under the next,
        // which leaves only one text to be seen.
        stage.Show(new SceneObject("Dialog").With(new Shape { Color = Color.Rgb(0x385F96) }));
        stage.Show(Text());
        Assert.Empty(stage.OverlappingLabels());
    }

    /// <summary>
    /// Fitted takes the label's size from its text; a test that calls Sized or Wide afterwards sets
    /// its own.
    /// </summary>
    private static Label Text() =>
        new SceneObject("Text").Attach(new Label { Style = new TextStyle("Noto Sans", 20), Text = Sentence }).Fitted();
}
