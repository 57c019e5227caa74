using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Zentro.StandIns.Accounts;

/// <summary>The official Firebase Authentication emulator, started once for the process. Tests keep apart by using new addresses.</summary>
public sealed class FirebaseEmulator
{
    public const string ApiKey = "emulator";

    private const string Project = "demo-zentro";

    // The emulator's own server, without the command line around it, which wants fixed ports and looks for updates.
    // It ends when its input closes, so it cannot outlive this process.
    private const string Script = $$"""
        const announce = process.stdout.write.bind(process.stdout);
        process.stdout.write = () => true;
        process.stdin.on('end', () => process.exit()).resume();
        require('firebase-tools/lib/emulator/auth/server').createApp('{{Project}}').then(app => {
          const server = app.listen(0, '127.0.0.1', () => announce(server.address().port + '\n'));
          server.keepAliveTimeout = 0;
        });
        """;

    private static readonly Lazy<FirebaseEmulator> Started = new(() => new FirebaseEmulator());

    private readonly HttpClient http = new();
    private readonly Process process;

    private FirebaseEmulator()
    {
        process = Process.Start(new ProcessStartInfo("node", ["-e", Script])
        {
            WorkingDirectory = ToolsFolder(),
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        var port = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The Firebase emulator did not start.");
        Host = $"127.0.0.1:{port}";
    }

    public static FirebaseEmulator Shared => Started.Value;

    public string Host { get; }

    public static string NewAddress(string name = "user") => $"{name}-{Guid.NewGuid().ToString("N")[..8]}@example.com";

    /// <returns>The user's id.</returns>
    public string CreateUser(string email, string password, bool emailVerified = true, string? displayName = null) =>
        (string)Call($"projects/{Project}/accounts", new { email, password, emailVerified, displayName = displayName ?? "" })!["localId"]!;

    /// <summary>Follows the link in the newest verification e-mail to that address.</summary>
    public void VerifyEmail(string email) => Call("accounts:update", new { oobCode = NewestCode(email, "VERIFY_EMAIL") }, asUser: true);

    /// <summary>Follows the link in the newest password-reset e-mail to that address.</summary>
    public void ResetPassword(string email, string newPassword) =>
        Call("accounts:resetPassword", new { oobCode = NewestCode(email, "PASSWORD_RESET"), newPassword }, asUser: true);

    /// <summary>Null unless the token is valid and its user exists.</summary>
    public string? UserIdOf(string idToken) => (string?)Call("accounts:lookup", new { idToken }, asUser: true)?["users"]?[0]?["localId"];

    public void DeleteUser(string localId) => Call($"projects/{Project}/accounts:delete", new { localId });

    private static string ToolsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "tools", "node_modules", "firebase-tools")))
                return Path.Combine(folder.FullName, "tools");
        }

        throw new InvalidOperationException("firebase-tools is not installed; `make test` installs it.");
    }

    private string NewestCode(string email, string kind) =>
        (string)Send(new(HttpMethod.Get, $"http://{Host}/emulator/v1/projects/{Project}/oobCodes"))!["oobCodes"]!.AsArray()
            .Last(code => (string?)code!["email"] == email && (string?)code["requestType"] == kind)!["oobCode"]!;

    private JsonNode? Call(string operation, object request, bool asUser = false) =>
        Send(new(HttpMethod.Post, $"http://{Host}/identitytoolkit.googleapis.com/v1/{operation}{(asUser ? $"?key={ApiKey}" : "")}")
        {
            Content = JsonContent.Create(request),
        }, asUser);

    private JsonNode? Send(HttpRequestMessage request, bool asUser = false)
    {
        if (!asUser)
            request.Headers.Authorization = new("Bearer", "owner");
        using var answer = http.Send(request);
        return answer.IsSuccessStatusCode ? JsonNode.Parse(answer.Content.ReadAsStream()) : null;
    }
}
