using Zentro.App.Accounts;
using Zentro.App.Analytics;
using Zentro.App.Core.Modals;

namespace Zentro.App.Core;

/// <summary>
/// The settings without which a control's service is not set up on this computer. A tap on such a control says so in the notice that
/// the control uses for its failures, for a connection failure would send the user to check a network that is fine.
/// </summary>
internal sealed record ServiceSetup(string Name, params string[] Keys)
{
    public const string NotSetUpText = "Common52";

    // Every way in asks the cloud: the terms of a first sign-in, and the user's files at every sign-in.
    private const string Cloud = "Cloud:ApiPath";

    public static readonly ServiceSetup BugReport = new("bug report", "Trello:Url", "Trello:Key", "Trello:Token");

    public static readonly ServiceSetup WebSite = new("web site", "Site:Url");

    public static readonly ServiceSetup PrivacyDocument = new("privacy document", "Site:PrivacyDocumentUrl");

    public static readonly ServiceSetup TroubleshootingMail = new("troubleshooting mail", "Mail:Host", "Mail:Account", "Mail:Password");

    public static readonly ServiceSetup SignUp = new("e-mail sign-up", Cloud);

    public static readonly IReadOnlyDictionary<ProviderType, ServiceSetup> SignIn = new Dictionary<ProviderType, ServiceSetup>
    {
        [ProviderType.Email] = new("e-mail sign-in", Cloud),
        [ProviderType.Google] = new("Google sign-in", "Google:ClientId", "Google:AuthorizeUrl", "Google:TokenUrl", Cloud),
        [ProviderType.Facebook] =
            new("Facebook sign-in", "Facebook:ClientId", "Facebook:AuthorizeUrl", "Facebook:TokenUrl", "Facebook:GraphUrl", Cloud),
        [ProviderType.Apple] = new("Apple sign-in", "Apple:ClientId", "Apple:AuthorizeUrl", Cloud),
    };

    public static ServiceSetup Link(ApplicationType application) => new($"link to {application}", $"Links:{application}");

    /// <summary>Does what a tap asks when the service is set up, and otherwise shows the notice that it is not.</summary>
    public void Run(Action tap)
    {
        if (IsSetUp())
            tap();
        else
            ModalHub.Instance.ShowNotification(NotSetUpText, 3);
    }

    /// <summary>When it is not, the log names what is missing.</summary>
    public bool IsSetUp()
    {
        var missing = Keys.Where(key => Settings.Get(key) is null).ToList();
        if (missing.Count > 0)
            Log.Warning($"[ServiceSetup] The {Name} is not set up on this computer: {string.Join(", ", missing)} not given.");
        return missing.Count == 0;
    }
}
