/*
 * Checks the carousels and the animations they move with, mostly on small scenes built by hand.
 * Layout and scaling are pure calculations and are compared as numbers. The gesture tests tap or
 * drag, let simulated time pass until the movement is over, and then look at which item is
 * enlarged, shown or connected. Only the test of the plain robot list goes through the real
 * connect screen.
 */
using Zentro.App.Connection.Carousels;
using Zentro.App.Connection.Picker;
using Zentro.App.RobotLink;
using Zentro.App.Theme;

namespace Zentro.App.Tests.Connection;

public sealed class CarouselTests
{
    [Fact]
    public void Cards_are_spaced_and_shrink_with_their_distance()
    {
        List<ICarouselItem> cards = [.. Enumerable.Range(0, 3).Select(_ => new SimulatedCarouselItem { DefaultWidth = 200 })];
        var strip = new SimulatedContainer { ItemSpacing = 40 };
        RobotCarouselManipulation.UpdateContainerWidth(cards, strip);

        // Three cards of 200 and two gaps of 40 make 680. The positions are the cards' centres, so
        // they start at 100 and lie 240 apart.
        Assert.Equal(680, strip.Width);
        Assert.Equal([100, 340, 580], cards.Select(card => card.Position.X));
        // The scale falls evenly from 1 at the centre to 0.6 at a distance of 380 and stays there
        // beyond it. At -190, half way on the other side, it is 0.8.
        Assert.Equal(
            [1, 0.8f, 0.6f],
            new float[] { 0, -190, 500 }.Select(x => MathF.Round(RobotCarouselManipulation.CalculateScale(new(380, 0.6f, 1, 0), x), 3)));
    }

    [Fact]
    public void The_plain_carousel_centres_a_tapped_item_settles_after_a_drag_and_uses_the_middle_one()
    {
        using var app = TestApp.Empty();
        var strip = Ui.Row().Spaced(60).Owner;
        // Without inertia the strip stops where the drag ends, so any movement after that is the
        // carousel settling.
        var scroll = new ScrollView { Content = strip, Edge = ScrollEdge.None, Inertia = 0 };
        var carousel = app.Show(Ui.Group("Carousel", strip).With(scroll).Attach(new Carousel { Scroll = scroll }));
        List<int> used = [];
        foreach (var index in Enumerable.Range(0, 3))
        {
            var box = Ui.Box(Color.White).Sized(100).Named($"Item{index}");
            carousel.AddItem(
                box.With(new CarouselPicture { Background = new(box), NameBackground = new(box) }).Owner, () => used.Add(index));
        }

        // The middle item stays the largest, because taps on items have no effect until
        // SetInteractable is called.
        Assert.Equal(1, Largest(() => app.Tap("Item2")));
        carousel.SetInteractable(true);
        Assert.Equal(2, Largest(() => app.Tap("Item2")));
        // Items lie 160 apart, 100 wide plus a gap of 60. A drag of 290 from item 2 ends 30 short
        // of item 0 and 130 past item 1, so it settles on item 0.
        Assert.Equal(0, Largest(() => app.Drag(Vector2.Zero, new Vector2(290, 0))));
        carousel.ExecuteCenterAction();
        Assert.Equal([0], used);

        int Largest(Action gesture)
        {
            gesture();
            app.Pass(1);
            // Single also fails if two items are enlarged at once or none is, as when a movement
            // has not finished.
            return strip.Children.Single(item => item.Scale.X > 1.49f).SiblingIndex;
        }
    }

    [Fact]
    public void The_picture_picker_wraps_and_remembers_each_gender()
    {
        using var app = TestApp.Empty();
        var picker = app.Show(Ui.Group("Picker", Ui.Picture(null).Keep(out var avatar))
            .With(new Toggle().Keep(out var isMale), new CarouselBullets().Keep(out var bullets))
            .Attach(new ChooseAvatarCarousel { MaleToggle = isMale, Avatar = avatar, Bullets = bullets }));

        // An argument of 0 steps back and 1 steps forward. One step back from the first boy wraps
        // to picture 7; eight steps forward from the first girl go round all seven and end on 2.
        // Each gender keeps its own position, so switching back shows the boy again.
        picker.AvatarButton(0);
        isMale.IsOn = false;
        for (var i = 0; i < 8; i++)
            picker.AvatarButton(1);
        Assert.Equal("Avatar/avatar-girl-2", avatar.Sprite?.Name);
        isMale.IsOn = true;
        Assert.Equal("Avatar/avatar-boy-7", avatar.Sprite?.Name);
    }

    /// <summary>
    /// With no duration the item stays at its start, so the callback sees 0 instead of the target
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 100)]
    [InlineData(0, 0)]
    public void A_slide_ends_exactly_on_its_target_and_one_of_no_length_only_calls_back(float seconds, float endX)
    {
        using var app = TestApp.Empty();
        var lerp = app.Show(Ui.Group("Item").Attach(new LerpAnimationScript()));
        List<(float X, double Time)> calls = [];
        var start = Clock.Time;

        lerp.Run(lerp.LerpWithCallback(() => calls.Add((lerp.Owner.X, Clock.Time - start)), Vector2.Zero, new Vector2(100, 0), seconds));
        app.Pass(1);

        Assert.Equal(endX, calls.Single().X);
        // The callback can only fall on a frame, so it may come slightly after the exact time.
        Assert.Equal(seconds, calls[0].Time, tolerance: 0.04);
    }

    [Fact]
    public void The_plain_list_connects_the_robot_that_is_tapped_to_the_middle()
    {
        using var app = TestApp.Start(options => options.IsDevelopment = true).OpenConnectScreen();
        app.AddRobot("KVE12AB3");
        app.AddRobot("KVC20417");
        app.Scan().Tap("Blocks");
        app.Pass(1);
        var card = Scenes.FindAll<DeviceListElement>()[^1];

        // The last card is moved to the middle first, because the connect button acts on the card
        // that is there.
        app.Tap(card);
        app.Pass(1);
        app.Tap("CS51");
        app.Until(() => BluetoothFactory.Instance.IsZentroConnected);

        Assert.Equal(card.BtDevice!.Name, BluetoothFactory.Instance.Manager.ConnectedDevice?.Name);
    }

    [Fact]
    public void A_turn_goes_on_from_its_angle_and_a_shade_comes_back()
    {
        using var app = TestApp.Empty();
        var box = Ui.Box(Color.White).Rotated(350);
        var lerp = app.Show(box.Owner.Attach(new LerpAnimationScript()));

        // From 350 the short way to 20 leads through 360, so the turn ends at 370 and does not
        // swing back by 330 degrees. Both animations run side by side.
        lerp.Run(lerp.LerpRotateZ(20, 0.5f));
        lerp.Run(LerpAnimationScript.LerpColor(box, 1, 0.5f, 1));
        app.Pass(1);
        Assert.Equal(370, box.Owner.Rotation);
        Assert.Equal(0.5, box.Color.G, tolerance: 0.02);

        // The shade returns by itself during the next second; the extra tenth leaves room for the
        // last frame.
        app.Pass(1.1);
        Assert.Equal(Color.White, box.Color);
    }
}
