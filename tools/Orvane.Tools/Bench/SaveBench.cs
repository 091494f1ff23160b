/*
 * Times 500 saves of a player with full bags in a running game, beside bare writes of the same
 * bytes. Run sets up a throwaway profile and a backend in this process, starts the game, steps
 * frames until its manager exists, fills the player and measures. Whether or not that succeeds, it
 * then quits the game and deletes the profile.
 */
using System.CommandLine;
using System.Diagnostics;
using Orvane.Backend;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary><c>bench save</c>: the running game's own save of full bags, from the call until it is flushed to disk.</summary>
static class SaveBench
{
    const int BagSize = 500, Rounds = 500;
    const double TargetMilliseconds = 5;

    public static Command Create()
    {
        var command = new Command("save", $"A save with {BagSize} heroes and {BagSize} items.");
        command.SetAction(_ => Run() ? 0 : 1);
        return command;
    }

    static bool Run()
    {
        // Beside the checkout rather than in the temporary folder, which is often memory and makes a flush free.
        var profile = Directory.CreateDirectory(Repository.PathOf("artifacts", $"bench-{Environment.ProcessId}")).FullName;
        var database = new SqliteDatabase(Path.Combine(profile, "backend.db"));
        var backend = new BackendService(database, Assets.Find("Backend/title", ".json")!, TimeProvider.System);
        GameRun.Start(new Host { Settings = new(profile) }, profile, loginKey => new(backend, loginKey));
        try
        {
            while (!QuillDefines.HaveManager)
                Stage.Frame(1f / 60);
            return Measure(FullPlayer(), profile);
        }
        finally
        {
            // The game must quit before its profile, which holds its settings and the backend's
            // database, is deleted.
            GameRun.Quit();
            Directory.Delete(profile, recursive: true);
        }
    }

    static UserData FullPlayer()
    {
        CSVData.LoadDataAll();
        UserData.Instance.ResetData();
        for (var place = 0; place < BagSize; place++)
        {
            UnitCenter.AddInventory(UnitCenter.MakeUnit(UnitCenter.star_max));
            EquipCenter.AddInventory(EquipCenter.MakeItem(EquipmentsTable.GetPickIndex(EquipmentsTable.GRADE_KIND.SS)));
        }
        UserData.Instance.card_list.AddRange(CSVData.CardList.Select(card => card.Index));
        return UserData.Instance;
    }

    static bool Measure(UserData player, string profile)
    {
        // The saves must come first, as they write the settings.json whose bytes the bare writes
        // reuse.
        var saves = Times(() => player.Save(UserData.LocalOnly));
        var bytes = File.ReadAllBytes(Path.Combine(profile, "settings.json"));
        var writes = Times(() => SafeFile.Write(Path.Combine(profile, "bare"), bytes));
        Console.WriteLine($"  {"the disk alone",-30}{Figures(writes)}");
        // Only the median is held to the target; p99 is just printed. Any trouble the store has
        // recorded fails the run, however fast the saves were.
        var isMet = saves[Rounds / 2] <= TargetMilliseconds && SettingsStore.Current.Troubles.Count == 0;
        return BenchCommand.Report($"a save of {bytes.Length / 1024} KB", Figures(saves), $"{TargetMilliseconds} ms", isMet);
    }

    /// <summary>
    /// Expects the sorted list from Times: of 500 values, index 250 is the median and index 495 the
    /// 99th percentile.
    /// </summary>
    static string Figures(List<double> times) => $"median {times[Rounds / 2]:F2} ms, p99 {times[Rounds * 99 / 100]:F2} ms";

    /// <summary>Milliseconds, shortest first.</summary>
    static List<double> Times(Action work) => [.. Enumerable.Range(0, Rounds).Select(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }).Order()];
}
