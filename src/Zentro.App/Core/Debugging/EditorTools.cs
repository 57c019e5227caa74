namespace Zentro.App.Core.Debugging;

// Counterparts of the content tools of the other editions. Nothing in this edition reaches them.

/// <summary>Where the scanner for unused pictures looks, and what it passes over.</summary>
internal sealed record SpriteUsageScannerSettings(IReadOnlyList<string> Folders, IReadOnlyList<string> IgnoredSprites);

internal static class LogConsole
{
    public static void Clear()
    {
        // The log goes to a file and to the terminal, and neither is ours to clear.
    }
}

internal sealed class AsyncTask : Component;

internal sealed class AsyncSingleBlockTestsWithCallback : Component;
