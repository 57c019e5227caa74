/*
 * Starts the built application as a process of its own, mostly on a virtual display, and judges it
 * from outside: by pixels, printed lines, saved preferences, exit code and errors. The start
 * helpers put settings into the data folder, wait for the window and click through to the page a
 * test needs. Each step waits for a colour or a printed line before the next click, since a click
 * sent too early would meet another screen. Positions count from the window's origin, read once
 * after the window appears, so the window has to stay in that place.
 */
using System.Text.Json.Nodes;
using Zentro.StandIns.Companion;
using Zentro.StandIns.Desktop;

namespace Zentro.EndToEnd;

public sealed class WindowTests
{
    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "zentroskirmo");

    /// <summary>
    /// The two rows cover both surfaces and both signals. Either signal must lead to exit code 0
    /// with the ruler's value on disk.
    /// </summary>
    [Theory]
    [InlineData("raster", "TERM")]
    [InlineData("gl", "INT")]
    public void The_window_draws_takes_a_click_and_quits_in_order(string surface, string signal)
    {
        using var display = new VirtualDisplay();
        using var app = StartOnTheRuler(display, surface);

        SetTheRulerBeyondItsLastMark(app, display);
        app.Process.Signal(signal);

        Assert.Equal(0, app.WaitForExit());
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
        Assert.Equal(60, SavedRulerValue(app));
    }

    [Fact]
    public void A_choice_is_kept_by_a_kill_right_after_it()
    {
        using var display = new VirtualDisplay();
        using var app = StartOnTheRuler(display, "raster");

        SetTheRulerBeyondItsLastMark(app, display);
        // A process cannot catch KILL, so nothing can be saved on the way out: the value must
        // reach the disk by the time it is reported. The exit code is not checked, as a killed
        // process does not end with 0.
        app.Process.Signal("KILL");
        app.WaitForExit();

        Assert.Equal(60, SavedRulerValue(app));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quick_click_counts_once_with_a_window_manager_and_without(bool isManaged)
    {
        const uint CardBlue = 0x2A9FD6;
        using var display = new VirtualDisplay(1600, 1000);
        using var manager = isManaged ? new WindowManager(display) : null;
        using var app = StartOnTheSettings(display, out var settings);

        // The steering page puts its left hand where its button was.
        settings.Click(443, 534);
        // The steering page opens under the pointer. Had the quick click counted twice, it could
        // also have chosen the left hand, which is why the saved hand must still be Right at the
        // end.
        app.WaitUntil(() => app.HasPrinted("Set hand settings to Right") && !settings.IsAtRest());
        settings.Click(235, 222, Held);
        app.WaitUntil(settings.IsAtRest);

        settings.Click(443, 424);
        app.WaitUntil(() => settings.Colour(360, 345) == CardBlue);
        // The switch starts on, so three clicks report False, True, False. Waiting for at least
        // that many reports lets a click that counted twice go on to the comparison below, where
        // the extra report shows.
        for (var clicks = 1; clicks <= 3; clicks++)
        {
            settings.Click(503, 495);
            app.WaitUntil(() => AppSoundsReports(app).Count >= clicks);
        }

        // The robot's switch is clicked last and its report awaited, so that a late second count
        // of an earlier click is in the output before the reports are compared.
        var preferences = AfterTheRobotSoundsClick(app, settings);
        Assert.Equal(["False", "True", "False"], AppSoundsReports(app));
        // The third click leaves the sounds off, which is saved as 0.
        Assert.Equal((0, "Right"), ((int?)preferences["AppSounds"], (string?)preferences["HandSettings"]));
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    [Theory]
    [InlineData("openbox", false)]
    [InlineData("fluxbox", false)]
    [InlineData(null, false)]
    [InlineData("openbox", true)]
    [InlineData("fluxbox", true)]
    public void Quick_and_triple_clicks_count_right_while_the_processors_are_busy(string? managerName, bool isFocusedElsewhere)
    {
        // With four fast doubles the gestures add up to 10 + 4 × 3 + 4 × 2 = 30 clicks, and with
        // forty to 10 + 12 + 80 = 102.
        const int QuickClicks = 10, TripleClicks = 4;
        using var display = new VirtualDisplay(1600, 1000);
        using var manager = managerName is null ? null : new WindowManager(display, managerName);
        using var app = StartOnTheSoundSwitches(display, out var settings);

        // Another window has the focus before each gesture: the manager gives it to the window at its first push, and now and
        // then keeps the pointer's copy of a zero-delay double's second push for itself, so many of those are tried.
        using var elsewhere = isFocusedElsewhere ? new OtherWindow(display) : null;
        var fastDoubles = isFocusedElsewhere ? 40 : 4;

        (int Times, int Apart)[] gestures =
        [
            .. Enumerable.Repeat((1, 40), QuickClicks), .. Enumerable.Repeat((3, 40), TripleClicks),
            .. Enumerable.Repeat((2, 0), fastDoubles),
        ];
        // The load lasts until the final click has been reported, so the gestures are also
        // handled, and not only sent, while the processors are busy.
        using (new BusyProcessors())
        {
            // Nothing waits for a report between gestures. They may pile up in the application,
            // which must still count every click.
            foreach (var (times, apart) in gestures)
            {
                elsewhere?.Focus();
                settings.Clicks(503, 495, times, apart);
            }

            AfterTheRobotSoundsClick(app, settings);
        }

        // The whole sequence is compared and not just the final state, because two lost clicks
        // would leave the switch where it should be.
        Assert.Equal(Switched(gestures.Sum(gesture => gesture.Times)), AppSoundsReports(app));
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    [Theory]
    [InlineData("openbox")]
    [InlineData("fluxbox")]
    public void Double_and_triple_clicks_count_right_while_the_window_manager_is_stopped(string managerName)
    {
        using var display = new VirtualDisplay(1600, 1000);
        using var manager = new WindowManager(display, managerName);
        using var app = StartOnTheSoundSwitches(display, out var settings);

        // The manager holds the pointer's copy of every push of the gesture until it goes on, but not the mouse's own; the
        // slow gestures last well over a second.
        (int Times, int Apart)[] gestures = [(2, 40), (3, 40), (2, 0), (2, 40), (3, 40), (2, 0), (3, 600), (5, 500)];
        // The manager is stopped anew for each gesture and goes on only after the last click of
        // it, so it meets the whole gesture at once. The list adds up to 22 clicks, hence 22
        // reports that end with True.
        foreach (var (times, apart) in gestures)
        {
            manager.Signal("STOP");
            settings.Clicks(503, 495, times, apart);
            manager.Signal("CONT");
        }

        AfterTheRobotSoundsClick(app, settings);
        Assert.Equal(Switched(gestures.Sum(gesture => gesture.Times)), AppSoundsReports(app));
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    /// <summary>
    /// Without a manager the window is unmapped and mapped directly. With one it is minimised, and
    /// comes back either by being activated or by being mapped.
    /// </summary>
    [Theory]
    [InlineData(null, "windowunmap", "windowmap")]
    [InlineData("openbox", "windowminimize", "windowactivate")]
    [InlineData("openbox", "windowminimize", "windowmap")]
    public void A_window_shown_again_is_whole_and_takes_taps(string? managerName, string hide, string show)
    {
        const uint Yellow = 0xFDBB11, SettingsYellow = 0xEFA511, PowerRed = 0xEE5D5D;
        using var display = new VirtualDisplay(1600, 1000);
        using var manager = managerName is null ? null : new WindowManager(display, managerName);
        using var app = new AppProcess(Executable, display, ["--size", "1366x768", "--dev"], folder =>
            File.WriteAllText(Path.Combine(folder, "appsettings.json"), """{ "Graphics": { "Surface": "raster" } }"""));
        app.WaitUntil(() => display.WindowGeometry("ZentroSkirmo") is not null);
        // The origin can be asked for only once the window exists. It is not read again after the
        // window was hidden, so the window must also come back to the same place.
        var window = new WindowSpot(display, display.WindowOrigin(app.Process));
        app.WaitUntil(() => window.Colour(683, 575) == Yellow);
        window.Click(683, 575, Held);

        // The heading of the first screen stays as it is, and so must come back as it was.
        app.WaitUntil(() => window.Colour(1275, 66) == SettingsYellow);
        var heading = window.Picture(0, 0, 1366, 180);
        display.Tell(app.Process, hide);
        // The application must have noticed that it is hidden before it is shown again; otherwise
        // the two changes could pass as one, with no pause between them.
        app.WaitUntil(() => app.HasPrinted("paused = True"));
        display.Tell(app.Process, show);
        app.WaitUntil(() => app.HasPrinted("paused = False") && window.Colour(1275, 66) == SettingsYellow);
        Assert.Equal(heading, window.Picture(0, 0, 1366, 180));

        // A right picture does not prove that input works, so this click has to bring up the red
        // of the next page.
        window.Click(66, 66, Held);
        app.WaitUntil(() => window.Colour(780, 300) == PowerRed);
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Letters_typed_while_a_frame_is_late_reach_the_field_that_was_clicked(bool isManaged)
    {
        const uint DoneYellow = 0xFDBB11, FieldWhite = 0xFFFFFF;
        using var display = new VirtualDisplay(1600, 1000);
        using var manager = isManaged ? new WindowManager(display) : null;
        using var app = new AppProcess(Executable, display, ["--size", "1366x768", "--dev", "--scene", "ProfileCreationScene"],
            folder => File.WriteAllText(Path.Combine(folder, "appsettings.json"), """{ "Graphics": { "Surface": "raster" } }"""));
        app.WaitUntil(() => display.WindowGeometry("ZentroSkirmo") is not null);
        var creator = new WindowSpot(display, display.WindowOrigin(app.Process));
        app.WaitUntil(() => (creator.Colour(1263, 645), creator.Colour(400, 667)) == (DoneYellow, FieldWhite));

        // The click on the name field and every letter after it wait in the queue until the stopped frame goes on.
        app.Process.Signal("STOP");
        creator.Click(295, 667, Held);
        display.Type("Dee");
        app.Process.Signal("CONT");
        // This click is sent without waiting for the letters to appear. It works only if the
        // application handles the queued click, the letters and this click in the order they were
        // sent.
        creator.Click(1263, 645, Held);

        // A field left empty keeps the creator open and flashes its warning instead.
        app.WaitUntil(() => app.HasPrinted("Loaded scene ZentroWarLobby"));
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    // On X11 the wheel scrolls what lies under the pointer, whichever window has the keyboard's focus.
    [Theory]
    [InlineData("openbox")]
    [InlineData(null)]
    public void A_notch_of_the_wheel_scrolls_the_list_under_the_pointer_once_with_the_focus_elsewhere(string? managerName)
    {
        const uint EnglishBlue = 0x2A9FD6;
        using var display = new VirtualDisplay(1600, 1000);
        using var manager = managerName is null ? null : new WindowManager(display, managerName);
        using var app = StartOnTheSettings(display, out var settings);
        settings.Click(443, 644, Held);
        app.WaitUntil(() => settings.Colour(1000, 463) == EnglishBlue);

        // The first notch is turned before the focus goes elsewhere and serves as the measure for
        // the later ones.
        var notch = ScrolledBy(app, settings, -1);
        // The lower bound matters: if the list had not moved, 0 and 2 × 0 would match below and
        // prove nothing.
        Assert.InRange(notch, 20, 200);

        using var elsewhere = managerName is null ? null : new OtherWindow(display);
        elsewhere?.Focus();
        // With no manager there is no other window to focus; hiding and showing this one takes the
        // focus from it instead.
        if (managerName is null)
            ShowAgain(app, display, settings);

        // The calls run from left to right, one notch and then two. If the first notch moved the
        // list by 60 pixels, these must give 60 and 120. ScrolledBy finds at most 200, so two
        // notches have to stay within that.
        Assert.Equal((notch, 2 * notch), (ScrolledBy(app, settings, -1), ScrolledBy(app, settings, -2)));
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    [Fact]
    public void Letters_typed_into_a_field_of_a_window_shown_again_without_a_window_manager_reach_it()
    {
        const uint FieldWhite = 0xFFFFFF;
        using var display = new VirtualDisplay(1600, 1000);
        using var app = StartOnTheSettings(display, out var settings);
        settings.Click(900, 534, Held);
        app.WaitUntil(() => settings.Colour(816, 378) == FieldWhite);
        ShowAgain(app, display, settings);

        // The field's hint, which the letters replace, reaches well beyond where they end.
        settings.Click(816, 378, Held);
        display.Type("Dee");
        app.WaitUntil(() => settings.Picture(600, 296, 440, 22).All(colour => colour == FieldWhite));
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    /// <summary>
    /// A size larger than the screen is cut to the screen's 1366 × 768, while one that fits is
    /// taken as it is.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, 1366, 768)]
    [InlineData(1000, 600, 1000, 600)]
    public void The_companion_sizes_the_window_only_within_the_screen(int width, int height, int keptWidth, int keptHeight)
    {
        const string Title = "ZentroSkirmo";
        using var display = new VirtualDisplay(1366, 768);
        using var companion = new CompanionServer();
        var settings = new Dictionary<string, string> { ["Companion:Port"] = $"{companion.Port}" };
        using var app = new AppProcess(Executable, display, ["--size", "800x450"], settings: settings);
        // The details from the application show that it has reached the companion; a size sent
        // before that would have no one to receive it.
        app.WaitUntil(() => companion.Instructions.Any(instruction => instruction.Id == "appDetails"));
        app.WaitUntil(() => display.WindowGeometry(Title) is not null);

        companion.Emit("resolution", new { width, height });
        app.WaitUntil(() => display.WindowGeometry(Title) is not { Width: 800, Height: 450 });

        var (x, y, shownWidth, shownHeight) = display.WindowGeometry(Title)!.Value;
        Assert.Equal((keptWidth, keptHeight), (shownWidth, shownHeight));
        // The window must lie wholly on the screen. At full size the range shrinks to 0, while at
        // 1000 × 600 it allows x up to 366 and y up to 168.
        Assert.InRange(x, 0, 1366 - shownWidth);
        Assert.InRange(y, 0, 768 - shownHeight);
        Assert.DoesNotContain(app.Errors, line => line.Contains("Exception"));
    }

    /// <summary>
    /// No row has a display, so a row that expects another hint also shows that its check comes
    /// before the one for the display. Bad settings end with 1, bad arguments with 2.
    /// </summary>
    [Theory]
    [InlineData("", "{}", 1, "no display")]
    [InlineData("", "{ broken", 1, "appsettings.json")]
    [InlineData("", """{ "Graphics": { "Surface": "chalk" } }""", 1, "Graphics:Surface")]
    [InlineData("", """{ "Cipher": { "Salt": "0g" } }""", 1, "Cipher:Salt")]
    [InlineData("", """{ "Cipher": { "LongKey": "short" } }""", 1, "Cipher:LongKey")]
    [InlineData("", """{ "Cloud": { "ApiPath": "http://127.0.0.1:9/zentroApi" }, "Cipher": { "Salt": "0102" } }""", 1, "Cipher:PassPhrase")]
    [InlineData("--size 12xq", "{}", 2, "--size")]
    [InlineData("--colour", "{}", 2, "--colour")]
    [InlineData("--scene AnalogScene", "{}", 2, "--dev")]
    [InlineData("--dev --scene Nowhere", "{}", 2, "AnalogScene")]
    public void A_launch_that_cannot_work_says_why_in_one_line(string arguments, string settings, int exitCode, string hint)
    {
        using var app = new AppProcess(Executable, display: null, arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            folder => File.WriteAllText(Path.Combine(folder, "appsettings.json"), settings));

        Assert.Equal(exitCode, app.WaitForExit());
        Assert.Contains(hint, Assert.Single(app.Errors));
    }

    // Wayland's library, which a desktop brings, is tried when no X display answers; it has a complaint of its own about
    // a runtime folder that is not set.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launch_without_a_display_says_so_in_one_line_with_or_without_a_runtime_folder(bool runtimeFolder)
    {
        var folder = Directory.CreateTempSubdirectory("zentro-runtime-");
        try
        {
            using var app = new AppProcess(Executable, display: null, [],
                environment: new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = runtimeFolder ? folder.FullName : null });

            Assert.Equal(1, app.WaitForExit());
            Assert.Contains("no display", Assert.Single(app.Errors));
        }
        finally
        {
            // The application is disposed at the end of the try block, before this runs, so the
            // folder is not removed under a running process.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Milliseconds to hold the button in clicks that only lead to the place under test. The quick
    /// clicks being tested leave the hold at its default of 0.
    /// </summary>
    private const int Held = 50;

    /// <summary>Opens the settings tab of the user panel, with the application's sounds on and the right hand chosen.</summary>
    private static AppProcess StartOnTheSettings(VirtualDisplay display, out WindowSpot settings)
    {
        const uint Yellow = 0xFDBB11, SettingsYellow = 0xEFA511;
        var app = new AppProcess(Executable, display, ["--size", "1366x768", "--dev"], folder =>
        {
            File.WriteAllText(Path.Combine(folder, "appsettings.json"), """{ "Graphics": { "Surface": "raster" } }""");
            // Both values are starting points that tests count on: with the sounds on, the first
            // click on their switch reports False.
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "AppSounds": 1, "HandSettings": "Right" }""");
        });
        app.WaitUntil(() => display.WindowGeometry("ZentroSkirmo") is not null);
        // A lambda cannot capture an out parameter, so the waits below use a local that holds the
        // same record.
        var spot = settings = new WindowSpot(display, display.WindowOrigin(app.Process));

        app.WaitUntil(() => spot.Colour(683, 575) == Yellow);
        spot.Click(683, 575, Held);
        app.WaitUntil(() => spot.Colour(1275, 66) == SettingsYellow);
        spot.Click(1300, 66, Held);
        // The sheet slides up, and a click at a fixed point would hit the wrong button until it
        // has stopped.
        app.WaitUntil(spot.IsAtRest);
        return app;
    }

    /// <summary>Opens the settings tab on the page with the switches of the application's and the robot's sounds.</summary>
    private static AppProcess StartOnTheSoundSwitches(VirtualDisplay display, out WindowSpot settings)
    {
        const uint CardBlue = 0x2A9FD6;
        var app = StartOnTheSettings(display, out settings);
        var spot = settings;
        spot.Click(443, 424);
        app.WaitUntil(() => spot.Colour(360, 345) == CardBlue);
        return app;
    }

    /// <summary>Hides the window and shows it again, as a script does where no window manager runs, which leaves it without the focus.</summary>
    private static void ShowAgain(AppProcess app, VirtualDisplay display, WindowSpot window)
    {
        var heading = window.Picture(0, 0, 1366, 180);
        display.Tell(app.Process, "windowunmap");
        app.WaitUntil(() => app.HasPrinted("paused = True"));
        display.Tell(app.Process, "windowmap");
        app.WaitUntil(() => app.HasPrinted("paused = False") && window.Picture(0, 0, 1366, 180).SequenceEqual(heading));
    }

    /// <returns>How far the Language list moved up, in pixels, once so many notches of the wheel have turned it.</returns>
    private static int ScrolledBy(AppProcess app, WindowSpot settings, int notches)
    {
        // Shifts from -200 to 200 are tried, which leaves at least 330 of the 530 rows to compare.
        // For a shift of 60, rows 0 to 469 of the new picture are held against rows 60 to 529 of
        // the old. The share of equal rows decides and not their number, since a larger shift has
        // fewer rows to compare.
        const int X = 960, Top = 230, Height = 530, Overlap = 330;

        // A column of the list just to the left of the pointer, which the server draws into the screen.
        uint[] List() => settings.Picture(X, Top, 1, Height);

        var before = Settled(app, List);
        settings.Scroll(X + 40, 500, notches);
        // Without this wait the old picture, still unchanged, could pass as the settled new one.
        // The list must have room left to scroll, or it never changes.
        app.WaitUntil(() => !List().SequenceEqual(before));
        var after = Settled(app, List);

        // The rows that moved match best, though the edges of the list fade.
        return Enumerable.Range(Overlap - Height, 2 * (Height - Overlap) + 1).MaxBy(shift =>
            Enumerable.Range(Math.Max(0, -shift), Height - Math.Abs(shift)).Count(row => after[row] == before[row + shift])
            / (double)(Height - Math.Abs(shift)));
    }

    /// <returns>A picture once it has stayed the same for a while.</returns>
    private static uint[] Settled(AppProcess app, Func<uint[]> picture)
    {
        uint[]? last = null;
        app.WaitUntil(() =>
        {
            var now = picture();
            // The first picture is compared with an empty one and so never counts as the same; at
            // least two equal pictures, 200 ms apart, are needed.
            var isSame = now.SequenceEqual(last ?? []);
            last = now;
            return isSame;
        }, everyMilliseconds: 200);
        return last!;
    }

    /// <returns>What the application's sounds switch reports after each of so many clicks, from on.</returns>
    private static IEnumerable<string> Switched(int clicks) => Enumerable.Range(1, clicks).Select(turn => $"{turn % 2 == 0}");

    /// <returns>The preferences once the robot's sounds are reported, after whatever the clicks before them did.</returns>
    private static JsonNode AfterTheRobotSoundsClick(AppProcess app, WindowSpot settings)
    {
        settings.Click(863, 495, Held);
        // The wait looks for the line anywhere in the output, so it marks the end of the earlier
        // clicks only the first time this is called for an application.
        app.WaitUntil(() => app.HasPrinted("nameOfEvent = ZentroSounds"));
        return JsonNode.Parse(File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")))!;
    }

    private static List<string> AppSoundsReports(AppProcess app)
    {
        const string Report = "nameOfEvent = AppSounds ,parameter = ";
        // Keeps what follows the marker: a line that ends in "parameter = False" gives "False".
        return [.. app.Output.Where(line => line.Contains(Report)).Select(line => line[(line.IndexOf(Report) + Report.Length)..])];
    }

    private static AppProcess StartOnTheRuler(VirtualDisplay display, string surface) =>
        new(Executable, display, ["--size", "1366x768", "--dev", "--scene", "RulerScene"], folder =>
        {
            // With two dollar signs only doubled braces insert a value, so the single ones stay as
            // JSON.
            File.WriteAllText(Path.Combine(folder, "appsettings.json"), $$"""{ "Graphics": { "Surface": "{{surface}}" } }""");
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "MeasureSystem": "Metric" }""");
        });

    private static void SetTheRulerBeyondItsLastMark(AppProcess app, VirtualDisplay display)
    {
        const uint Yellow = 0xFDBB11;
        const int X = 1060, Y = 370;

        // The point lies on the ruler, beyond its last mark.
        app.WaitUntil(() => display.PixelAt(X, Y) == Yellow);
        // The click is repeated until its value is reported, in case the scene does not take
        // clicks yet. Repeating does no harm, as the same point gives the same value.
        app.WaitUntil(() =>
        {
            display.Click(X, Y);
            return app.HasPrinted("New ruler value: 60");
        }, everyMilliseconds: 300);
    }

    /// <summary>
    /// A missing value gives null, so the test fails on the comparison with 60.
    /// </summary>
    private static int? SavedRulerValue(AppProcess app) =>
        (int?)JsonNode.Parse(File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")))?["DistanceRulerSliderValue"];
}
