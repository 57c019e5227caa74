namespace Zentro.Runtime;

/// <summary>The files that ship beside the executable, by paths such as "Language/EN".</summary>
public static class Assets
{
    private static readonly PerRun<string> RootFolder = new(() => Path.Combine(AppContext.BaseDirectory, "assets"));

    public static string Root
    {
        get => RootFolder.Value;
        set => RootFolder.Value = value;
    }

    public static string PathOf(string asset) => Path.Combine(Root, asset);

    /// <summary>The full paths of a folder's files, ordered by name. None when the folder does not exist.</summary>
    public static IReadOnlyList<string> Files(string folder) =>
        Directory.Exists(PathOf(folder)) ? [.. Directory.GetFiles(PathOf(folder)).Order(StringComparer.Ordinal)] : [];

    public static IReadOnlyList<string> ReadTexts(string folder) => [.. Files(folder).Select(File.ReadAllText)];
}
