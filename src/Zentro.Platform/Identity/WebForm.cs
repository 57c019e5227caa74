/*
 * Encodes fields as a form body: a = "x y" and b = null give "a=x%20y", with values escaped and
 * keys written as they are.
 */
namespace Zentro.Platform.Identity;

internal static class WebForm
{
    /// <summary>Fields without a value are left out.</summary>
    public static string Encode(IEnumerable<(string Key, string? Value)> fields) =>
        string.Join('&', fields
            .Where(field => field.Value is not null)
            .Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value!)}"));

    public static HttpContent Content(params IEnumerable<(string Key, string? Value)> fields) =>
        new StringContent(Encode(fields), null, "application/x-www-form-urlencoded");
}
