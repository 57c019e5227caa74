using System.Runtime.CompilerServices;

namespace Zentro.App.Analytics;

internal static class AnalyticsLog
{
    public static void ProductionLog(string text) => Log.Info($"<color=green>[AnalyticsManager]---- </color>{text}");

    /// <summary>Names the calling operation and its arguments, in development builds only.</summary>
    public static void Trace(string? arguments = null, [CallerMemberName] string operation = "")
    {
        if (Application.IsDevelopment)
            ProductionLog(arguments is null ? operation : $"{operation}, {arguments}");
    }
}
