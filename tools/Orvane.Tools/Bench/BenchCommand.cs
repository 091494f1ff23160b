/*
 * Gathers the benchmarks under one command and gives them a common result line. Report returns the
 * verdict it was given, so a caller can print a result and combine or return its outcome in one
 * expression.
 */
using System.CommandLine;

namespace Orvane.Tools;

/// <summary><c>bench</c>: measures what has a speed target; the figures are kept in docs/measurements.md.</summary>
static class BenchCommand
{
    public static Command Create() => new("bench", "Measure speed; run it with --configuration Release.")
    {
        BackendBench.Create(),
        PagesBench.Create(),
        SubmitsBench.Create(),
        FightBench.Create(),
        SaveBench.Create(),
        ScreensBench.Create(),
        AgainstBench.Create(),
        TripsBench.Create(),
    };

    public static bool Report(string what, string figures, string target, bool isMet)
    {
        Console.WriteLine($"  {what,-34}{figures,-64}target {target}: {(isMet ? "met" : "MISSED")}");
        return isMet;
    }
}
