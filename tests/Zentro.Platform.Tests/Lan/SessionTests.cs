/*
 * Runs host, guests and discovery over real sockets on loopback addresses. Start supplies the
 * address and free ports through the settings, so it has to run before LanOptions.FromSettings.
 * Messages are handed over when server and clients are polled, so the tests poll until a condition
 * holds, which also keeps handlers on the test's own thread.
 */
using System.Net;
using Zentro.Platform.Lan;
using Zentro.Testing.Fight;

namespace Zentro.Platform.Tests.Lan;

public sealed class SessionTests
{
    [Fact]
    public void Guests_take_the_lowest_free_id_and_get_all_that_was_sent_before_the_host_closed()
    {
        using var stage = Start();
        var options = LanOptions.FromSettings()!;
        var server = new LanServer(options);
        List<GuestClient> guests = [];
        List<int> ids = [], heard = [];
        server.GuestConnected += ids.Add;

        Connect();
        Connect();
        _ = guests[0].CloseAsync();
        // The host must have noticed the departure before the next guest joins, or ID 1 would
        // still be taken.
        Settle(() => server.GuestCount == 1);
        var last = Connect();
        Assert.Equal([1, 2, 1], ids);

        var isGone = false;
        last.Disconnected += () => isGone = true;
        last.Handlers.Register<IntegerMessage>(102, message => heard.Add(message.Value));
        for (var i = 0; i < 50; i++)
            server.Send(1, 102, new IntegerMessage(i));
        // Closing starts right after the 50 sends without waiting, so the messages still on their
        // way must arrive, in order, before the guest sees the disconnection.
        _ = server.CloseAsync();
        Settle(() => isGone);
        Assert.Equal(Enumerable.Range(0, 50), heard);
        guests.ForEach(guest => stage.Await(guest.CloseAsync()));

        GuestClient Connect()
        {
            guests.Add(new GuestClient(options, options.Address));
            // Both lists only grow, and guests that left stay in theirs, so equal counts mean that
            // the newest guest has its ID.
            Settle(() => ids.Count == guests.Count);
            return guests[^1];
        }

        void Settle(Func<bool> condition) => stage.Settle(() =>
        {
            server.Poll();
            guests.ForEach(guest => guest.Poll());
            return condition();
        });
    }

    [Fact]
    public void The_hosts_own_client_is_heard_at_once_and_answered_in_a_later_frame()
    {
        using var stage = Start();
        var server = new LanServer(LanOptions.FromSettings()!);
        List<string> events = [];
        server.Handlers.Register<EmptyMessage>(1, (connection, message) =>
        {
            events.Add($"heard from {connection}");
            server.Send(connection, 2, message);
        });
        server.OwnClient.Handlers.Register<EmptyMessage>(2, _ => events.Add("answered"));

        server.OwnClient.Send(1, new EmptyMessage());
        // The answer was sent while the request was being handled, yet this poll in the same frame
        // must not deliver it. The host's own client thus sees answers later, as a remote guest
        // would.
        server.OwnClient.Poll();
        Assert.Equal(["heard from 0"], events);

        stage.Step();
        server.OwnClient.Poll();
        Assert.Equal(["heard from 0", "answered"], events);
        stage.Await(server.CloseAsync());
    }

    [Fact]
    public void Every_listener_on_the_computer_hears_an_announcement_and_no_other_traffic()
    {
        using var stage = Start();
        var options = LanOptions.FromSettings()!;
        using var first = DiscoverySocket.ForListening(options);
        // A second listener on another loopback address shares the port, as two programs on one
        // computer would.
        using var second = DiscoverySocket.ForListening(LanOptions.Pinned("127.0.0.3")! with { DiscoveryPort = options.DiscoveryPort });
        using var host = DiscoverySocket.ForAnnouncing(options with { Address = IPAddress.Parse("127.0.0.9") });
        using var other = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0)) { EnableBroadcast = true };

        // Sent before the announcement, so the listeners would meet it first if foreign datagrams
        // were not dropped.
        other.Send("another game"u8, new IPEndPoint(options.Broadcast, options.DiscoveryPort));
        // The name holds a non-ASCII letter and a semicolon, and both must arrive unchanged.
        host.Announce("Zoë;");

        foreach (var listener in (DiscoverySocket[])[first, second])
        {
            List<(string, string)> heard = [];
            stage.Settle(() => (heard = listener.Receive()).Count > 0);
            Assert.Equal([("127.0.0.9", "Zoë;")], heard);
        }
    }

    private static TestStage Start() => TestStage.Start(options =>
    {
        options.Settings["Network:Address"] = "127.0.0.2";
        // Ports reserved per stage keep sessions of tests that run at the same time apart.
        foreach (var (key, port) in FreePort.ForFight())
            options.Settings[key] = port;
    });
}
