/*
 * Runs simulated robots from the command line, with one TestAdapter, and so one private bus, per
 * argument. Main builds the adapters and robots, aims them, prints the bus addresses and then
 * waits on a single completion source. A background task meanwhile reads lines and passes them to
 * Obey, which turns each into an action on one named robot. Either "quit" or a signal completes
 * the source, after which the adapters are disposed of.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zentro.TestRobots;

internal static class Program
{
    private const string Usage = """
        Usage: Zentro.TestRobots PLAYER...
          PLAYER is one adapter with its robots: KVE12AB3, or KVE12AB3=1.20,KVC00042=2.07 with firmware versions.
        Prints "NAMES BUS-ADDRESS" for each player; give the address to the application as DBUS_SYSTEM_BUS_ADDRESS.
        Each robot aims at the next. Runs until interrupted, and obeys lines of input:
          NAME aim [NAME...] | drop | on | off | silent | answer | battery N | split N | corrupt N | lose N | written | quit
        """;

    private static int Main(string[] players)
    {
        if (players.Length == 0 || players.Any(player => player.StartsWith('-')))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var done = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        // ToList matters here: a lazy sequence would start new adapters at each enumeration.
        var adapters = players.Select(_ => new TestAdapter()).ToList();
        var robots = players.SelectMany((player, i) => player.Split(',').Select(robot => Add(adapters[i], robot))).ToList();
        // Aims in a ring: with three robots, 0 aims at 1, 1 at 2 and 2 at 0. The filter keeps a
        // lone robot from aiming at itself.
        foreach (var (i, robot) in robots.Index().Where(_ => robots.Count > 1))
            robot.AimAt(robots[(i + 1) % robots.Count]);
        foreach (var (player, adapter) in players.Zip(adapters))
            Console.WriteLine($"{player} {adapter.BusAddress}");

        // ReadLine blocks, so it gets its own task. The end of input ends only this loop; the
        // program runs on until a signal.
        Task.Run(() =>
        {
            while (Console.ReadLine() is { } line)
            {
                if (line == "quit")
                    done.TrySetResult();
                else
                    Obey(robots, line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
        });
        done.Task.Wait();
        adapters.ForEach(adapter => adapter.Dispose());
        return 0;

        // The first signal completes the source and cancels the default action, which leaves time
        // to dispose. A later one gets false from TrySetResult, so the default action ends the
        // process even if disposal hangs.
        void Stop(PosixSignalContext signal) => signal.Cancel = done.TrySetResult();
    }

    /// <summary>
    /// "KVE12AB3=1.20" gives the name KVE12AB3 and firmware 1.20, whatever the locale. If the
    /// version does not parse, the whole text, equals sign included, becomes the name.
    /// </summary>
    private static TestRobot Add(TestAdapter adapter, string description) =>
        description.Split('=') is [var name, var version] && decimal.TryParse(version, CultureInfo.InvariantCulture, out var firmware)
            ? adapter.AddRobot(name, firmware)
            : adapter.AddRobot(description);

    private static void Obey(List<TestRobot> robots, string[] words)
    {
        // An empty line has no first word, finds no robot and ends in the usage text. Of two
        // robots with the same name, the first is taken.
        var robot = robots.Find(candidate => candidate.Name == words.FirstOrDefault());
        // Only builds the action; it runs once the robot is known too. Numbers must fit a byte, so
        // "battery 256" falls through to null. Names after "aim" that match no robot are skipped,
        // and no names at all leave the robot without targets.
        Action<TestRobot>? order = words switch
        {
            [_, "aim", .. var names] => shooter => shooter.AimAt([.. robots.Where(target => names.Contains(target.Name))]),
            [_, "drop"] => it => it.DropLink(),
            [_, "on" or "off"] => it => it.IsSwitchedOn = words[1] == "on",
            [_, "silent" or "answer"] => it => it.IsSilent = words[1] == "silent",
            [_, "battery", var text] when byte.TryParse(text, out var level) => it => it.Battery = level,
            [_, "split", var text] when byte.TryParse(text, out var size) && size > 0 => it => it.NotificationSize = size,
            [_, "corrupt", var text] when byte.TryParse(text, out var count) => it => it.AnswersToCorrupt = count,
            [_, "lose", var text] when byte.TryParse(text, out var count) => it => it.AnswersToLose = count,
            [_, "written"] => it => Console.WriteLine(string.Join('\n', it.Written.Concat(it.UpdateLog))),
            _ => null,
        };

        if (robot is null || order is null)
            Console.Error.WriteLine(Usage);
        else
            order(robot);
    }
}
