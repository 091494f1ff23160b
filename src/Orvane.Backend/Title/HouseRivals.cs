using System.Globalization;

namespace Orvane.Backend;

/// <summary>The computer players of the title file, who stand on the boards of every season without being in the database.</summary>
sealed class HouseRivals(List<HouseRival> rivals)
{
    public HouseRival? Find(string id) => rivals.Find(rival => rival.Id == id);

    public bool HasName(string name) => rivals.Exists(rival => Accounts.NameKey(rival.Name) == Accounts.NameKey(name));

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
