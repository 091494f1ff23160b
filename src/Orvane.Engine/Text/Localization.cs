using System.Text;

namespace Orvane.Engine;

/// <summary>The game's texts by key and language. Labels that are bound to a key follow the language.</summary>
public static class Localization
{
    static readonly Dictionary<string, Dictionary<string, string>> Texts = [];

    /// <summary>The name of the column in use.</summary>
    public static string Language
    {
        get;
        set
        {
            field = value;
            foreach (var label in Stage.Root.FindAll<Label>())
                label.FollowLanguage();
        }
    } = "English";

    /// <summary>Adds a CSV table whose first column holds the keys and whose other columns are named for their languages.</summary>
    public static void Merge(string csv)
    {
        var rows = Parse(csv);
        foreach (var row in rows.Skip(1))
            Texts[row[0]] = rows[0].Zip(row).Skip(1).ToDictionary();
    }

    public static bool Has(string key) => Texts.ContainsKey(key);

    /// <summary>The text of a key; for a key that the table lacks, the key itself.</summary>
    public static string Get(string key, bool warn = true)
    {
        if (Texts.TryGetValue(key, out var row) && row.TryGetValue(Language, out var text))
            return text;
        if (warn)
            Stage.Host.OnMissing($"text {key} ({Language})");
        return key;
    }

    /// <summary>The cells of a CSV text, line by line. A cell may be quoted, and <c>\n</c> in it is a line break.</summary>
    public static List<List<string>> Parse(string csv) => [.. csv.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(Cells)];

    static List<string> Cells(string line)
    {
        var (cells, cell, quoted) = (new List<string>(), new StringBuilder(), false);
        for (var i = 0; i <= line.Length; i++)
        {
            if (i == line.Length || (line[i] == ',' && !quoted))
            {
                cells.Add(cell.Replace("\\n", "\n").ToString());
                cell.Clear();
            }
            else if (line[i] != '"')
                cell.Append(line[i]);
            else if (quoted && line.AsSpan(i).StartsWith("\"\""))
                cell.Append(line[i++]);
            else
                quoted = !quoted;
        }
        return cells;
    }
}
