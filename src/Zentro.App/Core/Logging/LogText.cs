/*
 * Words what the log file holds: the header of a run, titled blocks below it, and the entries with
 * their scene and stack. Texts pass through NonEmptyLines, since an empty line is what separates
 * entries in the file. Lines ends its result with a line break, and the break that LogFile puts
 * between entries then makes that empty line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Zentro.App.Core.StartUp;
using Zentro.Base.Core.Translation;

namespace Zentro.App.Core.Logging;

/// <summary>The wording of the log file's entries.</summary>
internal static class LogText
{
    /// <summary>
    /// A stack line that contains one of these anywhere is dropped, which leaves out the frames of
    /// the logger, the runtime and the system library.
    /// </summary>
    private static readonly string[] StackToIgnore = ["at Zentro.App.Core.Logging.", "at Zentro.Runtime.", "at System."];

    /// <summary>
    /// The invariant culture keeps the colons, which a custom format would otherwise replace with
    /// the time separator of the user's culture.
    /// </summary>
    private static string Now => Clock.Now.ToString("dd.MM.yyyy HH:mm:ss.fff", CultureInfo.InvariantCulture);

    public static string Header(IDevice device) => Lines(
        "[SYSTEM & APP INFO]",
        $"Session started: {Now}",
        $"Device ID: {device.UniqueId}",
        $"Application version: {AppVersionManager.Version}",
        $".NET version: {Environment.Version} ({RuntimeInformation.RuntimeIdentifier})",
        $"Device: {device.Model}, {device.Name}",
        $"Type: {DeviceKind.Type}",
        $"Battery level: {device.BatteryLevel}",
        $"System: {device.OperatingSystem}, family: {DeviceKind.OperatingSystemFamily}",
        $"System language: {SystemLanguage.FromLocale(device.Locale)}",
        $"Memory: {device.MemoryMegabytes}",
        $"Processor: {device.ProcessorType}");

    public static string HeaderBlock(string title, string text)
    {
        var rule = $"=============={title}==============";
        return Lines(rule, text, rule);
    }

    public static string Scene(string name, string? parameters) =>
        string.IsNullOrEmpty(parameters) ? $"SCENE: {name} | No params" : $"SCENE: {name} | PARAMS: {parameters}";

    /// <summary>
    /// The time is that of this call, so an entry should be worded as soon as it arrives. Info is
    /// written as LOG, any other level as its name in capitals.
    /// </summary>
    public static string Entry(LogEntry entry, string scene)
    {
        var kind = entry.Level == LogLevel.Info ? "LOG" : entry.Level.ToString().ToUpperInvariant();
        var headline = $"[{Now} | {kind}] {entry.Message}";
        // These entries get no stack and no line break at the end, so the next entry follows
        // without an empty line and is read back as one with them.
        return entry.Message.Contains("[BluetoothNative]")
            ? string.Join(Environment.NewLine, NonEmptyLines([headline, scene]))
            : Lines([headline, scene, .. StackOf(entry)]);
    }

    // An unhandled failure is logged far from where it was thrown, so it brings its own stack.
    private static IEnumerable<string> StackOf(LogEntry entry) =>
        (entry.StackTrace.Length > 0 ? entry.StackTrace : new StackTrace().ToString())
            .Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !StackToIgnore.Any(line.Contains));

    private static string Lines(params IEnumerable<string> lines) =>
        string.Join(Environment.NewLine, NonEmptyLines(lines)) + Environment.NewLine;

    // Reading the file back, an empty line ends the entry, so none may stand inside one: not even a message's own last line break.
    private static IEnumerable<string> NonEmptyLines(IEnumerable<string> texts) =>
        texts.SelectMany(text => text.Split(["\r\n", "\n", "\r"], StringSplitOptions.RemoveEmptyEntries));
}
