using System.Text.RegularExpressions;

namespace Orvane.Game;

/// <summary>Turns a CSV resource into rows that map a column's name to its cell.</summary>
public static partial class CSVReader
{
    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    /// <summary>A comma outside a quoted cell.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";

    public const char TRIM_CHARS = '"';

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineBreak { get; }

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex Separator { get; }

    public static List<Dictionary<string, string>> Read(string file) => [.. ReadRows(file).Select(row => row.Cells)];

    /// <summary>The rows by their first cell. Of two rows with one key the later wins, in the place of the earlier.</summary>
    public static OrderedDictionary<string, Dictionary<string, string>> ReadForDictionary(string file)
    {
        var rows = new OrderedDictionary<string, Dictionary<string, string>>();
        foreach (var (key, cells) in ReadRows(file))
            rows[key] = cells;
        return rows;
    }

    static IEnumerable<(string Key, Dictionary<string, string> Cells)> ReadRows(string file)
    {
        var lines = LineBreak.Split(Assets.ReadText(file) ?? throw new TableException($"{file}.csv is missing."));
        var columns = SplitCells(lines[0]);
        foreach (var line in lines.Skip(1).Select(SplitCells).Where(line => line[0] != ""))
        {
            var cells = new Dictionary<string, string>(columns.Length);
            foreach (var (column, cell) in columns.Zip(line))
                cells[column] = cell.Trim(TRIM_CHARS).Replace("\\", "");
            yield return (line[0], cells);
        }
    }

    // The pattern looks ahead to the line's end at every comma, which most lines can do without.
    static string[] SplitCells(string line) => line.Contains(TRIM_CHARS) ? Separator.Split(line) : line.Split(',');
}
