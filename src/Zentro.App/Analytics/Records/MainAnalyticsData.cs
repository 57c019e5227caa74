/*
 * Forms the root of the usage document, together with the records for the app instance, the
 * device, sign-ins and sound recordings. The required members are supplied by AnalyticsManager,
 * while the app instance and the device are read as soon as the document is created. What is added
 * to the lists afterwards is therefore part of the next save.
 */
using Zentro.App.Accounts;
using Zentro.App.Core;
using Zentro.Base.Core;

namespace Zentro.App.Analytics.Records;

/// <summary>The usage document of one run. In all its records the properties are the JSON keys, in the order in which they stand.</summary>
internal sealed class MainAnalyticsData
{
    public required EntryClient Entry { get; init; }
    public required IReadOnlyList<AppUserSessionClient> AppUserSessions { get; init; }
    public AppInstanceClient AppInstance { get; } = AppInstanceClient.CreateAppInstance();
    /// <summary>
    /// The Runtime prefix is needed because inside this class the plain name Device means this
    /// property.
    /// </summary>
    public DeviceClient Device { get; } = new(Runtime.Device.Current);
    public required IReadOnlyList<RobotDeviceClient> ScannedRobots { get; init; }
    public required IReadOnlyList<RobotUpdateClient> RobotUpdates { get; init; }
    public required IReadOnlyList<ConnectionClient> Connections { get; init; }
    public List<LoggedInUserClient> LoggedInUsers { get; } = [];
    public required IReadOnlyList<BlikActionClient> BlikActions { get; init; }
    public required IReadOnlyList<RecordSoundClient> RecordedSounds { get; init; }
    /// <summary>
    /// Worked out at each read, and null until the first sign-in.
    /// </summary>
    public LoggedInUserClient? CurrentLoggedInUser => LoggedInUsers.LastOrDefault();
}

internal sealed record AppInstanceClient(string UniqueID)
{
    private const string PreferenceKey = "GeneratedAppUniqueID";

    public static AppInstanceClient CreateAppInstance()
    {
        // The identifier is generated only when none is stored. Later runs find it in the
        // preferences and reuse it, so it stays the same for as long as the preference does.
        if (Preferences.GetString(PreferenceKey).Length == 0)
            Preferences.SetString(PreferenceKey, Device.Current.UniqueId + RandomString.GetNewUniqueID(8));

        var id = Preferences.GetString(PreferenceKey);
        AnalyticsLog.Trace($"UniqueID = {id}");
        return new(id);
    }
}

/// <summary>
/// Most values are copied from the device when the record is created, so a change of display
/// resolution during the run, for example, is not followed.
/// </summary>
internal sealed class DeviceClient(IDevice device)
{
    public string DeviceModel { get; } = device.Model;
    /// <summary>
    /// Settable because AnalyticsManager.SetupKoraviaData replaces it with the identifier it is
    /// given.
    /// </summary>
    public string? DeviceUniqueIdentifier { get; set; } = device.UniqueId;
    public string DeviceName { get; } = device.Name;
    public string DeviceType => DeviceKind.Type;
    /// <summary>
    /// Width comes first, as in "1920 x 1080".
    /// </summary>
    public string ScreenResolution { get; } = $"{device.DisplayPixels.Width} x {device.DisplayPixels.Height}";
    public string OperatingSystem { get; } = device.OperatingSystem;
    public string OperatingSystemFamily => DeviceKind.OperatingSystemFamily;
    public string ProcessorType { get; } = device.ProcessorType;
    public int ProcessorCount { get; } = device.ProcessorCount;
    public int SystemMemorySize { get; } = device.MemoryMegabytes;
    public string GraphicsDeviceName { get; } = device.Graphics.Name;
    public int GraphicsDeviceID { get; } = device.Graphics.Id;
    public string GraphicsDeviceType { get; } = device.Graphics.Interface;
    public string GraphicsDeviceVendor { get; } = device.Graphics.Vendor;
    public int GraphicsMemorySize { get; } = device.Graphics.MemoryMegabytes;
    public string GraphicsDeviceVersion { get; } = device.Graphics.Version;
}

/// <summary>
/// Holds the account's values as they were at sign-in; later changes to the User do not reach it.
/// </summary>
internal sealed record LoggedInUserClient(
    string? UniqueID,
    string? Email,
    AccountType UserType,
    ProviderType LoginProvider,
    string? NameAndSurname,
    bool NewsletterActive,
    DateTime TimeOfLogin);

/// <summary>
/// Result can change after the record has been listed, while the action and index are fixed. An
/// index of -1 means that none was given.
/// </summary>
internal sealed class RecordSoundClient(RecordSoundAction action, RecordSoundResult result, int soundIndex = -1)
{
    public RecordSoundAction Action => action;
    public RecordSoundResult Result { get; set; } = result;
    public int SoundIndex => soundIndex;
}
