using System.Text;
using System.Text.Json;
using Zentro.Base.Core.Http;

namespace Zentro.App.Analytics.Storage;

internal sealed record AnalyticsSenderDataWrapper(string FileName, string FileData);

internal static class AnalyticsSenderManager
{
    private static readonly Dictionary<string, string> Headers = new() { ["version"] = "2" };

    /// <summary>Null when no service is configured. It holds the access code, so it must never be logged.</summary>
    public static string? AnalyticsApiConnectionString =>
        Settings.Get("Analytics:Url") is { } address ? $"{address.TrimEnd('/')}/api/ReceiveData?code={Uri.EscapeDataString(Code)}" : null;

    private static string Code => Settings.Get("Analytics:Code") ?? "";

    /// <returns>The names of the files that the service stored, or null when the upload did not go through.</returns>
    public static async Task<List<string>?> SendDataToApi(IReadOnlyList<AnalyticsSenderDataWrapper> files, CancellationToken token)
    {
        if (AnalyticsApiConnectionString is not { } address || token.IsCancellationRequested)
            return null;

        // The service expects an array of texts, each of them a JSON document of its own.
        var body = Encoding.UTF8.GetBytes(AnalyticsJson.Write(files.Select(AnalyticsJson.Write)));
        AnalyticsLog.ProductionLog($"[AnalyticsSender] - Numbers of files to send {files.Count}");
        try
        {
            var reply = await HttpClientHelper.PostBinaryDataAsync(address, body, token, Headers, "application/json");
            return string.IsNullOrWhiteSpace(reply) ? [] : JsonSerializer.Deserialize<List<string>>(reply) ?? [];
        }
        catch (Exception failure)
        {
            Log.Error($"[AnalyticsSender] {WithoutCode(failure.ToString())}");
            return null;
        }
    }

    // An error page may quote the address that it was asked for.
    private static string WithoutCode(string text) =>
        Code.Length == 0 ? text : text.Replace(Uri.EscapeDataString(Code), "***").Replace(Code, "***");
}
