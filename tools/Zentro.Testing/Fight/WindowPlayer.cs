using Zentro.StandIns.Desktop;
using Zentro.TestRobots;

namespace Zentro.Testing.Fight;

/// <summary>
/// A child at the program itself, in a window of its own, with a robot of its own. The window cannot be asked what it shows,
/// so this player copies one without a window that sits at the same screens: it clicks where that player is about to tap, once
/// the window shows there what that player's screen does.
/// </summary>
internal sealed class WindowPlayer : IDisposable
{
    private readonly TestAdapter adapter = new();
    private readonly VirtualDisplay display = new();

    /// <param name="application">The program to run; the one built beside this by default.</param>
    public WindowPlayer(string name, int number, IReadOnlyDictionary<string, string> ports, string? application = null)
    {
        (Name, Robot) = (name, adapter.AddRobot($"KVE{number:00000}"));
        var settings = new Dictionary<string, string>(ports)
        {
            ["Network:Address"] = $"127.0.0.{number}",
            ["Bluetooth:BusAddress"] = adapter.BusAddress,
        };
        App = new AppProcess(
            application ?? Path.Combine(AppContext.BaseDirectory, "zentroskirmo"), display, ["--size", "1366x768"], settings: settings);
    }

    public string Name { get; }

    public TestRobot Robot { get; }

    public AppProcess App { get; }

    public VirtualDisplay Display => display;

    /// <summary>From now on, makes each of the guide's taps and fills first, with its own name in place of the guide's.</summary>
    public void Copy(PlayerProcess guide) => guide.Follower = (path, text) =>
    {
        Tap(guide, path);
        if (text is not null)
            display.Type(Name);
    };

    /// <summary>Clicks where the guide would tap, as soon as the window looks the same there.</summary>
    public void Tap(PlayerProcess guide, string path)
    {
        var where = guide.Order("where", path).Select(int.Parse).ToArray();
        var (x, y, colour) = (where[0], where[1], (uint)where[2]);
        try
        {
            App.WaitUntil(() => IsNear(display.PixelAt(x, y), colour));
        }
        catch (TimeoutException gaveUp)
        {
            throw new TestFailure(
                $"{Name}'s window never showed {colour:X6} at {x}, {y} for \"{path}\", but {display.PixelAt(x, y):X6}. {gaveUp.Message}");
        }

        display.Click(x, y);
    }

    /// <summary>Text is smoothed a little differently on a window's surface.</summary>
    private static bool IsNear(uint colour, uint other) =>
        Enumerable.Range(0, 3).All(channel => Math.Abs((int)((colour >> (8 * channel)) & 0xFF) - (int)((other >> (8 * channel)) & 0xFF)) <= 24);

    public void Dispose()
    {
        App.Dispose();
        display.Dispose();
        adapter.Dispose();
    }
}
