/*
 * Opens a loopback port and completes Answer with the fields of the first request that carries the
 * expected state. The constructor starts listening, and each accepted connection is then served on
 * its own. A request with another state, or none, gets a 400 and leaves Answer pending. Dispose
 * ends the accepting and the reads under way, which cancels Answer if nothing has arrived.
 */
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Zentro.Platform.Identity.Browser;

/// <summary>Listens on the loopback address for the one request in which the browser brings the provider's answer.</summary>
internal sealed class LoopbackRedirect : IDisposable
{
    /// <summary>
    /// Caps the buffer, since its size is taken from a header that the sender writes.
    /// </summary>
    private const int LongestBody = 64 * 1024;
    private const string LengthHeader = "Content-Length:";

    private readonly TcpListener listener;
    private readonly CancellationTokenSource closing = new();
    /// <summary>
    /// The waiting sign-in resumes on its own, not inside TrySetResult, where it would hold up the
    /// closing of the connection.
    /// </summary>
    private readonly TaskCompletionSource<NameValueCollection> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string state;
    private readonly string page;

    public LoopbackRedirect(int port, string state, string closingWords)
    {
        this.state = state;
        page = $"""
            <!doctype html><meta charset="utf-8">
            <body style="background:#2D5081;color:white;font:2em sans-serif;text-align:center;margin:30vh 2em">
            {WebUtility.HtmlEncode(closingWords)}
            """;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        // Must follow Start: with port 0 the real port is known only then.
        Address = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(Accept);
    }

    public string Address { get; }

    public Task<NameValueCollection> Answer => answer.Task;

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        try
        {
            // Browsers open spare connections and leave them idle, so none may hold up the next.
            while (true)
                _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
        }
        catch (Exception failure) when (failure is OperationCanceledException or SocketException or InvalidOperationException)
        {
            // Has no effect once an answer is set; otherwise it frees whoever still waits.
            answer.TrySetCanceled();
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        try
        {
            var stream = connection.GetStream();
            // Latin-1 turns each byte into one character, so Content-Length, which counts bytes,
            // also counts the characters to read.
            var fields = await ReadFields(new StreamReader(stream, Encoding.Latin1));
            var isOurs = fields["state"] == state;
            var body = isOurs ? page : "";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(
                $"HTTP/1.1 {(isOurs ? "200 OK" : "400 Bad Request")}\r\nContent-Type: text/html; charset=utf-8\r\n"
                + $"{LengthHeader} {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}"));
            // Comes after the page is written, so a failed write leaves Answer pending. A repeated
            // request still gets the page, but its fields are ignored.
            if (isOurs)
                answer.TrySetResult(fields);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // A connection that brought no answer; the right one may still come.
        }
    }

    private async Task<NameValueCollection> ReadFields(StreamReader request)
    {
        // "GET /?state=x HTTP/1.1" yields "/?state=x". Any other shape yields an empty target,
        // hence no state.
        var target = await request.ReadLineAsync(closing.Token) is { } line && line.Split(' ') is [_, var asked, _] ? asked : "";
        var length = 0;
        while (await request.ReadLineAsync(closing.Token) is { Length: > 0 } header)
        {
            if (header.StartsWith(LengthHeader, StringComparison.OrdinalIgnoreCase)
                && int.TryParse(header[LengthHeader.Length..], out var given))
                length = Math.Clamp(given, 0, LongestBody);
        }

        // Without a body the fields are in the query. If there is no "?", IndexOf gives -1 and the
        // whole target is parsed.
        if (length == 0)
            return HttpUtility.ParseQueryString(target[(target.IndexOf('?') + 1)..]);

        var form = new char[length];
        // Reads until the buffer is full or the connection ends; only the characters received are
        // parsed.
        return HttpUtility.ParseQueryString(new string(form, 0, await request.ReadBlockAsync(form, closing.Token)));
    }
}
