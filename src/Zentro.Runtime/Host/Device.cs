namespace Zentro.Runtime;

public enum BatteryState { Unknown, Charging, Discharging, NotCharging, Full }

public sealed record GraphicsFacts(string Name, int Id, string Interface, string Vendor, int MemoryMegabytes, string Version);

/// <summary>The computer and the window that the application runs in.</summary>
public interface IDevice
{
    string UniqueId { get; }
    string Name { get; }
    string Model { get; }
    string OperatingSystem { get; }
    int MemoryMegabytes { get; }
    string ProcessorType { get; }
    int ProcessorCount { get; }
    int ProcessorMegahertz { get; }
    GraphicsFacts Graphics { get; }
    float DotsPerInch { get; }

    /// <summary>The native size of the main display.</summary>
    (int Width, int Height) DisplayPixels { get; }

    /// <summary>From 0 to 1, or -1 on a computer without a battery.</summary>
    float BatteryLevel { get; }

    BatteryState BatteryState { get; }

    /// <summary>The user's language and, where known, region: "de-AT", "zh".</summary>
    string Locale { get; }

    bool IsNetworkReachable { get; }
    string Clipboard { get; set; }
    bool KeepsScreenAwake { get; set; }

    /// <summary>Use <see cref="Application.OpenLink"/>, which checks the address first.</summary>
    bool OpenLink(Uri link);

    void ResizeWindow(int width, int height);

    /// <summary>Asks for the keys to come to the window, for a text field that the user tapped; does nothing while they do.</summary>
    void AskForKeyboard();
}

public static class Device
{
    public static IDevice Current => Stage.Current.Options.Device;
}
