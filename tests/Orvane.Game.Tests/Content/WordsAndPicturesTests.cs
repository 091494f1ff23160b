/*
 * Checks the localization tables, the fonts, and the sounds and pictures that are looked up by
 * composed names. Tables parses each CSV into rows of cells for the first two tests, and Header
 * fixes the column order that the row checks index by. The last test rebuilds asset names from
 * enums and number ranges and asks for each one.
 */
using System.Text.RegularExpressions;

namespace Orvane.Game.Tests;

public partial class WordsAndPicturesTests
{
    static readonly string[] Header = ["Key", .. Enum.GetNames<Language>()];

    static List<List<List<string>>> Tables => [.. Assets.List("CSV/Localization", ".csv").Select(table => Localization.Parse(Assets.ReadText(table)!))];

    [Fact]
    public void Every_key_is_there_once_and_translated_with_the_same_placeholders()
    {
        Assert.All(Tables, table => Assert.Equal(Header, table[0]));
        var rows = Tables.SelectMany(table => table.Skip(1)).ToList();
        Assert.Empty(Enum.GetNames<CSV>().Except(rows.Select(row => row[0])));
        Assert.Empty(rows.CountBy(row => row[0]).Where(key => key.Value > 1).ToList());
        Assert.All(rows, row =>
        {
            // This check comes first because a failed assertion ends the row, so the lines below
            // can index its columns.
            Assert.True(row.Count == Header.Length && !row.Any(string.IsNullOrWhiteSpace), $"{row[0]} lacks a language");
            Assert.True(row.Skip(1).Select(Placeholders).Distinct().Count() == 1, $"{row[0]} differs in its placeholders");
            // Only texts with at least three spaces count, since shorter ones may rightly be the
            // same in two languages.
            Assert.False(row[1].Count(' ') >= 3 && row.Skip(2).Contains(row[1]), $"{row[0]} has English in another column");
            Assert.False(FrenchMarkWithoutNoBreakSpace().IsMatch(row[Array.IndexOf(Header, nameof(Language.French))]), $"{row[0]} needs a no-break space before a French ! ? : or ;");
        });
    }

    [Fact]
    public void An_installed_font_draws_every_character() => Assert.Empty(
        Tables.SelectMany(table => table).SelectMany(row => row).SelectMany(text => text.EnumerateRunes()).Distinct()
            .Where(letter => letter.Value != '\n' && !Fonts.CanDraw(letter.Value)).ToList());

    [Fact]
    public void Every_sound_and_picture_that_code_names_by_rule_exists()
    {
        var bank = SoundBank.Load();
        Assert.All([.. Enum.GetNames<SFX_NAME>(), "Lobby", "Raid", "PVP", .. bank.Playlists["Battle"]], sound => Assert.NotNull(bank.FileOf(sound)));
        // Groups built from enums grow with them, but the numbered ranges are fixed here and have
        // to be extended by hand.
        string[] pictures =
        [
            .. Enum.GetNames<Background.KIND>().Select(place => $"Lobby/{place}"),
            .. Enum.GetNames<UnitData.CLASS_KIND>().Append("Goddess").Select(speaker => $"Senario/{speaker}"),
            .. Enumerable.Range(1, 4).SelectMany(floor => new[] { $"Dungeon/Tower_{floor}", $"Dungeon/Tower2_{floor}" }),
            .. Enumerable.Range(1, 8).Select(speed => $"Common/loading_rotate_{speed:D2}"),
            .. Enumerable.Range(1, 5).Select(chest => $"Common/chest_{chest}"),
            "PVP/bronze-normal", "Promotion/640X360",
        ];
        Assert.All(pictures, picture => Assert.NotNull(Pictures.SizeOf($"Images/{picture}")));
    }

    /// <summary>
    /// Sorted, so a translation may reorder its slots: "{0} of {1}" and "{1} / {0}" both give
    /// "{0}{1}".
    /// </summary>
    static string Placeholders(string text) => string.Concat(Placeholder().Matches(text).Select(match => match.Value).Order());

    // Numbered slots, colour markup and line breaks: a translation that loses one shows the wrong value, colour or layout.
    [GeneratedRegex(@"\{\d[^}]*\}|\[[0-9a-fA-F]{6}\]|\[-\]|\n")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Matches a mark at the start of the text or after anything but U+00A0 or U+202F: "Oui!"
    /// matches, so does "Oui !" with a plain space, and so does the second mark of "?!".
    /// </summary>
    [GeneratedRegex("(^|[^\u00a0\u202f])[!?:;]")]
    private static partial Regex FrenchMarkWithoutNoBreakSpace();
}
