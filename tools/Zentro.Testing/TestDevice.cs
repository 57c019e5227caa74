namespace Zentro.Testing;

/// <summary>A computer whose facts a test chooses, and which records what is asked of it.</summary>
public sealed class TestDevice : IDevice
{
    public string UniqueId { get; set; } = "0123456789abcdef0123456789abcdef";
    public string Name { get; set; } = "classroom-7";
    public string Model { get; set; } = "Test computer";
    public string OperatingSystem { get; set; } = "Linux";
    public int MemoryMegabytes { get; set; } = 8192;
    public string ProcessorType { get; set; } = "Test processor";
    public int ProcessorCount { get; set; } = 4;
    public int ProcessorMegahertz { get; set; } = 2400;
    public GraphicsFacts Graphics { get; set; } = new("Skia", 0, "Raster", "Test", 0, "1");
    public float DotsPerInch { get; set; } = 96;
    public (int Width, int Height) DisplayPixels { get; set; } = (1920, 1080);
    public float BatteryLevel { get; set; } = -1;
    public BatteryState BatteryState { get; set; }
    public string Locale { get; set; } = "en-GB";
    public bool IsNetworkReachable { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public bool KeepsScreenAwake { get; set; }

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>How often a text field asked for the keys to come to the window.</summary>
    public int KeyboardAsks { get; private set; }

    /// <summary>Plays the part of the browser.</summary>
    public Action<Uri>? Browser { get; set; }

    public bool OpenLink(Uri link)
    {
        OpenedLinks.Add(link);
        Browser?.Invoke(link);
        return true;
    }

    public void ResizeWindow(int width, int height) => Stage.Current.Resize(width, height);

    public void AskForKeyboard() => KeyboardAsks++;
}
