/*
 * Answers the application's questions about the computer and carries out its requests to the
 * desktop. The facts come from SDL, .NET and SystemFiles; those that stay the same and cost a file
 * read are kept after the first request, while changing ones such as the battery are asked for
 * each time. The window supplies the graphics facts and the handle for scaling and keyboard focus.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Zentro.Desktop.Windowing;

namespace Zentro.Desktop.Facts;

internal sealed unsafe class DesktopDevice(Window window) : IDevice
{
    private const float UnscaledDotsPerInch = 96;

    /// <summary>
    /// The last answer and the clock's time when it was asked for; null until the first request.
    /// </summary>
    private (double AskedAt, bool IsReachable)? network;

    public string UniqueId => field ??= SystemFiles.UniqueId();

    public string Name => Environment.MachineName;

    public string Model => field ??= SystemFiles.Model() ?? "Computer";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public int MemoryMegabytes => SDL_GetSystemRAM();

    /// <summary>
    /// Where the processor's file names no model, the architecture stands in, such as X64.
    /// </summary>
    public string ProcessorType => field ??= SystemFiles.Processor("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    public int ProcessorCount => Environment.ProcessorCount;

    public int ProcessorMegahertz => SystemFiles.ProcessorMegahertz();

    public GraphicsFacts Graphics => window.Graphics;

    /// <summary>
    /// A display scale of 1.5 gives 96 * 1.5 = 144.
    /// </summary>
    public float DotsPerInch => UnscaledDotsPerInch * SDL_GetWindowDisplayScale(window.Handle);

    public (int Width, int Height) DisplayPixels
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
            // The mode's size is in screen units, so the density turns it into pixels: 1920 wide
            // at density 2 is 3840. Without a mode both sides are 0.
            return mode is null ? default : ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
        }
    }

    public float BatteryLevel
    {
        get
        {
            int percent;
            SDL_GetPowerInfo(null, &percent);
            // SDL reports -1 when it cannot tell the charge, and that passes through as -1; 45
            // percent becomes 0.45.
            return percent < 0 ? -1 : percent / 100f;
        }
    }

    /// <summary>
    /// Unknown also covers a computer without a battery and a failed query.
    /// </summary>
    public BatteryState BatteryState => SDL_GetPowerInfo(null, null) switch
    {
        SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryState.Charging,
        SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryState.Discharging,
        SDL_PowerState.SDL_POWERSTATE_CHARGED => BatteryState.Full,
        _ => BatteryState.Unknown,
    };

    /// <summary>
    /// The invariant culture has an empty name, for which English is taken. The value is read once,
    /// when the device is made.
    /// </summary>
    public string Locale { get; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en";

    // The system's answer walks every network interface, and the start-up asks for it in every frame while it is offline.
    public bool IsNetworkReachable
    {
        get
        {
            // An answer serves for one second: asked at 10.0, it is reused at 10.9 and renewed at
            // 11.0.
            if (network is not { } known || Clock.RealTime - known.AskedAt >= 1)
                network = known = (Clock.RealTime, NetworkInterface.GetIsNetworkAvailable());
            return known.IsReachable;
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        // The screen saver's state is the opposite of this property, so true disables it. The
        // discard lets the conditional stand as a statement.
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public bool OpenLink(Uri link)
    {
        if (SDL_OpenURL(link.AbsoluteUri))
            return true;

        Log.Warning($"[Device | OpenLink] No browser could be opened: {SDL_GetError()}");
        return false;
    }

    public void ResizeWindow(int width, int height) => window.Resize(width, height);

    public void AskForKeyboard() => KeyboardFocus.Ask(window.Handle);
}
