using Zentro.App.Analytics;

namespace Zentro.App.AccountUi;

/// <summary>The pages of the maker's web site.</summary>
internal static class SiteLinks
{
    public const string Terms = "terms-and-conditions";
    public const string PrivacyPolicy = "privacy-policy";

    /// <summary>Without a site address nothing opens.</summary>
    public static void Open(string page)
    {
        if (Runtime.Settings.Get("Site:Url") is { Length: > 0 } site)
            Application.OpenLink($"{site.TrimEnd('/')}/{page}");
        AnalyticsManager.Instance.ReportEvent(NameOfEventType.LinkClick, page);
    }
}
