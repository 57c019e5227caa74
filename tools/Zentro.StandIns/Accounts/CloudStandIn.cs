/*
 * Answers the cloud account API on a loopback server and keeps the accounts in memory. Each
 * request enters at Serve, which reports it to Receiving, applies the chosen fault and otherwise
 * hands it to Answer. Answer serves the terms endpoints at once; for the rest it turns the token
 * into a user id through Decipher and the emulator, then reads or changes that user's account.
 * Tests can reach the same accounts through the indexer. Most failures are told by the Status in
 * the JSON body.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zentro.StandIns.Http;

namespace Zentro.StandIns.Accounts;

public enum CloudFault { None, Silence, Http500, BodyStatus500 }

/// <summary>
/// The dates are only compared with each other, and a larger one is newer. FileState matters on
/// upload alone, since files are stored with 0.
/// </summary>
public sealed record CloudFile(string Path, byte[]? Content, long ModificationDate, int FileState = 0);

public sealed class CloudAccount
{
    public string AccountType { get; set; } = "NotSet";

    public bool ReceiveNewsletter { get; set; }

    /// <summary>By path. None until the first upload.</summary>
    public ConcurrentDictionary<string, CloudFile>? Files { get; set; }
}

/// <summary>
/// The cloud account API. It deciphers each token and has the emulator vouch for it. An upload that is not forced is refused
/// when the cloud's copy of one of its files is newer.
/// </summary>
public sealed class CloudStandIn : IDisposable
{
    private const string BasePath = "/zentroApi";
    private const int Deleted = 2;

    private readonly ConcurrentDictionary<string, CloudAccount> accounts = new();
    /// <summary>
    /// Completed on disposal, to release the requests that Silence is holding.
    /// </summary>
    private readonly TaskCompletionSource closed = new();
    private readonly FirebaseEmulator firebase;
    private readonly LoopbackServer server;
    private readonly byte[] key;

    /// <summary>
    /// The key must come to 16, 24 or 32 bytes in UTF-8. AES takes no other length, and Decipher
    /// would then turn every token down.
    /// </summary>
    public CloudStandIn(FirebaseEmulator firebase, string longKey)
    {
        (this.firebase, key) = (firebase, Encoding.UTF8.GetBytes(longKey));
        // Comes last, because Serve relies on the fields set above.
        server = new LoopbackServer(Serve);
    }

    public string ApiPath => server.Address + BasePath;

    public IReadOnlyList<ReceivedRequest> Requests => server.Requests;

    public ConcurrentBag<string> AcceptedTerms { get; } = [];

    public CloudFault Fault { get; set; }

    /// <summary>Limits <see cref="Fault"/> to one endpoint, such as "/post/data".</summary>
    public string FaultyEndpoint { get; set; } = "";

    /// <summary>Runs on a worker when a request has arrived, before it is answered.</summary>
    public Action<ReceivedRequest>? Receiving { get; set; }

    /// <summary>
    /// Asking for an unknown user creates the account, so a test can prepare one before the
    /// application's first request.
    /// </summary>
    public CloudAccount this[string userId] => accounts.GetOrAdd(userId, _ => new CloudAccount());

    public void Dispose()
    {
        closed.TrySetResult();
        server.Dispose();
    }

    private static Reply Status(int status) => Reply.Json(new { Status = status, Message = "" });

    /// <summary>
    /// Before the first upload the body says 404, yet still carries the account type and the
    /// newsletter choice.
    /// </summary>
    private static Reply Download(CloudAccount account) => Reply.Json(
        new { Status = account.Files is null ? 404 : 200, account.AccountType, account.ReceiveNewsletter, Files = account.Files?.Values });

    private static Reply Upload(CloudAccount account, NameValueCollection form)
    {
        // Creates the file table even when the list sent is empty; from then on Download reports
        // 200.
        var (sent, kept) = (JsonSerializer.Deserialize<List<CloudFile>>(form["files"]!)!, account.Files ??= new());
        // If the cloud has a file dated 200 and the upload brings it dated 150, the answer is 409
        // with the newest date among all the files kept. Equal dates, files new to the cloud and
        // deletions raise no conflict. The check covers the whole list before the loop below, so a
        // refused upload changes nothing.
        if (form["forceUpdate"] != "1"
            && sent.Any(file => kept.GetValueOrDefault(file.Path)?.ModificationDate > file.ModificationDate && file.FileState != Deleted))
            return Reply.Json(new { Status = 409, CloudFilesTimestamp = kept.Values.Max(file => file.ModificationDate) });

        foreach (var file in sent)
        {
            // A deletion leaves no trace, so later downloads simply lack the file.
            if (file.FileState == Deleted)
                kept.TryRemove(file.Path, out _);
            else
                kept[file.Path] = file with { FileState = 0 };
        }

        return Status(200);
    }

    private async Task<Reply> Serve(ReceivedRequest request)
    {
        Receiving?.Invoke(request);
        // The fault is read once the Receiving callback is done, so that callback can still set it
        // for the very request it was given.
        var fault = request.Path.EndsWith(FaultyEndpoint, StringComparison.Ordinal) ? Fault : CloudFault.None;
        if (fault == CloudFault.Silence)
            await closed.Task;

        // A request held by Silence ends in the last arm once it is released, as does any request
        // that is not a POST.
        return fault switch
        {
            CloudFault.None when request.Method == "POST" => Answer(request.Path.Replace(BasePath, ""), request.Form),
            CloudFault.BodyStatus500 => Status(500),
            _ => Reply.Text("The request failed.", 500),
        };
    }

    private Reply Answer(string endpoint, NameValueCollection form)
    {
        // These two go by e-mail address and need no token, so they must stay ahead of the token
        // check.
        switch (endpoint)
        {
            case "/get/acceptedTerms":
                return Reply.Text(AcceptedTerms.Contains(form["email"]) ? "true" : "false");
            case "/post/acceptedTerms":
                AcceptedTerms.Add(form["email"]!);
                return Status(200);
        }

        // Either step may give null: the token cannot be deciphered, or the emulator does not
        // vouch for it. After "/post/deleteAccount" the user is gone from the emulator, so the
        // same token gets 401.
        if (Decipher(form["token"]) is not { } token || firebase.UserIdOf(token) is not { } userId)
            return Status(401);

        switch (endpoint)
        {
            case "/get/data":
                return Download(this[userId]);
            case "/post/data":
                return Upload(this[userId], form);
            case "/post/accountType":
                this[userId].AccountType = form["accountType"]!;
                return Status(200);
            case "/post/newsletter":
                this[userId].ReceiveNewsletter = bool.Parse(form["receiveNewsletter"]!);
                return Status(200);
            case "/post/deleteAccount":
                accounts.TryRemove(userId, out _);
                firebase.DeleteUser(userId);
                return Status(200);
            default:
                return Reply.NotFound;
        }
    }

    /// <summary>
    /// The token is Base64 around "vector:cipher", both in hex, and the cipher is AES in CBC mode.
    /// A missing token, or one without exactly two parts, gives null, as do malformed Base64 or hex
    /// and a failed decryption.
    /// </summary>
    private string? Decipher(string? token)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = key;
            return Encoding.UTF8.GetString(Convert.FromBase64String(token ?? "")).Split(':') is [var vector, var cipher]
                ? Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromHexString(cipher), Convert.FromHexString(vector)))
                : null;
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
