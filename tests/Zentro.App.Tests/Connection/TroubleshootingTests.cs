/*
 * Fills in the troubleshooting form and follows the report to a mail server on the loopback
 * address, checking the mail, the reasons for failure, the form's own complaints and the rule for
 * addresses. Open starts the app in the form's scene with mail settings that point to the given
 * server; Send submits the form and waits for its button. The app checks certificates against the
 * system's roots, so the module initializer has to register Trusted before the first connection is
 * made.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using MimeKit;
using Zentro.App.Connection.Troubleshooting;
using Zentro.App.Core.Modals;
using Zentro.App.Play.Profiles;
using Zentro.StandIns.Mail;

namespace Zentro.App.Tests.Connection;

public sealed class TroubleshootingTests
{
    private const string Separator = "=============================\n";

    /// <summary>
    /// Shared by the whole class, because the certificate exported as a root must be the one that
    /// the server presents. A server given a fresh certificate is refused.
    /// </summary>
    private static readonly X509Certificate2 Trusted = LoopbackMailServer.NewCertificate();

    [Fact]
    public void The_report_arrives_with_the_log_and_the_profile_files()
    {
        using var server = new LoopbackMailServer(Trusted);
        using var app = Open(server, LoopbackMailServer.Password).ChooseProfile();
        // Single requires that choosing a profile leaves one folder with one file. Both paths are
        // taken before the picture is added, since a second file would make the next Single throw.
        var folder = Directory.GetDirectories(PlayerDataManager.Instance.GetPathToProfiles()).Single();
        var profile = Directory.GetFiles(folder).Single();
        // The picture must stay out of the mail: the attachments expected below do not include it.
        File.WriteAllText(Path.Combine(folder, "photo.qqx.png"), "a picture");
        Log.Info("The wheel fell off");

        Send(app);

        Assert.Equal("Sent. Thank you!", app.TextOf("Info"));
        using var mail = MimeMessage.Load(new MemoryStream(Assert.Single(server.Messages)));
        Assert.Equal(("Mail from app", LoopbackMailServer.Account, LoopbackMailServer.Account),
            (mail.Subject, $"{mail.From}", $"{mail.To}"));
        Assert.Equal("Email sent by: mia@example.test\nText: It spins.", mail.TextBody!.TrimEnd());
        // The cast throws on an attachment that is not text, and ToDictionary throws on two with
        // the same name, so both mistakes fail the test here.
        var files = mail.Attachments.Cast<TextPart>().ToDictionary(part => part.FileName!, part => part.GetText(Encoding.UTF8));
        Assert.Equal(["logs.txt", "profile1.txt", "ProfileStructure.txt"], files.Keys);
        Assert.Contains("The wheel fell off", files["logs.txt"]);
        Assert.Equal($"{File.ReadAllText(profile)}\n{Separator}", files["profile1.txt"]);
        Assert.StartsWith($"{folder}\n{Separator}\n", files["ProfileStructure.txt"]);
        Assert.Contains($"{profile}\nCreation time: ", files["ProfileStructure.txt"]);
    }

    /// <summary>
    /// Each row spoils one thing. The first has the right password but an unknown certificate, the
    /// second a known certificate but the wrong password, so the logged reason shows which step
    /// failed.
    /// </summary>
    [Theory]
    [InlineData(false, LoopbackMailServer.Password, "certificate")]
    [InlineData(true, "a-wrong-password", "authentication failed")]
    public void A_failed_send_logs_its_reason_and_never_the_password(bool isTrusted, string password, string reason)
    {
        using var server = new LoopbackMailServer(isTrusted ? Trusted : LoopbackMailServer.NewCertificate());
        using var app = Open(server, password);

        Send(app);

        Assert.NotNull(Scenes.Find<BaseModal>());
        Assert.Empty(server.Messages);
        Assert.True(app.HasLogged(reason));
        Assert.False(app.HasLogged(password));
    }

    [Fact]
    public void The_form_tells_what_is_missing()
    {
        using var app = Open(null, null);
        app.Tap("CS39");
        // With both fields empty both are marked, but the text speaks of the address. The
        // complaint about the message appears once the address is valid.
        Assert.True(app.IsShown("Message/ErrorMark") && app.IsShown("Email/ErrorMark") && app.Sees("check the e-mail address"));

        app.Fill("Email", "mia@example.test");
        app.Tap("CS39");
        Assert.True(!app.IsShown("Email/ErrorMark") && app.Sees("write a message first"));

        // The form is now complete, so what stops it is the absent mail set-up: Open got no server
        // and no password.
        Send(app);
        Assert.Equal("This is not set up on this computer.", app.TextOf("Info"));
    }

    /// <summary>
    /// Capitals, an apostrophe, a plus and an inner hyphen pass. The last row matters because $ in
    /// a .NET regular expression also matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("MIA.O'NEIL+robot@SCHOOL-7.example.ORG", true)]
    [InlineData("mia..o@example.org", false)]
    [InlineData("mia@example.org.", false)]
    [InlineData("mia@example", false)]
    [InlineData("mia@-example.org", false)]
    [InlineData("mia@example.org\n", false)]
    public void Only_a_whole_address_is_accepted(string address, bool isValid) =>
        Assert.Equal(isValid, TroubleshootManager.IsValidEmail(address));

    /// <summary>The application's certificate check is the system's, which reads its roots once. So this runs before any test.</summary>
    [ModuleInitializer]
    internal static void TrustTheTestServer()
    {
        // The file has to outlive this method, as the roots are read at a later time; it is
        // deleted when the process exits.
        var roots = Path.GetTempFileName();
        File.WriteAllText(roots, Trusted.ExportCertificatePem());
        AppDomain.CurrentDomain.ProcessExit += (_, _) => File.Delete(roots);
        Assert.Equal(0, SetNativeVariable("SSL_CERT_FILE", roots, overwrite: 1));
    }

    /// <summary>
    /// On Unix, Environment.SetEnvironmentVariable changes only the runtime's own copy, which
    /// native code does not see. Calling the C library reaches the native environment; it returns 0
    /// on success.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    /// <summary>
    /// A null server turns the port into an empty string and a null password leaves that setting
    /// null, while host and account are filled in regardless.
    /// </summary>
    private static TestApp Open(LoopbackMailServer? server, string? password) => TestApp.Start(options =>
    {
        (options.IsDevelopment, options.RequestedScene) = (true, TroubleshootScene.Name);
        (options.Settings["Mail:Host"], options.Settings["Mail:Port"]) = ("127.0.0.1", $"{server?.Port}");
        (options.Settings["Mail:Account"], options.Settings["Mail:Password"]) = (LoopbackMailServer.Account, password);
    }).ArriveAt(TroubleshootScene.Name);

    private static void Send(TestApp app)
    {
        app.Fill("Message", "It spins.");
        app.Fill("Email", "mia@example.test");
        app.Tap("CS39");
        // Waits until the button can be used, so that callers check the outcome of the attempt and
        // not its start.
        app.Settle(() => app.Find<TroubleshootManager>().SendButton.Interactable);
    }
}
