/*
 * Holds the chosen unit system, announces changes and remembers the choice. OnCreated restores the
 * stored value or, failing that, picks one by the device's region and stores it, so later starts
 * no longer depend on the region.
 */
using System.Globalization;
using Zentro.App.Core;
using Zentro.Base.RobotLink;

namespace Zentro.App.Play.Ruler;

internal sealed class MeasureSystemManager : GlobalSingleton<MeasureSystemManager>
{
    private const string Key = "MeasureSystem";

    public event Action<MeasureSystemType>? MeasureSystemChanged;

    public MeasureSystemType MeasureSystem
    {
        get;
        set
        {
            // Setting the same value again raises no event. The setter does not save;
            // SetMeasureSystem does.
            if (field == value)
                return;

            field = value;
            Log.Info($"[MeasureSystemManager | SetMeasureSystemType] New value: {value}");
            MeasureSystemChanged?.Invoke(value);
        }
    }

    public void SetMeasureSystem(MeasureSystemType type)
    {
        MeasureSystem = type;
        Preferences.SetString(Key, MeasureSystem.ToString());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // TryParse also accepts any number as text, such as "42", so IsDefined has to reject
        // values outside the enum.
        if (Enum.TryParse<MeasureSystemType>(Preferences.GetString(Key), out var stored) && Enum.IsDefined(stored))
            MeasureSystem = stored;
        else
            SetMeasureSystem(IsMetric(Device.Current.Locale) ? MeasureSystemType.Metric : MeasureSystemType.Imperial);
    }

    private static bool IsMetric(string locale)
    {
        try
        {
            return new RegionInfo(locale).IsMetric;
        }
        catch (ArgumentException)
        {
            // The locale names no region, and nearly every region is metric.
            return true;
        }
    }
}
