using System.Net.Sockets;
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Zentro.Platform.Mail;

public sealed record MailAttachment(string Name, byte[] Content);

/// <summary>The mail server could not be reached, was not trusted, or refused.</summary>
public sealed class MailTransportException(Exception cause) : Exception($"The mail was not sent: {cause.Message}", cause);

/// <summary>Sends mail from the support account to itself. The password only ever travels over TLS, to a trusted server.</summary>
public sealed class SmtpMailer(string host, int port, string account, string password)
{
    private const int SubmissionPort = 587;
    private const int TimeoutMilliseconds = 30_000;

    /// <summary>None unless the server, the account and its password are all given.</summary>
    public static SmtpMailer? FromSettings() =>
        (Settings.Get("Mail:Host"), Settings.Get("Mail:Account"), Settings.Get("Mail:Password")) is ({ } host, { } account, { } password)
            ? new SmtpMailer(host, Settings.GetInt("Mail:Port", SubmissionPort), account, password)
            : null;

    /// <exception cref="MailTransportException"/>
    public async Task SendAsync(string subject, string body, IEnumerable<MailAttachment> attachments)
    {
        var content = new BodyBuilder { TextBody = body };
        foreach (var attachment in attachments)
            content.Attachments.Add(attachment.Name, attachment.Content, new ContentType("text", "plain"));
        var address = MailboxAddress.Parse(account);
        using var message = new MimeMessage([address], [address], subject, content.ToMessageBody());

        // Certificates are checked as for HTTPS. That asks no revocation lists, which many school networks block.
        using var client = new SmtpClient { Timeout = TimeoutMilliseconds, CheckCertificateRevocation = false };
        try
        {
            await client.ConnectAsync(host, port, SecureSocketOptions.StartTls);
            await client.AuthenticateAsync(account, password);
            await client.SendAsync(message);
        }
        catch (Exception failure) when (failure is SocketException or IOException or TimeoutException or OperationCanceledException
            or CommandException or ProtocolException or SslHandshakeException or AuthenticationException or NotSupportedException)
        {
            throw new MailTransportException(failure);
        }

        await client.DisconnectAsync(quit: true).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
