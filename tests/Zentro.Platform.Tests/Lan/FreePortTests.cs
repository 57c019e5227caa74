/*
 * Checks that ports reserved for fights lie outside the kernel's ephemeral range, both ends
 * included, and never repeat over a hundred requests, so that fights do not collide with each
 * other or with automatically assigned sockets.
 */
using Zentro.Testing.Fight;

namespace Zentro.Platform.Tests.Lan;

public sealed class FreePortTests
{
    [Fact]
    public void Ports_for_fights_are_none_that_the_kernel_hands_out_and_none_given_twice()
    {
        var (first, last) = FreePort.EphemeralRange();

        var ports = Enumerable.Range(0, 100).SelectMany(_ => FreePort.ForFight().Values).Select(int.Parse).ToList();

        Assert.All(ports, port => Assert.True(port < first || port > last, $"Port {port} is one the kernel gives to other sockets."));
        Assert.Equal(ports.Count, ports.Distinct().Count());
    }
}
