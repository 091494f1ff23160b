namespace Orvane.Game.Tests;

public class NumberTests
{
    public NumberTests() => Stage.Start(new() { OnError = error => Assert.Fail(error.ToString()) });

    [Fact]
    public void A_number_counts_from_what_it_shows_and_ends_exactly()
    {
        var finished = 0;
        var number = Stage.SceneLayer.Add(new NumberLongUI(Text.Value) { animate = new(true, 0.5f), Finished = () => finished++ });
        number.value = 100;
        Stage.Frame(0.25f);
        Assert.Equal("50", number._label.Text);
        number.value = long.MaxValue - 1;
        Stage.Frame(0.25f);
        Stage.Frame(0.25f);
        Stage.Frame(0.25f);
        Assert.Equal(("9,223,372,036,854,775,806", 1), (number._label.Text, finished));
    }

    [Fact]
    public void A_stats_panel_emptied_before_it_first_shows_reads_unknown_and_not_zero()
    {
        var stats = Stage.SceneLayer.Add(new StatsUI().Hidden());
        stats.SetUnit(null);
        stats.SetActive(true);
        Assert.All(stats.Node.FindAll<NumberUI>(), number => Assert.Equal("????", number._label.Text));

        stats.SetUI(1200, 0, 0, 0, 0, 0);
        Assert.Equal(["1,200", "0", "0", "0"], stats.Node.FindAll<NumberUI>().Select(number => number._label.Text));
    }
}
