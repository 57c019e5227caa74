using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Network;

internal static class IpHelper
{
    /// <summary>This computer's player id. Empty when it is on no network.</summary>
    public static string LocalIPAddress() => LanOptions.FromSettings()?.Address.ToString() ?? "";
}
