using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zentro.StandIns.Http;

/// <summary>
/// An HTTP server on a free loopback port that remembers what it was asked. The handler runs on worker threads;
/// when it throws, the client gets a 500 with the failure as its body.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentQueue<ReceivedRequest> requests = new();
    private readonly Func<ReceivedRequest, Task<Reply>> handler;
    private readonly HttpListener listener;

    public LoopbackServer(Func<ReceivedRequest, Reply> handler) : this(request => Task.FromResult(handler(request)))
    {
    }

    public LoopbackServer(Func<ReceivedRequest, Task<Reply>> handler)
    {
        this.handler = handler;
        (listener, Address) = Listen();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a slash at the end: "http://127.0.0.1:40123".</summary>
    public string Address { get; }

    public IReadOnlyList<ReceivedRequest> Requests => [.. requests];

    /// <summary>An address where connections are refused. Nothing listens on port 1, and no other test can be given it.</summary>
    public static string RefusingAddress => "http://127.0.0.1:1";

    public void Dispose() => listener.Close();

    private static (HttpListener, string) Listen()
    {
        // The listener cannot choose a port itself, and another process may take the one that was found free a moment ago.
        for (var triesLeft = 20; ; triesLeft--)
        {
            var address = $"http://127.0.0.1:{FreePort()}";
            var candidate = new HttpListener { Prefixes = { $"{address}/" } };
            try
            {
                candidate.Start();
                return (candidate, address);
            }
            catch (HttpListenerException) when (triesLeft > 0)
            {
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    private async Task AcceptAsync()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            _ = Task.Run(() => ServeAsync(context));
        }
    }

    private async Task ServeAsync(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        var request = new ReceivedRequest(context.Request.HttpMethod, context.Request.RawUrl!, context.Request.Headers, body.ToArray());
        requests.Enqueue(request);

        var reply = await AnswerAsync(request);
        using var response = context.Response;
        (response.StatusCode, response.ContentType, response.ContentLength64) = (reply.Status, reply.ContentType, reply.Body.Length);
        response.KeepAlive = false;
        await response.OutputStream.WriteAsync(reply.Body);
    }

    private async Task<Reply> AnswerAsync(ReceivedRequest request)
    {
        try
        {
            return await handler(request);
        }
        catch (Exception failure)
        {
            return Reply.Text(failure.ToString(), 500);
        }
    }
}
