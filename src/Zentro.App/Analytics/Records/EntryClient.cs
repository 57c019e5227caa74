/*
 * Holds the facts about the run as a whole: its times, app version, settings, device state and
 * position. The properties are settable because they become known at different moments, and a
 * nullable one stays null until it is filled.
 */
using Zentro.Base.Core.Translation;
using Zentro.Base.RobotLink;

namespace Zentro.App.Analytics.Records;

internal sealed class EntryClient
{
    public DateTime StartDate { get; set; }
    public DateTime StopDate { get; set; }
    public string? EntryUniqueIdentifier { get; set; }
    public ApplicationType? ApplicationName { get; set; }
    public string? CurrentAppVersion { get; set; }
    public string? TargetAppVersion { get; set; }
    public BluetoothState? BtStateOnStart { get; set; }
    public NetworkState? NetworkStateOnStart { get; set; }
    public DeviceLanguage? AppLanguage { get; set; }
    public int DeviceBatteryStateOnStart { get; set; }
    public int DeviceBatteryStateOnExit { get; set; }
    public TimeSpan? TimeZone { get; set; }
    public string? GPSLatitude { get; set; }
    public string? GPSLongitude { get; set; }
    public string? CurrentRegion { get; set; }
    public bool? AreAppSoundsOn { get; set; }
    public bool? AreZentroRobotSoundsOn { get; set; }
    /// <summary>
    /// Starts as true, so an entry counts as a development build until it is explicitly marked
    /// otherwise.
    /// </summary>
    public bool IsDevelopmentBuild { get; set; } = true;
    /// <summary>
    /// Filled through AnalyticsManager.SetupKoraviaData, and null in a run where that is not
    /// called.
    /// </summary>
    public string? KoraviaEntryUniqueId { get; set; }
}
