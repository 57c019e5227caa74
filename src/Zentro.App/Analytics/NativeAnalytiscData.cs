namespace Zentro.App.Analytics;

internal static class NativeAnalytiscData
{
    /// <summary>"TW" for the locale "zh-Hant-TW"; empty when the locale names no region.</summary>
    public static string GetCurrentRegion() => Device.Current.Locale.Split('-').Skip(1).FirstOrDefault(part => part.Length is 2 or 3, "");
}
