/*
 * Fills the one entry record of this run. StartSession sets what is known at the start, the
 * setters add facts that arrive on their own, and UpdateSession overwrites the stop date and the
 * exit battery state at each call, so the record holds the state as of the last one.
 */
using System.Globalization;
using Zentro.App.Analytics.Records;
using Zentro.App.Core.Sounds;
using Zentro.App.Core.StartUp;
using Zentro.App.Play.Recorder;
using Zentro.Base.Core;
using Zentro.Base.Core.Translation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Analytics.Reporters;

/// <summary>Records the circumstances of the run.</summary>
internal sealed class EntryAnalyticsManager
{
    public EntryClient Entry { get; } = new();

    /// <summary>A computer without a battery gives -100.</summary>
    private static int BatteryPercent => (int)(Device.Current.BatteryLevel * 100);

    public void StartSession(ApplicationType appType, bool isDevelopmentBuild)
    {
        AnalyticsLog.Trace($"appType = {appType}");
        Entry.StartDate = Clock.UtcNow;
        Entry.CurrentAppVersion = AppVersionManager.Version;
        Entry.CurrentRegion = NativeAnalytiscData.GetCurrentRegion();
        // This is the offset from UTC at this moment, not the name of a zone, so it includes
        // daylight saving time when that applies.
        Entry.TimeZone = Clock.Provider.GetLocalNow().Offset;
        Entry.ApplicationName = appType;
        Entry.DeviceBatteryStateOnStart = BatteryPercent;
        Entry.AreAppSoundsOn = SoundBase.IsPlayable;
        Entry.AreZentroRobotSoundsOn = ZentroSoundSettings.IsZentroSounds;
        Entry.IsDevelopmentBuild = isDevelopmentBuild;
        // The random part tells runs on the same device apart.
        Entry.EntryUniqueIdentifier = $"{Device.Current.UniqueId}-{RandomString.GetNewUniqueID(64)}";
    }

    public void UpdateSession() => (Entry.StopDate, Entry.DeviceBatteryStateOnExit) = (Clock.UtcNow, BatteryPercent);

    public void SetBluetooth(BluetoothState bluetoothState)
    {
        AnalyticsLog.Trace($"bluetoothState = {bluetoothState}");
        Entry.BtStateOnStart = bluetoothState;
    }

    public void SetNetwork(NetworkState networkState)
    {
        AnalyticsLog.Trace($"networkState = {networkState}");
        Entry.NetworkStateOnStart = networkState;
    }

    public void SetAppLanguage(DeviceLanguage appLanguage)
    {
        AnalyticsLog.Trace($"appLanguage = {appLanguage}");
        Entry.AppLanguage = appLanguage;
    }

    public void SetTargetAppVersion(string appVersion)
    {
        AnalyticsLog.Trace($"appVersion = {appVersion}");
        Entry.TargetAppVersion = appVersion;
    }

    public void SetGPS(float latitude, float longitude)
    {
        // The position is left out of the trace, unlike the values in the other setters.
        AnalyticsLog.Trace();
        // Seven significant digits, with the decimal separator of the current culture: 52.2297
        // becomes 52,2297 where that is a comma.
        Entry.GPSLatitude = latitude.ToString("G7", CultureInfo.CurrentCulture);
        Entry.GPSLongitude = longitude.ToString("G7", CultureInfo.CurrentCulture);
    }
}
