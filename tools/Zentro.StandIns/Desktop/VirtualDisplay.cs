using System.Diagnostics;
using System.Globalization;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Zentro.StandIns.Desktop;

/// <summary>An X server of its own with no screen attached, on a free display number.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zentro-display-");
    private readonly Process server;

    public VirtualDisplay(int width = 1366, int height = 768)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.FullName, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <param name="holdMilliseconds">0 for a press and release that come at once, as many touchpads give them.</param>
    public void Click(int x, int y, int holdMilliseconds = 0)
    {
        string[] press = holdMilliseconds == 0
            ? ["click", "1"]
            : ["mousedown", "1", "sleep", (holdMilliseconds / 1000.0).ToString(CultureInfo.InvariantCulture), "mouseup", "1"];
        Run("xdotool", ["mousemove", $"{x}", $"{y}", .. press]);
    }

    /// <summary>Quick clicks, as a script double or triple clicks: 40 ms apart, or as fast as the script goes.</summary>
    public void Clicks(int x, int y, int times, int apartMilliseconds = 40) =>
        Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "--repeat", $"{times}", "--delay", $"{apartMilliseconds}", "1");

    /// <summary>Turns the wheel at a point by so many notches, at once: away from the user where positive.</summary>
    public void Scroll(int x, int y, int notches) =>
        Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "--repeat", $"{Math.Abs(notches)}", "--delay", "0", notches > 0 ? "4" : "5");

    /// <summary>Holds the button down at one point and lets it go at another.</summary>
    public void Drag(int x, int y, int toX, int toY) =>
        Run("xdotool", "mousemove", $"{x}", $"{y}", "mousedown", "1", "mousemove", $"{toX}", $"{toY}", "mouseup", "1");

    /// <summary>Presses a key by its X name, such as "Escape", and lets it go.</summary>
    public void Press(string key) => Run("xdotool", "key", key);

    /// <summary>Gives the window of a process a new size, as a user who drags its corner does.</summary>
    public void Resize(Process owner, int width, int height) =>
        Run("xdotool", [.. TheWindowOf(owner), "windowsize", "%1", $"{width}", $"{height}"]);

    /// <summary>Does to the window of a process what a window manager or a script does, such as hide it.</summary>
    /// <param name="command">xdotool's, such as "windowunmap", "windowmap", "windowminimize" or "windowactivate".</param>
    public void Tell(Process owner, string command) => Run("xdotool", [.. TheWindowOf(owner), command, "%1"]);

    /// <summary>Types on the keyboard, into whatever has the focus.</summary>
    public void Type(string text) => Run("xdotool", "type", "--delay", "50", text);

    /// <summary>The colour on the screen, as 0xRRGGBB.</summary>
    public uint PixelAt(int x, int y) => Picture(x, y, 1, 1)[0];

    /// <summary>The colours of a rectangle of the screen, as 0xRRGGBB, row by row.</summary>
    public uint[] Picture(int x, int y, int width, int height)
    {
        // The server keeps its screen in an XWD file: a header, a colour table, then the rows.
        var screen = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0")).AsSpan();
        var (header, rowLength, colours) = (ReadInt32BigEndian(screen), ReadInt32BigEndian(screen[48..]), ReadInt32BigEndian(screen[76..]));
        var picture = new uint[width * height];
        for (var i = 0; i < picture.Length; i++)
        {
            var (column, row) = (x + i % width, y + i / width);
            picture[i] = ReadUInt32LittleEndian(screen[(header + colours * 12 + row * rowLength + column * 4)..]) & 0xFFFFFF;
        }

        return picture;
    }

    /// <summary>Whether a window manager has taken the screen.</summary>
    public bool IsManaged => Run("xdotool", "get_num_desktops").Trim() is not ("" or "0");

    /// <summary>The title of the window that has the keyboard's focus, empty while none has.</summary>
    public string FocusedWindowName => Run("xdotool", "getwindowfocus", "getwindowname").Trim();

    /// <summary>Where the top left corner of the inside of a process's window lies on the screen.</summary>
    public (int X, int Y) WindowOrigin(Process owner)
    {
        // The pointer finds it: under a window manager that frames windows the geometry counts the frame's offset twice.
        var values = Shell(Run("xdotool", [.. TheWindowOf(owner), "mousemove", "--window", "%1", "0", "0", "getmouselocation", "--shell"]));
        return (values["X"], values["Y"]);
    }

    /// <summary>Where the shown window of that title lies on the screen, or none while there is none.</summary>
    public (int X, int Y, int Width, int Height)? WindowGeometry(string title)
    {
        var values = Shell(Run("xdotool", "search", "--onlyvisible", "--name", $"^{title}$", "getwindowgeometry", "--shell"));
        return values.TryGetValue("WIDTH", out var width) && values.TryGetValue("HEIGHT", out var height)
            ? (values["X"], values["Y"], width, height)
            : null;
    }

    private static string[] TheWindowOf(Process owner) => ["search", "--all", "--pid", $"{owner.Id}", "--name", "ZentroSkirmo"];

    /// <summary>The numbers of the lines "NAME=VALUE" that xdotool prints with "--shell".</summary>
    private static Dictionary<string, int> Shell(string output) => output
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split('='))
        .Where(pair => pair.Length == 2 && int.TryParse(pair[1], out _))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));

    private string Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { Environment = { ["DISPLAY"] = Name }, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
