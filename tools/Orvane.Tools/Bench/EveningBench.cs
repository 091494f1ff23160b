/*
 * Plays the game at random in a real window while a second thread reads resident memory, then
 * judges whether memory still grew in the second half of the run. Create builds the command; Run
 * starts the window, the random Player and the ResidentMemory reader, and prints a line for each
 * minute played. The reader's thread and the playing thread share the list of readings, under a
 * lock until the reader is disposed. Player posts input events, lets the bench run frames between
 * its actions, and goes back to the home screen every 500 actions, so that play does not stay
 * stuck in one corner.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using Orvane.Engine;
using Orvane.Game;
using SkiaSharp;
using static Orvane.Game.Quill_Scene;

namespace Orvane.Tools;

/// <summary>
/// <c>bench evening</c>: random play in the real window for as long as asked, an hour by default, with resident memory read every second,
/// to tell memory that grows without end from caches that fill up to their ceiling.
/// </summary>
static class EveningBench
{
    /// <summary>
    /// Patience counts attempts to get home, not frames: at 6 steps of 50 ms each, 3000 of them
    /// take about 15 minutes at the target frame rate.
    /// </summary>
    const int ActionsBetweenTripsHome = 500, Patience = 3000, PeakMinutes = 5;
    /// <summary>
    /// The last minute's median may be up to 5% above the one at half time: after 400 MB there, 420
    /// passes and 421 fails.
    /// </summary>
    const double Growth = 1.05;

    static readonly string[] Phrases = ["Wren", "MAPLY", "vexo", "", " ", "[FF0000]x[-]", "탑🙂塔", "a\nb", "'; DROP TABLE", "مرحبا", new('W', 200)];
    /// <summary>
    /// Matched against both the names of nodes and the names of the fields that hold them, so a
    /// rename in the game's screens must be repeated here.
    /// </summary>
    static readonly string[] WaysOut = ["btn_auto_cancel", "btn_auto_enter", "btn_exit", "buttonNo", "buttonOk", "btn_ok", "btn_close"];

    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "How long to play.", DefaultValueFactory = _ => 60 };
        var seed = new Option<int>("--seed") { Description = "The random player's seed.", DefaultValueFactory = _ => 1 };
        var command = new Command("evening", "Resident memory over long random play in the real window; it needs a display.") { minutes, seed };
        command.SetAction(given => Run(TimeSpan.FromMinutes(given.GetValue(minutes)), given.GetValue(seed)) ? 0 : 1);
        return command;
    }

    /// <summary>One reading a second: resident memory, and what the collector and the C library hold of it.</summary>
    readonly record struct Reading(TimeSpan At, long Resident);

    /// <summary>
    /// True if the median of the last minute is within Growth of the median at half time; peaks and
    /// slopes are printed but decide nothing.
    /// </summary>
    static bool Run(TimeSpan length, int seed)
    {
        using var bench = new WindowBench(Rich);
        var player = new Player(bench, seed);
        var readings = new List<Reading>();
        var clock = Stopwatch.StartNew();
        // The callback runs on the reader's thread, hence the lock. Leaving this block joins that
        // thread, so the figures below read the list without one.
        using (new ResidentMemory(TimeSpan.FromSeconds(1), resident =>
        {
            lock (readings)
                readings.Add(new(clock.Elapsed, resident));
        }))
        {
            for (var minute = 1; clock.Elapsed < length; minute++)
            {
                var until = TimeSpan.FromMinutes(Math.Min(minute, length.TotalMinutes));
                while (clock.Elapsed < until)
                    player.Act();
                lock (readings)
                    Console.WriteLine($"  {clock.Elapsed:hh\\:mm\\:ss} {Describe(readings.FindAll(reading => reading.At > clock.Elapsed - TimeSpan.FromMinutes(1)))}"
                        + $", {player.Actions:N0} actions, {player.Seen.Count} screens seen, in {Whereabouts()}");
            }
        }

        // A single reading depends on the screen it falls on, so each figure is the median of the minute up to it.
        long MedianBefore(TimeSpan at)
        {
            var minute = readings.FindAll(reading => reading.At <= at && reading.At > at - TimeSpan.FromMinutes(1)).ConvertAll(reading => reading.Resident);
            minute.Sort();
            // Of an even count this takes the upper of the two middle values: of 60 sorted
            // readings, the one at index 30.
            return minute[minute.Count / 2];
        }
        // The reader takes its first reading before it first waits, so readings[0] exists however
        // short the run is.
        var (start, middle, end) = (readings[0].Resident, MedianBefore(length / 2), MedianBefore(clock.Elapsed));
        Console.WriteLine($"  peaks of each {PeakMinutes} minutes: {string.Join(", ", readings.GroupBy(reading => (int)(reading.At.TotalMinutes / PeakMinutes))
            .Select(group => $"{group.Max(reading => reading.Resident) / ResidentMemory.Megabyte}"))} MB");
        var secondHalf = readings.FindAll(reading => reading.At >= length / 2);
        Console.WriteLine($"  slope: {Slope(readings):F2} MB a minute over the whole, {Slope(secondHalf):F2} over the second half");
        var peak = Math.Max(ResidentMemory.HighWater, readings.Max(reading => reading.Resident));
        Console.WriteLine($"  resident {start / ResidentMemory.Megabyte} MB at the start, {middle / ResidentMemory.Megabyte} MB after {length.TotalMinutes / 2:0.#} "
            + $"minutes and {end / ResidentMemory.Megabyte} MB after {clock.Elapsed.TotalMinutes:0.#}, at most {peak / ResidentMemory.Megabyte} MB");
        return BenchCommand.Report("resident over the second half", $"{middle / ResidentMemory.Megabyte} to {end / ResidentMemory.Megabyte} MB",
            "no growth", end <= middle * Growth);
    }

    /// <summary>Megabytes a minute, fitted by least squares.</summary>
    static double Slope(List<Reading> readings)
    {
        // Readings of 300, 302 and 304 MB at 0, 1 and 2 minutes have means of 1 and 302, a
        // covariance sum of 4 and a variance sum of 2, so the slope is 2.
        var (meanX, meanY) = (readings.Average(reading => reading.At.TotalMinutes), readings.Average(reading => (double)reading.Resident / ResidentMemory.Megabyte));
        var (covariance, variance) = (0.0, 0.0);
        foreach (var reading in readings)
        {
            var x = reading.At.TotalMinutes - meanX;
            covariance += x * ((double)reading.Resident / ResidentMemory.Megabyte - meanY);
            variance += x * x;
        }
        return variance > 0 ? covariance / variance : 0;
    }

    static string Describe(List<Reading> minute)
    {
        // These figures date from the last garbage collection, not from this moment.
        var gc = GC.GetGCMemoryInfo();
        var native = NativeHeap();
        // The caches are found by the names of their private fields; a name that does not match
        // gives -1, which shows as -1 entries but as 0 MB once divided.
        return $"resident {minute[^1].Resident / ResidentMemory.Megabyte} MB (the minute's peak {minute.Max(reading => reading.Resident) / ResidentMemory.Megabyte}), "
            + $"collector {gc.TotalCommittedBytes / ResidentMemory.Megabyte} MB committed for {gc.HeapSizeBytes / ResidentMemory.Megabyte} MB, "
            + $"C library {native.InUse / ResidentMemory.Megabyte} MB in use of {native.Held / ResidentMemory.Megabyte}, "
            + $"Skia {(SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed()) / ResidentMemory.Megabyte} MB, "
            + $"{Process.GetCurrentProcess().Threads.Count} threads, {Directory.GetFiles("/proc/self/fd").Length} files, {Player.Shown().Count} nodes; "
            + $"pictures {Held(typeof(Pictures), "cachedBytes") / ResidentMemory.Megabyte} MB, skins {Held(typeof(Skin), "heldBytes") / ResidentMemory.Megabyte} MB, "
            + $"{Held(typeof(Pictures), "Drawings")} drawings, {Held(typeof(Pictures), "Sizes")} sizes, {Held(typeof(Fonts), "Glyphs")} glyphs, {Held(typeof(Fonts), "Chains")} font chains";
    }

    /// <summary>What one of the engine's caches holds: its bytes, or its count of entries.</summary>
    static long Held(Type owner, string field) => owner.GetField(field, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null) switch
    {
        long bytes => bytes,
        System.Collections.ICollection entries => entries.Count,
        _ => -1,
    };

    /// <summary>
    /// Parents come before their children in Shown, so the names read from the outermost screen
    /// inwards. The cast gives the three component types a common one for the null tests.
    /// </summary>
    static string Whereabouts() => string.Join(" > ", Player.Shown().Where(node => (node.Get<PopupBase>() ?? node.Get<MenuBase>() ?? (Component?)node.Get<SceneBase>()) != null)
        .Select(node => node.Name));

    static void Rich(UserData player)
    {
        (player.gold, player.gem, player.stone, player.key, player.pvp_rune) = (long.MaxValue / 4, int.MaxValue / 4, int.MaxValue / 4, 9_000, 900_000);
        (player.card_list, player.unit_bag, player.equipment_bag) = ([.. Enumerable.Range(1, 100)], 300, 300);
    }

    /// <summary>The C library's own account of its heap, in bytes: what is handed out, and all it has taken from the system.</summary>
    static (long InUse, long Held) NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return (0, 0);
        var info = mallinfo2();
        // Blocks mapped on their own (hblkhd) are both handed out and taken from the system, so
        // they count on both sides: 70 MB in use of an arena of 100, with 20 mapped, give 90 of
        // 120.
        return ((long)(info.uordblks + info.hblkhd), (long)(info.arena + info.hblkhd));
    }

    /// <summary>
    /// Must keep the order and width of the C library's struct, ten fields of size_t, as the call
    /// fills it by position.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct MallocInfo
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc.so.6")]
    static extern MallocInfo mallinfo2();

    /// <summary>Does whatever a player could, in no sensible order, at a frantic player's pace, in real frames.</summary>
    sealed class Player(WindowBench bench, int seed)
    {
        static readonly Dictionary<Type, FieldInfo[]> Fields = [];

        readonly Random dice = new(seed);

        public long Actions { get; private set; }
        public HashSet<string> Seen { get; } = [];

        /// <summary>
        /// Home only when the main menu is up with no popup, notice, loading or effect over it,
        /// touch is accepted and both clocks run at normal speed.
        /// </summary>
        static bool IsHome => LobbyManager.Instance is { currentMenu: LobbyManager.MENU_LIST.Menu_Main, OpenPopupList.Count: 0 }
            && QuillDefines.IsTouch && !QuillDefines.isEffect && !LoadingUI.isActive && !NoticePopup.IsActive && Time.Scale == 1 && Defines.gameTime == 1;

        public void Act()
        {
            // Cases are tried in order, so each takes the range from the bound before it: a draw
            // of 790 falls between 780 and 850 and presses Back. Buttons get 74% of the draws and
            // a plain wait the last 5.5%.
            switch (dice.Next(1000))
            {
                case < 740: ClickAButton(); break;
                case < 780: Click(Anywhere()); break;
                case < 850: Input.Post(new InputEvent.Press(Key.Back)); break;
                // Selecting all first makes the phrase replace a field's text rather than add to
                // it.
                case < 880: Post(new InputEvent.Press(Key.SelectAll), new InputEvent.Type(Phrases[dice.Next(Phrases.Length)])); break;
                case < 895: Input.Post(new InputEvent.Press(Enum.GetValues<Key>()[dice.Next(Enum.GetValues<Key>().Length)])); break;
                case < 920: Post(new InputEvent.Move(Anywhere()), new InputEvent.Wheel(dice.Next(-9, 6))); break;
                case < 945: Drag(); break;
                default: Wait(dice.Next(20, 120)); break;
            }
            Wait(dice.Next(4) == 0 ? dice.Next(1, 20) : dice.Next(1, 4));
            Seen.UnionWith(Shown().Where(node => (node.Get<PopupBase>() ?? node.Get<MenuBase>() ?? (Component?)node.Get<SceneBase>()) != null).Select(node => node.Name));
            if (++Actions % ActionsBetweenTripsHome == 0)
                GoHome();
        }

        public static List<Node> Shown()
        {
            return [.. Walk(Stage.Root)];
            static IEnumerable<Node> Walk(Node node) => node.Children.Where(child => child.Active).SelectMany(Walk).Prepend(node);
        }

        /// <summary>
        /// A press at the node's position must land under it, which rules out a button that
        /// something else covers.
        /// </summary>
        static bool IsReachable(Node node) => node.ActiveInHierarchy && Input.NodeAt(node.WorldPosition) is { } hit && hit.IsUnder(node);

        void ClickAButton()
        {
            // Shuffles the candidates and takes the first that can be hit, so the hit tests stop
            // at the first success; with none, nothing is posted.
            if (Shown().Where(node => node is Button or TextField).OrderBy(_ => dice.Next()).FirstOrDefault(IsReachable) is { } button)
                Click(button.WorldPosition);
        }

        void Click(Vector2 at)
        {
            for (int click = 0, clicks = dice.Next(8) == 0 ? dice.Next(2, 4) : 1; click < clicks; click++)
                Post(new InputEvent.Down(at), new InputEvent.Up(at));
        }

        void Drag()
        {
            var (from, to) = (Anywhere(), Anywhere());
            Input.Post(new InputEvent.Down(from));
            for (var frame = 1; frame <= 3; frame++)
            {
                Input.Post(new InputEvent.Move(Vector2.Lerp(from, to, frame / 3f)));
                Wait(1);
            }
            Input.Post(new InputEvent.Up(to));
        }

        // A frame of the game lasts 50 ms for the random player of the tests; here frames are the window's own.
        void Wait(int steps) => bench.Frames(steps * App.TargetFrameRate / 20);

        /// <summary>From wherever the player has ended up, back to a quiet home screen; or there by force, if the way is not found.</summary>
        void GoHome()
        {
            for (var attempt = 0; !IsHome; attempt++, Wait(6))
            {
                if (attempt == Patience)
                {
                    Console.WriteLine($"  no way home from {Whereabouts()}; going there");
                    bench.Go(SceneName.SceneLobby);
                    return;
                }
                // With a way out in reach, it is taken two times in three; a name is typed 2 times
                // in 9 and a random button clicked 1 in 9, for screens that no listed button
                // leaves.
                if (dice.Next(3) > 0 && WayOut() is { } way)
                    Click(way.WorldPosition);
                else if (dice.Next(3) > 0)
                    Post(new InputEvent.Press(Key.SelectAll), new InputEvent.Type($"Wren{dice.Next(999)}"), new InputEvent.Press(Key.Back));
                else
                    ClickAButton();
            }
        }

        /// <summary>A button that leads out of things, found by its node's name or the field that holds it.</summary>
        static Node? WayOut() => Shown().SelectMany(node => node.Components.SelectMany(component => FieldsOf(component.GetType())
                .Where(field => WaysOut.Contains(field.Name)).Select(field => field.GetValue(component))).OfType<ISceneObject>().Select(held => held.Node)
                .Concat(WaysOut.Contains(node.Name) ? [node] : []))
            .FirstOrDefault(IsReachable);

        /// <summary>
        /// Private fields of a base class are not reported for a derived type, so each level lists
        /// its own declared fields and appends its base's, until the type is null.
        /// </summary>
        static FieldInfo[] FieldsOf(Type? type) => type == null ? [] : Fields.GetValueOrDefault(type) ?? (Fields[type] =
            [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly), .. FieldsOf(type.BaseType)]);

        static void Post(params InputEvent[] inputs) => Array.ForEach(inputs, Input.Post);

        Vector2 Anywhere() => new(dice.Next(-660, 660), dice.Next(-380, 380));
    }
}
