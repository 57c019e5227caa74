/*
 * Runs an SMTP server inside the process so that a mail client can be tested against a real
 * conversation. The constructor picks a port, builds the server around one Mailbox and returns
 * once the server has been started. From then on the library calls the Mailbox to check logins and
 * to store mail, which callers read from Messages. Disposing cancels the token that the server
 * runs on.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Zentro.StandIns.Mail;

/// <summary>An SMTP server on loopback that takes mail from one account, after STARTTLS and a login.</summary>
public sealed class LoopbackMailServer : IDisposable
{
    public const string Account = "support@example.test";
    public const string Password = "correct-horse-battery";

    private readonly CancellationTokenSource stop = new();

    public LoopbackMailServer(X509Certificate2 certificate)
    {
        // Binding to port 0 makes the system choose a free port. The probe has to be closed before
        // the server can bind the same number.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        var options = new SmtpServerOptionsBuilder().ServerName("localhost")
            .Endpoint(endpoint => endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, Port))
                .AuthenticationRequired().Certificate(certificate))
            .Build();
        var services = new ServiceProvider();
        // One object plays both roles, and it fills the queue that callers see as Messages.
        var mailbox = new Mailbox(Messages);
        services.Add((IMessageStore)mailbox);
        services.Add((IUserAuthenticator)mailbox);

        // Started on the pool, the server keeps clear of the caller's synchronisation context. It listens before its first wait.
        Task.Run(() => { _ = new SmtpServer.SmtpServer(options, services).StartAsync(stop.Token); }).Wait();
    }

    public int Port { get; }

    /// <summary>
    /// Concurrent because the server adds mail while a test reads; each entry is one message's raw
    /// bytes, in order of arrival.
    /// </summary>
    public ConcurrentQueue<byte[]> Messages { get; } = new();

    /// <summary>A self-signed certificate for 127.0.0.1. Its name is new each time, so that trusting one trusts no other.</summary>
    public static X509Certificate2 NewCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={Guid.NewGuid()}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Clients that connect by address compare it with this entry, not with the random common
        // name.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Starting a day back makes the certificate valid at once even if clocks differ a little.
        // The result carries its private key, which the server needs for TLS.
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    public void Dispose() => stop.Cancel();

    private sealed class Mailbox(ConcurrentQueue<byte[]> messages) : IMessageStore, IUserAuthenticator
    {
        public Task<bool> AuthenticateAsync(ISessionContext context, string user, string password, CancellationToken cancellation) =>
            Task.FromResult(user == Account && password == Password);

        public Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellation)
        {
            // The copy keeps the message independent of the library's buffer, which is only lent
            // for this call.
            messages.Enqueue(buffer.ToArray());
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
