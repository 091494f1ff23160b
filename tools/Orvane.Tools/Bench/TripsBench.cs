/*
 * Plays the real game through repeated round trips between lobby and tower, and judges launch
 * time, scene changes, peak memory and growth. Run drives a WindowBench while a ResidentMemory
 * samples alongside, collects figures per trip, and turns the verdicts into the exit code.
 */
using System.CommandLine;
using static Orvane.Game.Quill_Scene;

namespace Orvane.Tools;

/// <summary><c>bench trips</c>: the launch, and the time and memory of many trips between the lobby and the tower.</summary>
static class TripsBench
{
    /// <summary>
    /// Growth is judged from the end of warm trip 10 to the end of trip 110; scene changes and the
    /// peak take in the warm trips too.
    /// </summary>
    const int Trips = 100, WarmTrips = 10;
    const long Megabyte = ResidentMemory.Megabyte;

    public static Command Create()
    {
        var command = new Command("trips", $"The launch and {Trips} trips between lobby and tower; it needs a display.");
        command.SetAction(_ => Run() ? 0 : 1);
        return command;
    }

    static bool Run()
    {
        using var sampled = new ResidentMemory(TimeSpan.FromMilliseconds(100));
        using var bench = new WindowBench();
        var (changes, resident, heap) = (new List<double>(), new List<long>(), new List<long>());
        for (var trip = 0; trip < WarmTrips + Trips; trip++)
        {
            changes.Add(bench.Go(SceneName.SceneGame));
            // Only keeps the tower running for 40 frames, 10 of them warm-up; the cost is
            // discarded.
            bench.Measure(frames: 30);
            changes.Add(bench.Go(SceneName.SceneLobby));
            resident.Add(Environment.WorkingSet / Megabyte);
            heap.Add(GC.GetTotalMemory(forceFullCollection: true) / 1024);
        }
        var launch = bench.FirstFrame.TotalSeconds;
        var peak = sampled.Peak / Megabyte;
        // The single & lets all four lines print even after a failure. Resident memory may grow by
        // 5%, so 200 MB may become 210; the heap is shown but not judged.
        return BenchCommand.Report("first frame", $"{launch:F2} s", "1.5 s", launch <= 1.5)
            & BenchCommand.Report("a scene change", $"median {PacingCommand.Median(changes):F0} ms, longest {changes.Max():F0} ms", "300 ms", changes.Max() <= 300)
            & BenchCommand.Report("resident", $"at most {peak} MB", "350 MB", peak <= 350)
            & BenchCommand.Report($"over {Trips} trips", $"resident {resident[WarmTrips - 1]} to {resident[^1]} MB, heap {heap[WarmTrips - 1]} to {heap[^1]} KB",
                "no growth", resident[^1] <= resident[WarmTrips - 1] * 1.05);
    }
}
