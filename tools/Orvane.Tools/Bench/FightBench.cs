/*
 * Measures three fights in a real window against one target for frame times and allocations: the
 * tower's own climb, then four monsters against the heroes at two speeds. Run waits for a battle
 * before it measures the climb, and again before it replaces the monsters.
 */
using System.CommandLine;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary><c>bench fight</c>: the tower at speed 10, in the real window.</summary>
static class FightBench
{
    /// <summary>
    /// Split among four monsters at 500,000,000 each, so that the fight does not end while it is
    /// measured; the whole stays below the int maximum of 2,147,483,647.
    /// </summary>
    const long EndlessHP = 2_000_000_000;

    static readonly FrameCost Target = new(Median: 6, P99: 12, LogicMedian: 0.5, BytesPerFrame: 2048);

    public static Command Create()
    {
        var command = new Command("fight", "Frame times and allocations of tower fights at speed 10; it needs a display.");
        command.SetAction(_ => Run() ? 0 : 1);
        return command;
    }

    static bool Run()
    {
        using var bench = new WindowBench(player => player.card_list = [.. Enumerable.Range(1, 50)]);
        (GameConfig.game_speed, GameConfig.is_auto) = (10, true);
        QuillDefines.Go(Quill_Scene.SceneName.SceneGame);
        bench.Until(() => GameConfig.is_battle);
        Console.WriteLine($"target: {Target}");
        var met = Report("a climb, with its slides and blessings", bench.Measure());

        bench.Until(() => GameConfig.is_battle);
        var sides = Stage.Root.FindAll<BattleTeamUI>().FindAll(side => side.Node.ActiveInHierarchy);
        var (heroes, monsters) = (sides[0], sides[1]);
        monsters.SetUnit([.. Enumerable.Range(37, 4).Select(index => new UnitData(UnitData.KIND.MONSTER, 250, 7, index) { hp = EndlessHP / 4, attack = 5000 })]);
        heroes.SetShield(EndlessHP);
        monsters.SetSpeed(1);
        // A smaller value is faster: the monsters keep 1 and the heroes take half of it.
        heroes.SetSpeed(0.5f);
        met &= Report("four against four, the heroes twice as fast", bench.Measure());
        heroes.SetSpeed(0.1f);
        // The single & still measures this scene after an earlier miss.
        return met & Report("four against four, a hit in every frame", bench.Measure());
    }

    static bool Report(string scene, FrameCost cost)
    {
        var met = cost.Median <= Target.Median && cost.P99 <= Target.P99
            && cost.LogicMedian <= Target.LogicMedian && cost.BytesPerFrame <= Target.BytesPerFrame;
        Console.WriteLine($"{scene}: {cost}{(met ? "" : " (missed)")}");
        return met;
    }
}
