/*
 * Checks the support form, mails it and reports the outcome. A click runs SendAsync, which either
 * marks the fields that fail and stops, or locks the button while SendEmailAsync works. That
 * method turns failures in preparing or sending the mail into a text key or null, so the button is
 * unlocked after them as well.
 */
using System.Text.RegularExpressions;
using Zentro.App.Core;
using Zentro.App.Core.Logging;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Translation;
using Zentro.App.Play.Profiles;
using Zentro.Platform.Mail;

namespace Zentro.App.Connection.Troubleshooting;

/// <summary>Mails the user's message to support, with the log and the profile files.</summary>
internal sealed partial class TroubleshootManager : Component
{
    private const string Atom = "[a-z0-9!#$%&'*+/=?^_`{|}~-]+";
    /// <summary>
    /// A label begins and ends with a letter or digit, with hyphens only between; a single
    /// character will do.
    /// </summary>
    private const string DomainLabel = "[a-z0-9](?:[a-z0-9-]*[a-z0-9])?";

    public required TextField Text { get; init; }
    public required TextField Email { get; init; }
    public required SceneObject TextOverline { get; init; }
    public required SceneObject EmailOverline { get; init; }
    public required Label Info { get; init; }
    public required Button SendButton { get; init; }

    public static bool IsValidEmail(string email) => EmailAddress().IsMatch(email);

    protected override void OnCreated() => SendButton.Clicked += () => SendAsync().Forget();

    /// <summary>
    /// Before the sign stand atoms joined by single dots, so a..b fails. After it at least one dot
    /// is needed: ab.cd passes, ab and -ab.cd do not. Unlike $, \z also refuses a trailing line
    /// break.
    /// </summary>
    [GeneratedRegex($@"^{Atom}(?:\.{Atom})*@(?:{DomainLabel}\.)+{DomainLabel}\z", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailAddress();

    private async Task SendAsync()
    {
        TextOverline.Active = Text.Text.Length == 0;
        EmailOverline.Active = !IsValidEmail(Email.Text);
        if (TextOverline.Active || EmailOverline.Active)
        {
            // Both marks can show at once, but there is one line of text, and the address comes
            // first in it.
            Info.Text = Texts.Get(EmailOverline.Active ? "STG17" : "STG18");
            return;
        }

        (SendButton.Interactable, Info.Text) = (false, Texts.Get("STG14"));
        var outcome = await SendEmailAsync($"Email sent by: {Email.Text}{Environment.NewLine}Text: {Text.Text}");
        (SendButton.Interactable, Info.Text) = (true, outcome is null ? "" : Texts.Get(outcome));
    }

    /// <returns>The key of the status line, or none when a dialog tells the outcome.</returns>
    private static async Task<string?> SendEmailAsync(string body)
    {
        if (!ServiceSetup.TroubleshootingMail.IsSetUp())
            return ServiceSetup.NotSetUpText;

        try
        {
            // Thrown inside the try, so missing settings end in the catch below and come out as
            // STG15.
            var mailer = SmtpMailer.FromSettings() ?? throw new InvalidOperationException("The Mail settings are not given.");
            var (log, profiles) = (RegisterCallback.GetPathToLog(), PlayerDataManager.Instance.GetPathToProfiles());

            // What went wrong a moment ago may not be in the file yet.
            await RegisterCallback.Instance.WriteLogsToFile();
            // Attachments reads its files synchronously while the argument is evaluated; Task.Run
            // keeps that off the calling thread.
            await Task.Run(() => mailer.SendAsync("Mail from app", body, TroubleshootReport.Attachments(log, profiles)));
            return "STG16";
        }
        catch (Exception failure)
        {
            Log.Error($"[TroubleshootManager] {failure.Message}");
            // Only a transport failure opens the no-internet dialog. Others, such as a log that
            // can't be read, give STG15 in the status line.
            if (failure is not MailTransportException)
                return "STG15";

            ModalHub.Instance.ShowNoInternetError();
            return null;
        }
    }
}
