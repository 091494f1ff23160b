/*
 * Simulates seeded players and reports how long they take to reach each milestone, as Markdown
 * tables on the console and as a chart. Create builds the command, whose action is Run. Run loads
 * the game's tables, plays the careers, the strongest team and the newcomers in turn, and hands
 * the results to Row, FirstHour and Plot. The play works on shared static state, the player and
 * the random source, so the groups go one after another, each gathered in a list before its
 * figures are read.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary><c>pacing</c>: plays the tables with a sensible player, and tells how long each milestone takes.</summary>
public static class PacingCommand
{
    /// <summary>
    /// Each milestone is a key looked up in Career.Milestones, so a spelling that differs from the
    /// recorded one reads as never reached. The aim is only printed; nothing compares it with the
    /// result.
    /// </summary>
    static readonly (string Milestone, string Aim)[] Aims =
    [
        ("First run", "3 min or less"), ("Four heroes", "10 min or less"), ("Floor 100", "20 to 45 min"), ("First boss", "90 min or less"),
        ("First evolution", "90 min or less"), ("Floor 500", "6 to 15 h"), ("Floor 1000", "40 to 120 h"), ("100 cards", "300 h or less"),
    ];

    static readonly (string Milestone, string Aim)[] NewcomerAims =
    [
        ("First run", "5 min or less"), ("Four heroes", "15 min or less"), ("First key", "60 min or less"), ("First raid attempt", "60 min or less"),
        ("First equipment", "60 min or less"), ("First arena grade", "60 min or less"), ("First evolution", "60 min or less"), ("Floor 100", "45 min or less"),
    ];

    /// <summary>
    /// Lowest is included and Highest is not, so floor 100 counts only in the second stage. The
    /// ranges must keep touching, or some runs would drop out of the tables.
    /// </summary>
    static readonly (string Name, int Lowest, int Highest)[] Stages =
        [("below floor 100", 0, 100), ("floors 100 to 500", 100, 500), ("floors 500 to 1000", 500, 1000), ("past floor 1000", 1000, int.MaxValue)];

    public static Command Create()
    {
        // An odd number leaves as many players above the median as below: of 21, ten on each side.
        var seeds = new Option<int>("--seeds") { Description = "How many players to try.", DefaultValueFactory = _ => 21 };
        var evening = new Option<bool>("--evening") { Description = "Play only the newcomer's first evening, and draw nothing." };
        var command = new Command("pacing", "Play the tables; print the milestones and draw docs/pacing.svg.") { seeds, evening };
        command.SetAction(given => Run(given.GetValue(seeds), given.GetValue(evening)));
        return command;
    }

    /// <summary>
    /// An even count takes the upper of the two middle values, without averaging: of four, the
    /// third. An empty sequence gives NaN.
    /// </summary>
    public static double Median(IEnumerable<double> values) => values.Order().ToList() is [_, ..] sorted ? sorted[sorted.Count / 2] : double.NaN;

    static void Run(int seeds, bool eveningOnly)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Rng.Source = new(1);
        // Has to precede the ladder and the play, which read these tables.
        CSVData.LoadDataAll();
        var ladder = new Ladder(Roster.Make());
        List<Career> careers = eveningOnly ? [] : [.. Enumerable.Range(1, seeds).Select(seed => new Career(seed, ladder))];
        if (careers.Count > 0)
            SensibleRows();
        // Highest resets UserData.Instance and replaces Rng.Source on every run, so it must stay
        // outside any player's game.
        var (first, second) = Summit.Highest(runs: 20);
        Console.WriteLine($"\nThe strongest possible team's highest floor in 20 runs: {first} in the first tower, whose bands end at " +
            $"{CSVData.TowerList[^1].Floor_Max}; {second} in the second, whose bands end at {CSVData.Tower2List[^1].Floor_Max}.");
        var newcomers = Enumerable.Range(1, seeds).Select(seed => Newcomer.Evening(seed, ladder)).ToList();
        Console.WriteLine("\nThe newcomer:\n\n| | aim | median | least | most |\n|---|---|---|---|---|");
        // A missed milestone counts as infinity and sorts last. With 21 players the median is
        // finite once 11 have reached it; with only 10 it prints as "over" the longest time.
        foreach (var (milestone, aim) in NewcomerAims)
            Row(newcomers, milestone, aim, newcomer => newcomer.Milestones.GetValueOrDefault(milestone, double.PositiveInfinity), Duration);
        Row(newcomers, "Longest wait for something new in the first hour", "10 min or less", newcomer => newcomer.LongestWait, Duration);
        Row(newcomers, "Minutes in the menus", "", newcomer => newcomer.Looked / 60);
        Console.WriteLine("\nThe newcomer's first hour, minute by minute (the median newcomer's events):\n");
        FirstHour(newcomers);
        // With --evening there are no careers, so an earlier chart stays as it was.
        if (careers.Count > 0)
            File.WriteAllText(Repository.Output("docs", "pacing.svg"), Plot(careers, newcomers));

        void SensibleRows()
        {
            Console.WriteLine("| | aim | median | least | most |\n|---|---|---|---|---|");
            foreach (var (milestone, aim) in Aims)
                Row(careers, milestone, aim, career => career.Milestones.GetValueOrDefault(milestone, double.PositiveInfinity), Duration);
            Row(careers, "Floor of the first run", "8 to 25", career => career.Progress[0].Floor);
            Row(careers, "Gold of the first run", "a summon and a few levels", career => career.FirstGold);
            Row(careers, "Idle runs in a row below floor 500", "4 or fewer", career => career.LongestLull);
            StageRows("Battle seconds of an ordinary floor", "1 to 8", career => career.OrdinaryFloors);
            StageRows("Battle seconds against arena neighbours", "10 to 40", career => career.ArenaFights);
            Row(careers, "Automatic runs without a free gem", "0", career => career.RunsWithoutAGem);
            Row(careers, "Best boss at the end", "", career => career.BestBoss);
        }

        // A figure taken after each run, told apart by how high the player had climbed by then.
        void StageRows(string name, string aim, Func<Career, List<double>> figures)
        {
            foreach (var (stage, lowest, highest) in Stages)
            {
                // Position n in the figures belongs to run n in Progress, so the two must stay
                // aligned. The row shows the median of the players' own medians; a player with no
                // run in the stage gives NaN, which sorts below every number.
                Row(careers, $"{name}, {stage}", aim, career => Median(figures(career).Where((_, run) => career.Progress[run].Floor >= lowest && career.Progress[run].Floor < highest)));
            }
        }
    }

    /// <summary>One line of a table: the median, least and most of a figure over the players.</summary>
    static void Row<T>(List<T> players, string name, string aim, Func<T, double> figure, Func<double, string>? format = null)
    {
        // Needs at least one player, since Min and Max throw on an empty list.
        var figures = players.ConvertAll(player => figure(player));
        Console.WriteLine($"| {name} | {aim} | {string.Join(" | ", new[] { Median(figures), figures.Min(), figures.Max() }.Select(format ?? (value => $"{value:0.#}")))} |");
    }

    /// <summary>The events of the newcomer whose best floor after an hour is the median one, minute by minute.</summary>
    static void FirstHour(List<Newcomer> newcomers)
    {
        static int FloorAfterAnHour(Newcomer newcomer) => newcomer.Floors.Where(run => run.Second <= Career.Hour).Select(run => run.Floor).DefaultIfEmpty().Max();
        // Picks the same position as Median does, so the floor printed is a real newcomer's; ties
        // keep the order of the seeds.
        var median = newcomers.OrderBy(FloorAfterAnHour).ElementAt(newcomers.Count / 2);
        Console.WriteLine($"(best floor after an hour: {FloorAfterAnHour(median)}; runs in the hour: {median.Floors.Count(run => run.Second <= Career.Hour)})\n");
        Console.WriteLine("| minute | met |\n|---|---|");
        // The cast drops the fraction: second 125 falls in minute 2. Minutes without an event get
        // no row.
        foreach (var minute in median.Met.Where(met => met.Second <= Career.Hour).GroupBy(met => (int)(met.Second / 60)))
            Console.WriteLine($"| {minute.Key} | {string.Join(", ", minute.Select(met => met.What))} |");
    }

    /// <summary>
    /// Minutes run up to two hours: 5400 seconds give "90 min", 7200 give "2 h".
    /// </summary>
    static string Duration(double seconds) =>
        double.IsInfinity(seconds) ? $"over {Career.Longest / Career.Hour} h" : seconds < 2 * Career.Hour ? $"{seconds / 60:0.#} min" : $"{seconds / Career.Hour:0.#} h";

    /// <summary>Best floor against play time, which is on a logarithmic axis.</summary>
    static string Plot(List<Career> careers, List<Newcomer> newcomers)
    {
        // Maps 30 seconds to x 60 and Career.Longest to x 720. Shorter times are raised to 30,
        // which keeps the logarithm from going below zero.
        static double X(double seconds) => 60 + 660 * Math.Log(Math.Max(30, seconds) / 30) / Math.Log(Career.Longest / 30);
        // SVG's y grows downwards, so floor 0 lies at 360 and floor 1250 at 35, the top of the
        // grid.
        static double Y(int floor) => 360 - floor * 0.26;

        var svg = new StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"760\" height=\"400\" font-family=\"sans-serif\" font-size=\"13\" fill=\"#b9aed6\">\n");
        svg.AppendLine("<rect width=\"760\" height=\"400\" fill=\"#1a1433\"/><text x=\"60\" y=\"22\" fill=\"#f4ead8\">Best floor by play time, one line for each seed</text>");
        for (var floor = 0; floor <= 1250; floor += 250)
            svg.AppendLine($"<path d=\"M60 {Y(floor):0}H720\" stroke=\"#2f2655\"/><text x=\"52\" y=\"{Y(floor) + 4:0}\" text-anchor=\"end\">{floor}</text>");
        foreach (var seconds in new[] { 60, 600, 3600, 36_000, 360_000, 1_080_000 })
            svg.AppendLine($"<path d=\"M{X(seconds):0} 35V360\" stroke=\"#2f2655\"/><text x=\"{X(seconds):0}\" y=\"380\" text-anchor=\"middle\">{Duration(seconds)}</text>");
        foreach (var career in careers)
        {
            // Keeps the first run at each floor, then repeats the last run so that the line
            // reaches the end of play even without a new best.
            var points = career.Progress.DistinctBy(run => run.Floor).Append(career.Progress[^1]).Select(run => $"{X(run.Second):0},{Y(run.Floor):0}");
            svg.AppendLine($"<polyline points=\"{string.Join(' ', points)}\" fill=\"none\" stroke=\"#f2bf4a\" stroke-opacity=\"0.4\"/>");
        }
        foreach (var newcomer in newcomers)
        {
            var best = 0;
            // Turns each run's floor into the best so far: 10, 7, 14 become 10, 10, 14. The list
            // is filled once, in order, because the lambda changes best as it goes.
            List<(double Second, int Floor)> records = [.. newcomer.Floors.Select(run => (run.Second, best = Math.Max(best, run.Floor)))];
            var points = records.DistinctBy(run => run.Floor).Append(records[^1]).Select(run => $"{X(run.Second):0},{Y(run.Floor):0}");
            svg.AppendLine($"<polyline points=\"{string.Join(' ', points)}\" fill=\"none\" stroke=\"#6fd3e8\" stroke-opacity=\"0.5\"/>");
        }
        svg.AppendLine("<text x=\"470\" y=\"22\" fill=\"#f2bf4a\">sensible player</text><text x=\"600\" y=\"22\" fill=\"#6fd3e8\">newcomer, first evening</text>");
        return svg.AppendLine("</svg>").ToString();
    }
}
