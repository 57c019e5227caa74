/*
 * Turns the command line into checked options and prepares the data folder that they name. Parse
 * either returns options whose values have passed every check, returns null after printing the
 * help or the version, or throws a LaunchException with the exit code for bad usage. LoadSettings
 * comes afterwards, creates the folder and turns failures to read it into the same kind of
 * exception, so that the caller has one type to catch.
 */
using System.CommandLine;
using Microsoft.Extensions.Configuration;
using Zentro.App;

namespace Zentro.Desktop;

internal sealed record LaunchOptions(
    string DataFolder, (int Width, int Height)? Size = null, bool IsDevelopment = false, string? Scene = null)
{
    private const int ShortestSide = 240;
    private const int LongestSide = 8192;

    /// <returns>Null when the arguments asked only for the help or the version, which has been printed.</returns>
    public static LaunchOptions? Parse(string[] arguments)
    {
        var folder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where profiles, preferences and logs are kept" };
        var size = new Option<string>("--size") { HelpName = "WxH", Description = "The size of the window, such as 1366x768" };
        var development = new Option<bool>("--dev") { Description = "Turn the development tools on and print the whole log" };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "With --dev: open this scene after the intro" };
        var parsed = new RootCommand("The companion of the Zentro robot") { folder, size, development, scene }.Parse(arguments);
        // Errors are looked at before the action, since the library sets an action for them too,
        // and invoking that would end in null as if help had been asked for. Only the first is
        // told.
        if (parsed.Errors is [var error, ..])
            throw Refusal(error.Message);

        // The root command has no action of its own, so one is present here only for an option
        // such as --help or --version.
        if (parsed.Action is not null)
        {
            parsed.Invoke();
            return null;
        }

        var options = new LaunchOptions(parsed.GetValue(folder) ?? DefaultFolder(), ParseSize(parsed.GetValue(size)))
        {
            IsDevelopment = parsed.GetValue(development),
            Scene = parsed.GetValue(scene),
        };
        // The order of the cases matters: an empty folder must be refused before GetFullPath,
        // which throws on it, and --scene without --dev is refused before its name is looked up.
        // The full path keeps a relative folder in place should the working directory change
        // later.
        return options switch
        {
            { DataFolder: "" } => throw Refusal("--data-dir needs a folder."),
            { Scene: not null, IsDevelopment: false } => throw Refusal("--scene works only with --dev."),
            { Scene: { } name } when !SceneList.Scenes.ContainsKey(name) =>
                throw Refusal($"There is no scene named \"{name}\". The scenes are {string.Join(", ", SceneList.Scenes.Keys)}."),
            _ => options with { DataFolder = Path.GetFullPath(options.DataFolder) },
        };
    }

    /// <summary>Makes the data folder and reads the settings in it.</summary>
    public IConfiguration LoadSettings()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            return Settings.Load(DataFolder);
        }
        catch (InvalidDataException failure)
        {
            // InvalidDataException is no IOException, so it needs its own case; the innermost
            // exception's message is added to tell the cause.
            throw new LaunchException($"{failure.Message} {failure.GetBaseException().Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot use the data folder {DataFolder}: {failure.Message}");
        }
    }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet. Otherwise the result
    /// would be empty and the data folder relative to the working directory; LoadSettings creates
    /// what is missing.
    /// </summary>
    private static string DefaultFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ZentroSkirmo");

    /// <summary>
    /// An absent option stays null. "1366x768" gives (1366, 768), while "1366x768x2" has three
    /// parts and "100x768" a side below 240, so both are refused.
    /// </summary>
    private static (int, int)? ParseSize(string? text) => text?.Split('x', 'X') switch
    {
        null => null,
        [var first, var second] when IsSide(first, out var width) && IsSide(second, out var height) => (width, height),
        _ => throw Refusal($"--size needs a width and a height from {ShortestSide} to {LongestSide}, such as 1366x768."),
    };

    private static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= ShortestSide and <= LongestSide;

    private static LaunchException Refusal(string reason) => new($"{reason} See --help.", LaunchException.BadUsage);
}
