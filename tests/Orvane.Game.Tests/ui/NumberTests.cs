/*
 * Checks how numbers are shown: counting labels, the stats panel and the table of number rules. A
 * bare stage is enough here, with no game running, and an error raised on it fails the test.
 */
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
        // A new value halfway through starts another half-second count from the 50 on show. Three
        // quarter-second frames run past its end, and Finished must fire once, not also for the
        // count that was cut short. This target would lose its last digits in floating point, so
        // the end must be set exactly.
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
        // Six values go in but four numbers show; the last two are the critical figures.
        Assert.Equal(["1,200", "0", "0", "0"], stats.Node.FindAll<NumberUI>().Select(number => number._label.Text));
    }

    /// <summary>
    /// Without an attack value the bonus reads as a percentage; with 1000 it is worked in: 1000 ×
    /// 1.0819 = 1,081.9. The stray digits of 8.190001 must not show.
    /// </summary>
    [Theory]
    [InlineData(0, 150f, 10f, "ATK+150% [00FFFF](10%)[-]")]
    [InlineData(0, 8.190001f, 7.2000003f, "ATK+8.19% [00FFFF](7.2%)[-]")]
    [InlineData(1000, 8.190001f, 2.5f, "1,081.9 [00FFFF](2.5%)[-]")]
    public void A_critical_hit_reads_in_its_shortest_form_without_the_noise_of_an_upgrade(long attack, float critical, float chance, string shown)
    {
        var stats = Stage.SceneLayer.Add(new StatsUI { ShowsCritical = true });
        stats.SetUI(0, attack, 0, 0, critical, chance);
        Assert.Contains(shown, stats.Node.FindAll<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// A misspelt or renamed field is found as null, which also fails, and the message names the
    /// owner and label.
    /// </summary>
    [Fact]
    public void Every_label_the_number_rules_name_is_a_label_of_its_screen() =>
        Assert.All(NumberFormats.Labels, row => Assert.True(typeof(Label).IsAssignableFrom(NumberFormats.FieldOf(row.Owner, row.Label)?.FieldType), $"{row.Owner.Name}.{row.Label}"));
}
