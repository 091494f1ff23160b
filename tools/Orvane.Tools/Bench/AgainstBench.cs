/*
 * Compares two Release builds by running each one's bench as a separate process and reading the
 * lines it prints. Run repeats Measure for each round, load, build and screen, and gathers the
 * figures in one dictionary. Middle then reduces the runs of a screen to medians, from which Run
 * prints ratios and verdicts through BenchCommand.Report. For the idle town, Measure also wraps
 * the bench in perf, and CallsBefore turns perf's intervals into rates. The patterns at the end
 * must fit what the bench and perf print, or figures go missing.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Tools;

/// <summary>
/// <c>bench against</c>: this build's <c>bench screens</c> and another build's, side by side on a quiet machine and on one that a set
/// number of busy threads keep loaded, in turns so that both see the same load. The idle town is one of the screens: its processor
/// time, and how often the game's threads give up the processor while they wait, in the <c>sched_yield</c> calls that
/// <c>perf</c> counts where it may.
/// </summary>
static partial class AgainstBench
{
    const string Town = "Menu_Main";
    /// <summary>
    /// Yields a second that the quiet town may reach, and the milliseconds above which a screen is
    /// counted as over. The count of such screens is only printed; it doesn't enter the verdict.
    /// </summary>
    const double MostYields = 2000, P99 = 12;

    /// <summary>Long enough for the town to open and be measured after the bench's window has reached the lobby.</summary>
    static readonly TimeSpan CountingWindow = TimeSpan.FromSeconds(3);

    public static Command Create()
    {
        var other = new Argument<string>("build") { Description = "A checkout of another version, built in Release, to compare with." };
        var names = new Argument<string[]>("names")
        {
            Description = "The screens to measure, as for bench screens; each name is measured in a run of its own.",
            DefaultValueFactory = _ => [Town, "Popup_CollectionBook", "Popup_Summon", "Popup_Evolution", "SceneRaid"],
        };
        var busy = new Option<int>("--busy") { Description = "Threads kept busy beside the game.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var rounds = new Option<int>("--rounds") { Description = "Runs of each build, at each load.", DefaultValueFactory = _ => 2 };
        var command = new Command("against", "This build's screens beside another build's, quiet and under a fixed load; it needs a display.")
        {
            other, names, busy, rounds,
        };
        // The path is made absolute here because Measure starts each tool in the tool's own
        // folder, where a relative path would lead elsewhere.
        command.SetAction(given => Run(Path.GetFullPath(given.GetValue(other)!), given.GetValue(names)!, given.GetValue(busy), given.GetValue(rounds)) ? 0 : 1);
        return command;
    }

    /// <summary>A screen's figures from one run, in milliseconds; for the town, its system calls where they were counted.</summary>
    record struct Screen(double Median, double P99, double Processor, double Longest, Calls? Calls);

    /// <summary>System calls a second, of all of a process's threads: its yields, and its writes to and polls of the display.</summary>
    record struct Calls(double Yields, double Writes, double Polls);

    /// <summary>
    /// These names go to perf and come back in its output. CallsBefore adds them up by name, so a
    /// call added here shows in no figure until it is added to a sum there too.
    /// </summary>
    static readonly string[] Counted = ["sched_yield", "write", "writev", "sendmsg", "poll", "ppoll"];

    static bool Run(string other, string[] names, int busy, int rounds)
    {
        var builds = new[] { ("that", Tool(other)), ("this", Tool(Repository.PathOf())) };
        // When both tools exist, Find returns a default pair whose path is null, and the pattern
        // doesn't match.
        if (Array.Find(builds, build => !File.Exists(build.Item2)) is { Item2: { } missing })
        {
            Console.Error.WriteLine($"There is no built tool at {missing}: build that checkout with -c Release first.");
            return false;
        }
        var canCount = CanCountCalls();
        Console.WriteLine($"  {Environment.ProcessorCount} cores, load average {LoadAverage()}; {busy} busy threads for the loaded runs"
            + (canCount ? "" : "; perf cannot count system calls here, so yields are not counted"));
        // Keyed by load, build and screen: each run's figures.
        var seen = new Dictionary<(bool Loaded, string Build, string Screen), List<Screen>>();
        for (var round = 0; round < rounds; round++)
            foreach (var loaded in new[] { false, true })
            {
                // Disposed of at the end of each pass, which joins the busy threads, so that the
                // next round's quiet runs start without them.
                using var load = loaded ? new Load(busy) : null;
                // Each build goes first in every other round.
                foreach (var (build, tool) in round % 2 == 0 ? builds : Enumerable.Reverse(builds))
                    foreach (var name in names)
                        foreach (var (screen, figures) in Measure(tool, name, canCount))
                            Runs(seen, (loaded, build, screen)).Add(figures);
            }
        Console.WriteLine($"  load average at the end {LoadAverage()}");
        var met = true;
        foreach (var loaded in new[] { false, true })
        {
            // Only screens that both builds measured under this load are compared, so each lookup
            // in Typical finds its runs.
            var screens = seen.Keys.Where(key => key.Loaded == loaded && key.Build == "this").Select(key => key.Screen)
                .Where(screen => seen.ContainsKey((loaded, "that", screen))).ToList();
            if (screens.Count == 0)
                continue;
            Screen Typical(string build, string screen) => Middle(seen[(loaded, build, screen)]);
            // The floor of 0.05 ms avoids dividing by zero and keeps differences between tiny
            // figures out of the ratio: 0.01 against 0.04 counts as 1.
            double Ratio(Func<Screen, double> figure) => GeometricMean(screens.Select(screen =>
                Math.Max(figure(Typical("this", screen)), 0.05) / Math.Max(figure(Typical("that", screen)), 0.05)));
            int Over(string build) => screens.Count(screen => Typical(build, screen).P99 > P99);
            var (medians, p99s) = (Ratio(screen => screen.Median), Ratio(screen => screen.P99));
            var state = loaded ? "busy" : "quiet";
            // Speed is judged under load only; on the quiet machine the line is reported as met
            // whatever the ratios. Using &= keeps an earlier miss and still prints the later
            // lines.
            met &= BenchCommand.Report($"{state}: {screens.Count} screens, this/that",
                $"medians {medians:F2}, p99s {p99s:F2}; over {P99} ms at the p99 {Over("this")} against {Over("that")}",
                "no slower", !loaded || medians <= 1 && p99s <= 1);
            foreach (var screen in screens)
            {
                var (now, then) = (Typical("this", screen), Typical("that", screen));
                Console.WriteLine($"    {screen}: median {now.Median:F1} against {then.Median:F1}, p99 {now.P99:F1} against {then.P99:F1}"
                    + (then.Longest > 0 ? $", its list at most {now.Longest:F0} against {then.Longest:F0} ms" : " ms"));
            }
            // The town's own targets work the other way round: they are judged on the quiet
            // machine and only reported under load. Its processor time must be strictly below the
            // other build's.
            if (!screens.Contains(Town))
                continue;
            var (town, earlier) = (Typical("this", Town), Typical("that", Town));
            // At the frame rate that the game keeps, a millisecond a frame is 3.6 seconds a minute.
            met &= BenchCommand.Report($"{state}: the town, idle", $"processor {town.Processor * 3.6:F1} against {earlier.Processor * 3.6:F1} s a minute, "
                + $"{town.Processor / earlier.Processor:F2}", "lower", loaded || town.Processor < earlier.Processor);
            // The yields are held to a fixed limit rather than to the other build's figure. The
            // line is left out when either build has a run without counts.
            if (town.Calls is { } calls && earlier.Calls is { } before)
            {
                met &= BenchCommand.Report($"{state}: the town's yields", $"{calls.Yields:N0} against {before.Yields:N0} a second", $"{MostYields:N0}",
                    loaded || calls.Yields <= MostYields);
                Console.WriteLine($"    writes {calls.Writes:N0} against {before.Writes:N0}, polls {calls.Polls:N0} against {before.Polls:N0} a second");
            }
        }
        return met;
    }

    /// <summary>
    /// Stores the new list as well as returning it, so that what the caller adds stays in the
    /// dictionary.
    /// </summary>
    static List<Screen> Runs(Dictionary<(bool, string, string), List<Screen>> seen, (bool, string, string) key) =>
        seen.TryGetValue(key, out var list) ? list : seen[key] = [];

    /// <summary>
    /// This build is also taken from its Release folder, not from the running program, so both
    /// checkouts must be built before the comparison.
    /// </summary>
    static string Tool(string checkout) => Path.Combine(checkout, "tools", "Orvane.Tools", "bin", "Release", "net10.0", "Orvane.Tools.dll");

    /// <summary>
    /// Runs one build's <c>bench screens</c> for screens of that name and reads its figures. For the town, <c>perf</c> counts the
    /// system calls in quarters of a second meanwhile, and those of the seconds before its figures come are the town's.
    /// </summary>
    static IEnumerable<(string Screen, Screen Figures)> Measure(string tool, string name, bool countCalls)
    {
        // Null means that the bench runs without perf, as it does for screens other than the town.
        var counts = countCalls && name == Town ? Path.GetTempFileName() : null;
        string[] bench = ["dotnet", "exec", tool, "bench", "screens", name];
        // Counts are printed every 250 ms, separated by commas. They go to a file, which leaves
        // standard output to the bench's own lines.
        string[] command = counts == null ? bench
            : ["perf", "stat", "-I", "250", "-x,", "-o", counts, "-e", string.Join(',', Counted.Select(call => $"syscalls:sys_enter_{call}")), "--", .. bench];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(tool)!,
        };
        // Started just before the process, so that the moment a line arrives can be set beside
        // perf's times, which count from its own start.
        var clock = Stopwatch.StartNew();
        using var run = Process.Start(start)!;
        // Read in the background, because a child that fills the error pipe would stall while this
        // method waits for its standard output.
        var errors = run.StandardError.ReadToEndAsync();
        var (found, townShown) = (new List<(string, Screen)>(), TimeSpan.Zero);
        for (string? line; (line = run.StandardOutput.ReadLine()) != null;)
        {
            // A line about a list belongs to the screen found last, so the order of the lines
            // matters. Its slower figure is kept: scrolling 18 and sorting 31 give a Longest of
            // 31. Without such a line Longest stays 0, and Run prints no list figures.
            if (Figures().Match(line) is { Success: true } figures)
            {
                found.Add((figures.Groups["name"].Value.Trim(), new(Number(figures, "median"), Number(figures, "p99"), Number(figures, "processor"), 0, null)));
                if (found[^1].Item1 == Town)
                    townShown = clock.Elapsed;
            }
            else if (List().Match(line) is { Success: true } list && found.Count > 0)
                found[^1] = (found[^1].Item1, found[^1].Item2 with { Longest = Math.Max(Number(list, "scrolling"), Number(list, "sorting")) });
        }
        run.WaitForExit();
        if (found.Count == 0)
            Console.Error.WriteLine($"{tool} measured nothing for {name}: {errors.Result}");
        // The town's line must have come later than one whole window after the start, or the rates
        // would be divided by time that wasn't measured. The file is read only after the process
        // has ended.
        if (counts != null && townShown > CountingWindow && found.FindIndex(screen => screen.Item1 == Town) is >= 0 and var town)
            found[town] = (Town, found[town].Item2 with { Calls = CallsBefore(File.ReadAllText(counts), townShown) });
        if (counts != null)
            File.Delete(counts);
        return found;
    }

    /// <summary>The counted system calls a second, over the counting window that ends at <paramref name="end"/>.</summary>
    static Calls? CallsBefore(string intervals, TimeSpan end)
    {
        // Each count is divided by the window's three seconds as it is added, so the totals are
        // rates. For a line that came at 8 s, intervals stamped after 5 s and up to 8 s count;
        // twelve of them with 500 yields each make 2,000 a second.
        var counts = new Dictionary<string, double>();
        foreach (Match interval in Interval().Matches(intervals))
            if (Number(interval, "time") is var time && time > (end - CountingWindow).TotalSeconds && time <= end.TotalSeconds)
                counts[interval.Groups["call"].Value] = counts.GetValueOrDefault(interval.Groups["call"].Value) + Number(interval, "count") / CountingWindow.TotalSeconds;
        double Sum(params string[] calls) => calls.Sum(call => counts.GetValueOrDefault(call));
        // Without a yield count in the window there is no result at all, rather than a zero that
        // would pass for a good one.
        return counts.ContainsKey("sched_yield") ? new Calls(Sum("sched_yield"), Sum("write", "writev", "sendmsg"), Sum("poll", "ppoll")) : null;
    }

    /// <summary>
    /// Reads a point as the decimal sign whatever the machine's culture.
    /// </summary>
    static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Tries perf on a trivial command. It must both succeed and print a number for the yields,
    /// since perf can put a note in place of a count. A perf that can't be started raises the
    /// exception caught below.
    /// </summary>
    static bool CanCountCalls()
    {
        try
        {
            using var perf = Process.Start(new ProcessStartInfo("perf", ["stat", "-x,", "-e", "syscalls:sys_enter_sched_yield", "--", "true"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var said = perf.StandardError.ReadToEnd();
            perf.WaitForExit();
            return perf.ExitCode == 0 && CallCount().IsMatch(said);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// The first three fields are the averages over 1, 5 and 15 minutes.
    /// </summary>
    static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";

    /// <summary>
    /// Each figure gets its own median, so the result may match no single run. Calls are kept only
    /// if every run has them.
    /// </summary>
    static Screen Middle(List<Screen> runs) => new(Median(runs, run => run.Median), Median(runs, run => run.P99), Median(runs, run => run.Processor),
        Median(runs, run => run.Longest), runs.All(run => run.Calls != null)
            ? new Calls(Median(runs, run => run.Calls!.Value.Yields), Median(runs, run => run.Calls!.Value.Writes), Median(runs, run => run.Calls!.Value.Polls))
            : null);

    static double Median(List<Screen> runs, Func<Screen, double> figure) => PacingCommand.Median([.. runs.Select(figure)]);

    /// <summary>
    /// Averages logarithms so that opposite changes cancel: ratios of 2 and 0.5 give 1. The ratios
    /// must be above zero, which the floor in Run ensures.
    /// </summary>
    static double GeometricMean(IEnumerable<double> ratios) => Math.Exp(ratios.Average(Math.Log));

    /// <summary>
    /// The name must start right after two spaces, which keeps the list lines, indented by four,
    /// from matching. An opening figure may stand in between and is skipped.
    /// </summary>
    [GeneratedRegex(@"^  (?<name>\S.*?)\s+median (?<median>[\d.]+), p99 (?<p99>[\d.]+)(, opening \d+)?, processor (?<processor>[\d.]+)")]
    private static partial Regex Figures();

    /// <summary>
    /// Fits a time, a count, an empty unit and the event. Lines with text instead of a count don't
    /// match and add nothing.
    /// </summary>
    [GeneratedRegex(@"^\s*(?<time>[\d.]+),(?<count>\d+),,syscalls:sys_enter_(?<call>\w+)", RegexOptions.Multiline)]
    private static partial Regex Interval();

    [GeneratedRegex(@"^    its list\s+scrolling (?<scrolling>\d+), sorting (?<sorting>\d+)")]
    private static partial Regex List();

    [GeneratedRegex(@"^(?<count>\d+),,syscalls:sys_enter_(?<call>\w+)", RegexOptions.Multiline)]
    private static partial Regex CallCount();

    /// <summary>Threads that keep cores busy, as other programs on a loaded machine do, until disposed of.</summary>
    sealed class Load : IDisposable
    {
        readonly Thread[] threads;
        /// <summary>
        /// Volatile, so that the spinning threads see the change that Dispose makes on another
        /// thread.
        /// </summary>
        volatile bool isOver;

        public Load(int count)
        {
            threads = [.. Enumerable.Range(0, count).Select(_ => new Thread(Spin) { IsBackground = true, Name = "Load" })];
            Array.ForEach(threads, thread => thread.Start());
        }

        public void Dispose()
        {
            // Must be set before the joins, which would otherwise wait for threads that never end.
            isOver = true;
            Array.ForEach(threads, thread => thread.Join());
        }

        void Spin()
        {
            // The sum wraps around on overflow, which does no harm, and KeepAlive uses it so that
            // the work can't be optimized away. The flag is read once in 100,000 steps, so nearly
            // all the time goes into arithmetic.
            var sum = 0UL;
            while (!isOver)
                for (var step = 0; step < 100_000; step++)
                    sum = sum * 6364136223846793005 + 1442695040888963407;
            GC.KeepAlive(sum);
        }
    }
}
