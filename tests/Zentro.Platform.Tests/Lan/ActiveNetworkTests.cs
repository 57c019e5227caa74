/*
 * Checks which of a computer's addresses is used for LAN play, and which broadcast address goes
 * with it. Each case describes adapters as text, Adapter parses them, and LanOptions.Active
 * chooses without touching the real network.
 */
using System.Net;
using System.Net.NetworkInformation;
using Zentro.Platform.Lan;

namespace Zentro.Platform.Tests.Lan;

public sealed class ActiveNetworkTests
{
    // Each adapter is "type status gateway address/prefix...", in the order in which the computer lists them.
    [Theory]
    [InlineData("none", "Loopback Up - 127.0.0.1/8", "Wireless80211 Down gateway 192.168.1.20/24")]
    [InlineData("192.168.1.20 192.168.1.255", "Loopback Up - 127.0.0.1/8", "Ethernet Up gateway ::1/128 192.168.1.20/24")]
    [InlineData("10.0.4.7 10.0.7.255", "Ethernet Up - 172.17.0.1/16", "Wireless80211 Up gateway 10.0.4.7/22")]
    [InlineData("10.77.0.1 10.77.0.255", "Tunnel Up gateway 10.8.0.2/24", "Ethernet Unknown - 10.77.0.1/24")]
    public void A_player_is_the_address_of_the_classrooms_network_and_never_loopback(string chosen, params string[] adapters)
    {
        var place = LanOptions.Active(adapters.Select(Adapter));

        Assert.Equal(chosen, place is null ? "none" : $"{place.Address} {place.Broadcast}");
        Assert.False(place?.IsPinned ?? false);
    }

    private static LanOptions.Adapter Adapter(string description)
    {
        var words = description.Split(' ');
        // Any third word but "gateway" means none; "-" just keeps the positions fixed.
        return new(
            Enum.Parse<NetworkInterfaceType>(words[0]),
            Enum.Parse<OperationalStatus>(words[1]),
            words[2] == "gateway",
            [.. words[3..].Select(address => address.Split('/')).Select(parts => (IPAddress.Parse(parts[0]), int.Parse(parts[1])))]);
    }
}
