namespace Zentro.App.Core;

internal static class WebSite
{
    /// <summary>Opens a page of the product's web site, such as "/privacy-policy". Without the site's address it opens nothing.</summary>
    public static void Open(string page)
    {
        if (Settings.Get("Site:Url") is { Length: > 0 } site)
            Application.OpenLink(site.TrimEnd('/') + page);
    }
}
