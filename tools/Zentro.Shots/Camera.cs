using System.Reflection;

namespace Zentro.Shots;

/// <summary>Marks a static method that takes a <see cref="Camera"/>, walks the application to some screens and pictures them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotsAttribute : Attribute;

/// <summary>Pictures screens, and notes what no picture may show: a raw key or a cut-off text.</summary>
public sealed class Camera
{
    private TestApp? app;

    /// <summary>Every method marked with <see cref="ShotsAttribute"/>, by "Class.Method".</summary>
    public static IReadOnlyDictionary<string, Action<Camera>> Walks { get; } = typeof(Camera).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(ShotsAttribute)))
        .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}", method => method.CreateDelegate<Action<Camera>>());

    /// <summary>With no folder the screens are drawn and checked but not kept.</summary>
    public string? Folder { get; init; }

    public (int Width, int Height) Size { get; init; } = (1366, 768);

    public string Locale { get; init; } = "en-GB";

    /// <summary>Holds every frame that changed, drawn in part, against the same frame drawn whole.</summary>
    public bool ChecksDrawing { get; init; }

    public SortedSet<string> Faults { get; } = [];

    public TestApp Start(Action<TestOptions>? configure = null) => app = TestApp.Start(options => Configure(options, configure));

    public TestApp Empty(Action<TestOptions>? configure = null) => app = TestApp.Empty(options => Configure(options, configure));

    public void Take(string name)
    {
        var shown = app ?? throw new InvalidOperationException("Start the application through the camera first.");
        if (Folder is null)
            Screen.Capture();
        else
            shown.Screenshot(Path.Combine(Folder, name + ".png"));

        Faults.UnionWith(shown.VisibleLabels.Where(label => label.IsClipped)
            .Select(label => $"{name}: \"{label.Text}\" is cut off in {label.Owner}"));
        Faults.UnionWith(shown.OverlappingLabels()
            .Select(pair => $"{name}: \"{pair.Item1.Text}\" runs into \"{pair.Item2.Text}\" in {pair.Item1.Owner} and {pair.Item2.Owner}"));
        Faults.UnionWith(shown.Logged.Select(entry => entry.Message)
            .Where(message => message.StartsWith("There is no translation for ID")));
    }

    private void Configure(TestOptions options, Action<TestOptions>? configure)
    {
        (options.Size, options.Device.Locale, options.ChecksDrawing) = (Size, Locale, ChecksDrawing);
        configure?.Invoke(options);
    }
}
