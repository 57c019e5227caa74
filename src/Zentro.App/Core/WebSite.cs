namespace Zentro.App.Core;

internal static class WebSite
{
    /// <summary>Opens a page of the product's web site, such as "/privacy-policy".</summary>
    public static void Open(string page) =>
        ServiceSetup.WebSite.Run(() => Application.OpenLink(Settings.Get("Site:Url")?.TrimEnd('/') + page));
}
