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
        var backend = new BackendService(new SqliteDatabase(Path.Combine(profile, "backend.db")), Assets.Find("Backend/title", ".json")!, TimeProvider.System);
        GameRun.Start(new Host { Settings = new(profile) }, profile, loginKey => new(backend, loginKey));
        try
        {
            while (!QuillDefines.HaveManager)
                Stage.Frame(1f / 60);
            return Measure(FullPlayer());
        }
        finally
        {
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

    static bool Measure(UserData player)
    {
        var saves = Times(() => player.Save(UserData.LocalOnly));
        var first = saves[0];
        saves.Sort();
        var figures = $"median {saves[Rounds / 2]:F2} ms, p99 {saves[Rounds * 99 / 100]:F2} ms, first {first:F1} ms";
        var isMet = saves[Rounds / 2] <= TargetMilliseconds && SettingsStore.Current.Troubles.Count == 0;
        return BenchCommand.Report($"save of {player.GetSaveData().Length / 1024} KB", figures, $"{TargetMilliseconds} ms", isMet);
    }

    static List<double> Times(Action work) => [.. Enumerable.Range(0, Rounds).Select(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    })];
}
