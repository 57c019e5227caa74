/*
 * Shared by the benchmarks to take processor and memory readings and print them in aligned
 * columns.
 */
using System.Diagnostics;

namespace Zentro.Bench;

internal static class Figures
{
    /// <summary>
    /// An aim is an upper limit: a value equal to it passes, and without one no verdict is printed.
    /// </summary>
    public static void Print(string what, double value, string unit, double? aim = null)
    {
        var verdict = aim is null ? "" : $"aim {aim}{(value > aim ? "  MISSED" : "")}";
        Console.WriteLine(FormattableString.Invariant($"  {what,-38}{value,8:0.##} {unit,-12}{verdict}"));
    }

    /// <summary>The percentage of one core that the process takes while <paramref name="wait"/> runs.</summary>
    public static double ProcessorShare(Process process, Action wait)
    {
        var (before, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        wait();
        return 100 * (process.TotalProcessorTime - before) / clock.Elapsed;
    }

    public static double Megabytes(Process process)
    {
        // Process caches its memory figures, so without Refresh a second reading would repeat the
        // first.
        process.Refresh();
        return process.WorkingSet64 / 1e6;
    }
}
