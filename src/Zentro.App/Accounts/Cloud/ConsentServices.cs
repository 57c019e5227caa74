namespace Zentro.App.Accounts.Cloud;

/// <summary>The terms are accepted before an account exists, so these calls carry an address and no token.</summary>
internal static class TermsAndConditionsService
{
    /// <exception cref="NoAgreementOnTermsException">The owner of the address has not accepted the terms.</exception>
    public static async Task Check(ExternalUserLoginInfo loginInfo)
    {
        var accepted = await CloudApi.AskAboutConsent(
            "TermsAndConditionsService | Check", "get", "acceptedTerms", ("email", loginInfo.Email));
        if (!bool.Parse(accepted))
            throw new NoAgreementOnTermsException(loginInfo);
    }

    public static Task SetForEmail(string? email) =>
        CloudApi.AskAboutConsent("TermsAndConditionsService | SetForEmail", "post", "acceptedTerms", ("email", email));
}

internal static class NewsletterService
{
    public static Task SetForUser(string? token, bool receiveNewsletter) => CloudApi.AskAboutConsent(
        "NewsletterService | SetForUser", "post", "newsletter", ("token", token), ("receiveNewsletter", receiveNewsletter.ToString()));
}
