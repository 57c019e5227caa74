namespace Zentro.Testing;

public sealed class TestOptions
{
    /// <summary>By default a new temporary folder, deleted when the test ends.</summary>
    public string? DataFolder { get; set; }

    public Dictionary<string, string?> Settings { get; } = [];

    public Dictionary<string, Func<SceneObject>> Scenes { get; } = [];

    public Dictionary<string, Func<SceneObject>> Templates { get; } = [];

    public TestDevice Device { get; } = new();

    public TestMicrophone Microphone { get; } = new();

    public (int Width, int Height) Size { get; set; } = (1366, 768);

    public bool IsDevelopment { get; set; }

    public string BuildVersion { get; set; } = Application.ThisBuild;

    public string? RequestedScene { get; set; }

    /// <summary>Draws every frame, and fails the test where drawing only what changed differs from drawing the whole frame.</summary>
    public bool ChecksDrawing { get; set; }

    /// <summary>Where the virtual clock begins.</summary>
    public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;
}
