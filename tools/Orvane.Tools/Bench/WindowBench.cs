using System.Diagnostics;
using Orvane.Desktop;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>What frames cost: milliseconds of work, without the rest between them, and bytes allocated on the main thread.</summary>
/// <param name="Processor">The mean milliseconds of processor time a frame, on all threads: the work itself, which waiting for a core that
/// other programs hold does not add to.</param>
readonly record struct FrameCost(double Median, double P99, double LogicMedian, double BytesPerFrame, double Processor = 0)
{
    public override string ToString() =>
        $"median {Median:F2} ms, p99 {P99:F2} ms, logic {LogicMedian:F2} ms, {BytesPerFrame:N0} B a frame, processor {Processor:F1} ms";
}

/// <summary>The real game in its real window, on a temporary profile, stepped frame by frame so that any screen can be timed.</summary>
sealed class WindowBench : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string profile = Directory.CreateTempSubdirectory("orvane-bench-").FullName;
    readonly DesktopGame game;

    /// <summary>Starts in the lobby, as a player with full teams and all equipment, changed by <paramref name="change"/>.</summary>
    public WindowBench(Action<UserData>? change = null)
    {
        WriteSave(change);
        game = new(new(profile));
        // Rain and snow cost about a third more than a clear sky: every town is measured under the same one.
        (LobbyConfig.is_open_vip, LobbyConfig.fixed_weather) = (true, LobbyMenu_Main.ENVIRONMENT_KIND.NORMAL);
        Frame();
        FirstFrame = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Reach(Quill_Scene.SceneName.SceneLobby);
        // Frames cost by their pixels: each figure holds for this size only.
        var (window, painted) = game.Pixels;
        Console.WriteLine($"  the window is {window.Width}×{window.Height} pixels and painted at {painted.Width}×{painted.Height}");
    }

    /// <summary>From the start of the process, so with this tool's own start and the writing of the save.</summary>
    public TimeSpan FirstFrame { get; }

    public void Reach(Quill_Scene.SceneName scene) =>
        Until(() => Quill_Scene.Instance is { isLoaded: true } loader && loader.currentScene == scene && QuillDefines.IsTouch);

    public void Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); game.Rest())
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The game did not get to the screen that is to be measured.");
            Frame();
        }
    }

    /// <summary>The longest of the frames that follow something done, in milliseconds; the doing counts towards the first.</summary>
    public double LongestAfter(Action deed, int frames = 60)
    {
        var longest = 0.0;
        for (var frame = 0; frame < frames; frame++, game.Rest())
        {
            var start = Stopwatch.GetTimestamp();
            if (frame == 0)
                deed();
            Frame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return longest;
    }

    /// <summary>Changes the scene, and gives the milliseconds until the new one is loaded and drawn. Its fade comes after that.</summary>
    public double Go(Quill_Scene.SceneName scene)
    {
        var (start, arrived) = (Stopwatch.GetTimestamp(), false);
        Quill_Scene.Instance!.Go(scene, () => arrived = true);
        Until(() => arrived);
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Reach(scene);
        return took;
    }

    /// <summary>Times frames after a third as many to warm up.</summary>
    /// <param name="eachFrame">Stands in for the player; it runs before each frame and is not counted.</param>
    public FrameCost Measure(int frames = 600, Action? eachFrame = null)
    {
        var (whole, logic, bytes, processor) = (new double[frames], new double[frames], 0L, TimeSpan.Zero);
        for (var frame = -frames / 3; frame < frames; frame++, game.Rest())
        {
            if (frame == 0)
                processor = Process.GetCurrentProcess().TotalProcessorTime;
            eachFrame?.Invoke();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Update();
            var updated = Stopwatch.GetElapsedTime(start);
            game.Draw();
            if (frame < 0)
                continue;
            (whole[frame], logic[frame]) = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, updated.TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
        Array.Sort(whole);
        Array.Sort(logic);
        return new(whole[frames / 2], whole[frames * 99 / 100], logic[frames / 2], (double)bytes / frames, processor.TotalMilliseconds / frames);
    }

    public void Dispose()
    {
        GameRun.Quit();
        game.Dispose();
        Directory.Delete(profile, recursive: true);
    }

    void Frame()
    {
        game.Update();
        game.Draw();
    }

    void WriteSave(Action<UserData>? change)
    {
        CSVData.LoadDataAll();
        var player = UserData.Instance;
        player.ResetData();
        (player.display_name, player.is_review, player.daily_get_day, player.game_speed) = ("Bench", true, 2, 10);
        foreach (var hero in CSVData.HeroList.TakeLast(UnitCenter.raid_max))
            player.unit_inventory.Add(new Unit(30, UnitCenter.star_max, hero.Index, ++player.unique_no));
        player.team_raid = player.unit_inventory.ConvertAll(hero => hero.unique_no);
        (player.team_tower, player.team_pvp) = (player.team_raid[..UnitCenter.tower_max], player.team_raid[..UnitCenter.tower_max]);
        foreach (var item in CSVData.EquipmentsList.DistinctBy(row => row.GetKind()))
            player.equip_inventory.Add(new Equip(item.Index, player.equip_list[(int)item.GetKind()] = ++player.unique_no));
        change?.Invoke(player);

        var (save, settings) = (new SaveData(), new SettingsStore(profile));
        save.CopyFrom(player);
        settings.SetString(QuillDefines.SaveKey, save.ToJson());
        settings.Save();
    }
}
