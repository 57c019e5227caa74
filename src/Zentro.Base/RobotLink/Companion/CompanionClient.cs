using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.Extensions.DependencyInjection;
using SocketIOClient;
using SocketIOClient.Common;
using SocketIOClient.Protocol.WebSocket;

namespace Zentro.Base.RobotLink.Companion;

/// <summary>
/// A socket.io connection to the companion product on this computer. It connects again for as long as it lives, holds what is
/// emitted meanwhile, and hands events to the main thread in the order in which they came.
/// </summary>
internal sealed class CompanionClient : IDisposable
{
    public const string DisconnectEvent = "disconnect";

    private const int LongestPauseSeconds = 5;

    private static readonly TimeSpan ConnectionTimeout = TimeSpan.FromMilliseconds(2500);

    private readonly IPEndPoint address = new(IPAddress.Loopback, ConfiguredPort());
    private readonly EngineIO protocol = Settings.GetInt("Companion:Protocol", 3) == 4 ? EngineIO.V4 : EngineIO.V3;
    private readonly SynchronizationContext mainThread = MainThread.Context;
    private readonly TimeProvider time = Clock.Provider;
    private readonly Channel<Emission> outbox = Channel.CreateUnbounded<Emission>();
    private readonly CancellationTokenSource closing = new();
    private readonly Action<string, Payload> listener;

    public CompanionClient(Action<string, Payload> listener)
    {
        this.listener = listener;
        Task.Run(StayConnected).Forget();
    }

    /// <returns>A task that completes when the event has left.</returns>
    public Task Emit(string eventName, params object[] arguments)
    {
        var emission = new Emission(eventName, arguments, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        return outbox.Writer.TryWrite(emission) ? emission.Sent.Task : Task.CompletedTask;
    }

    public void Dispose()
    {
        outbox.Writer.TryComplete();
        closing.Cancel();
    }

    private static int ConfiguredPort() => Math.Clamp(Settings.GetInt("Companion:Port", 45867), IPEndPoint.MinPort, IPEndPoint.MaxPort);

    private async Task StayConnected()
    {
        for (var attempt = 1; ; attempt++)
        {
            if (await IsListening() && (await RunSession(TransportProtocol.WebSocket) || await RunSession(TransportProtocol.Polling)))
            {
                Deliver(DisconnectEvent, default);
                attempt = 1;
            }

            await Task.Delay(TimeSpan.FromSeconds(Math.Min(attempt, LongestPauseSeconds)), time, closing.Token);
        }
    }

    // Most users have no companion. Knocking first spares their start the loading of a whole socket.io client.
    private async Task<bool> IsListening()
    {
        using var probe = new Socket(SocketType.Stream, ProtocolType.Tcp);
        var knock = probe.ConnectAsync(address, closing.Token).AsTask();
        await knock.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return knock.IsCompletedSuccessfully;
    }

    /// <returns>Whether there was a connection, which has now ended.</returns>
    private async Task<bool> RunSession(TransportProtocol transport)
    {
        var lost = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var hasConnected = false;

        // The link must not follow the computer's proxy settings off the loopback address.
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        using var socket = CreateSocket(transport, http);
        socket.OnDisconnected += (_, _) => lost.TrySetResult();
        socket.OnAny((eventName, context) =>
        {
            Deliver(eventName, Payload.OfEvent(context.RawText));
            return Task.CompletedTask;
        });

        try
        {
            await socket.ConnectAsync(closing.Token);
            hasConnected = true;

            // It ends by closing the connection. A server that reads a disconnect packet together with our last event drops that event.
            await SendUntil(lost.Task, socket);
        }
        catch (Exception failure)
        {
            if (!closing.IsCancellationRequested)
                Log.Warning($"[CompanionClient | {transport}] {failure.GetBaseException().Message}");
        }

        return hasConnected;
    }

    private async Task SendUntil(Task lost, SocketIO socket)
    {
        while (await Task.WhenAny(lost, outbox.Reader.WaitToReadAsync().AsTask()) is Task<bool> { Result: true }
            && outbox.Reader.TryPeek(out var emission))
        {
            await socket.EmitAsync(emission.EventName, emission.Arguments);
            outbox.Reader.TryRead(out _);
            emission.Sent.SetResult();
        }
    }

    private SocketIO CreateSocket(TransportProtocol transport, HttpClient http) => new(
        new Uri($"http://{address}"),
        new SocketIOOptions
        {
            EIO = protocol,
            Transport = transport,
            AutoUpgrade = false,
            ConnectionTimeout = ConnectionTimeout,
            Reconnection = false,
        },
        services => services.AddSingleton(http).AddSingleton(new WebSocketOptions { Proxy = new WebProxy() }));

    private void Deliver(string eventName, Payload payload) => mainThread.Post(_ =>
    {
        if (!closing.IsCancellationRequested)
            listener(eventName, payload);
    }, null);

    private sealed record Emission(string EventName, object[] Arguments, TaskCompletionSource Sent);
}
