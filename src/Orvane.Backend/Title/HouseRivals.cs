using System.Globalization;

namespace Orvane.Backend;

/// <summary>The computer players of the title file, who stand on the boards of every season without being in the database.</summary>
sealed class HouseRivals(List<HouseRival> rivals)
{
    // Names are compared as they look, as players' names are.
    readonly HashSet<string> names = [.. rivals.Select(rival => PlayerName.KeyOf(rival.Name))];

    // The mark in brackets with which rivals' names end, such as "(CPU)", compared without spaces.
    readonly HashSet<string> marks = [.. rivals.Select(rival => MarkOf(PlayerName.KeyOf(rival.Name))).OfType<string>()];

    public HouseRival? Find(string id) => rivals.Find(rival => rival.Id == id);

    /// <summary>Whether a name is a rival's or looks like one, in whatever case, compatibility form or look-alike letters.</summary>
    public bool HasName(string name) => names.Contains(PlayerName.KeyOf(name));

    /// <summary>Whether a name ends with the mark of one of the rivals, which would pass it for a computer player.</summary>
    public bool EndsAsOneDoes(string name)
    {
        var plain = WithoutSpaces(PlayerName.KeyOf(name));
        return marks.Any(mark => plain.EndsWith(mark, StringComparison.Ordinal));
    }

    static string? MarkOf(string name) =>
        name.EndsWith(')') && name.LastIndexOf('(') is > 0 and var start ? WithoutSpaces(name[start..]) : null;

    static string WithoutSpaces(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));

    /// <summary>Those with a score on a board, best first; equals stay in the file's order.</summary>
    public List<BoardRow> On(string statistic) =>
    [
        .. rivals.Where(rival => rival.Scores.ContainsKey(statistic))
            .Select(rival => new BoardRow(rival.Id, rival.Name, Standing.First(rival.Scores[statistic])))
            .OrderBy(row => row.Standing),
    ];
}

/// <summary>A computer player, whose id follows from its name and so is the same on every server.</summary>
sealed record HouseRival(string Name, Dictionary<string, int> Scores, Dictionary<string, string> Data)
{
    const string SeasonMark = "\"$season\"";

    public string Id { get; } = Secrets.Hash(Name)[..Accounts.IdLength];

    /// <summary>Its data with the season's number in place of the mark, so that a save written once never looks out of date.</summary>
    public Dictionary<string, string> DataIn(int season) =>
        Data.ToDictionary(entry => entry.Key, entry => entry.Value.Replace(SeasonMark, season.ToString(CultureInfo.InvariantCulture)));
}
