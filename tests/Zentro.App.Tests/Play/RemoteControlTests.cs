/*
 * Drives the remote control screen through taps and presses and compares the frames that reach the
 * robot. Each test connects a robot or starts the scene directly, opens SceneNames.Analog and
 * reads frames by their first byte: B0 for driving, A2 for colour, A3 for sounds. The last two
 * tests follow the Back button, whose destination depends on how the screen was reached.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Steering;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Tests.Play;

public sealed class RemoteControlTests
{
    /// <summary>
    /// A stored value that is neither hand, such as Tentacle, lays the screen out as for the right
    /// hand.
    /// </summary>
    [Theory]
    [InlineData("Right", 1)]
    [InlineData("Left", -1)]
    [InlineData("Tentacle", 1)]
    public void The_robot_drives_at_all_six_levels_with_either_hand(string storedHand, int steeringSide)
    {
        using var app = TestApp.Empty();
        // Stored before the scene opens, since the layout is checked right after opening.
        Preferences.SetString("HandSettings", storedHand);
        var robot = app.ConnectRobot();
        app.Open(SceneNames.Analog);
        Assert.Equal(steeringSide, Math.Sign(app.Object("Joystick").WorldPosition.X));
        Assert.Equal(-steeringSide, Math.Sign(app.Object("Sounds").WorldPosition.X));

        // Speed is 40 plus ten times the level, and the frame carries 100 plus the speed for both
        // wheels: level 6 gives 200, or C8. Level 1 comes last because the slider check below
        // expects to find it there.
        foreach (var (level, speed) in new[] { (6, 100), (2, 60), (3, 70), (4, 80), (5, 90), (1, 50) })
        {
            app.TapAt(app.Object($"Level{level}").WorldPosition);
            var point = app.Press(app.Object("Forward"));
            app.Pass(0.3);
            Assert.StartsWith($"B0 4F 03 {100 + speed:X2} {100 + speed:X2}", robot.WrittenWith("B0")[^1]);
            app.Release(point);
        }

        // A blocked slider must ignore the drag and stay at the level chosen last.
        app.Find<SpeedSlider>().IsBlocked = true;
        app.Drag(app.Object("Marker"), new Vector2(300 * steeringSide, 0));
        Assert.Equal(1, app.Find<SpeedSlider>().Value);
    }

    [Fact]
    public void A_colour_is_sent_once_and_the_background_closes_the_panel()
    {
        using var app = TestApp.Empty();
        var robot = app.ConnectRobot();
        app.Open(SceneNames.Analog);
        app.Tap("Colors");
        app.Tap("red");
        app.Tap("red");
        // A point on the bare background, outside the colour panel.
        app.TapAt(new Vector2(400, 300));
        app.Pass(0.5);

        Assert.Equal(["A2 5D 05 FF 30 00 02 35"], robot.WrittenWith("A2"));
        Assert.False(app.CanTap("red"));
    }

    [Theory]
    [InlineData(1366, 768, 12)]
    [InlineData(1024, 768, 9)]
    public void Every_category_pages_and_plays(int width, int height, int soundsOnAPage)
    {
        using var app = TestApp.Empty(options => options.Size = (width, height));
        var robot = app.ConnectRobot();
        app.Open(SceneNames.Analog);
        app.Tap("Sounds");
        foreach (var category in SoundList.GetSoundList().GroupBy(sound => sound.Category))
        {
            app.Tap($"{category.Key}");
            app.Pass(0.3);
            foreach (var (number, page) in category.Chunk(soundsOnAPage).Index())
            {
                // A newly chosen category opens at its first page, so only later pages need the
                // arrow.
                if (number > 0)
                    app.Tap("PageSwitcher/Right");
                foreach (var sound in page)
                    app.Tap(sound.SpriteName()!);
            }
        }

        app.Pass(0.5);
        // Characters 9 and 10 are the fourth byte of the frame, the track number.
        var played = robot.WrittenWith("A3").Select(frame => Convert.ToInt32(frame[9..11], 16));
        // Sounds were tapped category by category, so this equality also needs the list to keep
        // each category together.
        Assert.Equal(SoundList.GetSoundList().Select(sound => sound.TrackNumber), played);

        // The loop left this category on its last page; choosing it again must start from page 1.
        app.Tap("animal");
        app.Pass(0.5);
        Assert.Equal("1/2", app.TextOf("PageCount"));
        Assert.True(app.CanTap("cow"));
        Assert.False(app.IsShown("horse"));
    }

    [Fact]
    public void What_cannot_work_is_not_offered()
    {
        using var app = TestApp.Empty();
        var robot = app.ConnectRobot(firmware: 1.10m);
        app.Open(SceneNames.Analog);
        app.Tap("Sounds");
        // Proves that the panel is open, so the missing "recorded" category is not just a closed
        // panel.
        Assert.True(app.IsShown("animal"));
        Assert.False(app.IsShown("recorded"));

        app.Tap("Programming");
        app.Tap("AS3");
        Assert.True(app.Sees("not available"));
        Assert.Equal(SceneNames.Analog, app.SceneName);
        Assert.Empty(robot.WrittenWith("E7"));
    }

    [Fact]
    public void As_the_first_screen_it_needs_no_profile_and_leads_back_to_the_connect_screen()
    {
        // No profile is chosen and no scene lies beneath, so Back has to fall back to the connect
        // screen.
        using var app = TestApp.Start(options => (options.IsDevelopment, options.RequestedScene) = (true, SceneNames.Analog));
        app.ArriveAt(SceneNames.Analog).Tap("Back");
        app.Tap("Modal13");
        app.ArriveAt(SceneNames.Connect);
    }

    [Fact]
    public void The_lobby_leads_to_the_remote_control_and_back()
    {
        using var app = TestApp.Empty();
        app.ChooseProfile().ConnectRobot();
        app.Open(SceneNames.FightLobby);
        app.Tap("Drive");
        app.ArriveAt(SceneNames.Analog).Tap("Back");
        app.Tap("Modal13");
        app.ArriveAt(SceneNames.FightLobby);
    }
}
