/*
 * Turns the text of a table into typed rows. Load takes the cells from GetLoadData, walks the row
 * type's public fields by reflection, and lets ConvertCell choose a GetValue overload for each.
 * Bad text is tolerated, but a missing column stops the load with a TableException.
 */
using System.Globalization;
using System.Reflection;

namespace Orvane.Game;

// From cell texts to rows. A text that does not parse reads as zero or false, whatever the machine's number format.
public static partial class CSVData
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static OrderedDictionary<string, Dictionary<string, string>> GetLoadData(KEY key) => CSVReader.ReadForDictionary(path + key);

    // The first argument only picks the converter.
    public static int GetValue(int current, object cell) => ObjectToInt(cell);
    public static long GetValue(long current, object cell) => ObjectToLong(cell);
    public static float GetValue(float current, object cell) => ObjectToFloat(cell);
    public static bool GetValue(bool current, object cell) => ObjectToBool(cell);
    public static string GetValue(string current, object cell) => ObjectToString(cell);

    /// <summary>
    /// Text that is no whole int goes through float: "2.7" gives 2, "5000000000" stops at
    /// int.MaxValue, and "abc" gives 0.
    /// </summary>
    public static int ObjectToInt(object cell) =>
        int.TryParse(ObjectToString(cell), Invariant, out var value) ? value : Saturate.ToInt(ObjectToFloat(cell));

    /// <summary>
    /// Takes no detour through float, so "2.7" gives 0 here.
    /// </summary>
    public static long ObjectToLong(object cell) => long.TryParse(ObjectToString(cell), Invariant, out var value) ? value : 0;
    public static float ObjectToFloat(object cell) => float.TryParse(ObjectToString(cell), Invariant, out var value) ? value : 0;
    public static bool ObjectToBool(object cell) => bool.TryParse(ObjectToString(cell), out var value) && value;
    public static string ObjectToString(object cell) => Convert.ToString(cell, Invariant) ?? "";

    /// <summary>Fills each public field of a row from the column of the same name.</summary>
    static List<TRow> Load<TRow>(KEY key) where TRow : TableRow<TRow>, new()
    {
        // Properties and private fields are not filled, so a row type can hold them without a
        // column.
        var columns = typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var rows = new List<TRow>();
        foreach (var (name, cells) in GetLoadData(key))
        {
            var row = new TRow();
            foreach (var column in columns)
            {
                // A row with fewer cells than the header lacks its last columns and fails here
                // too. Columns that match no field are ignored.
                if (!cells.TryGetValue(column.Name, out var cell))
                    throw new TableException($"{path}{key}.csv, row {name}: the column {column.Name} is missing.");
                column.SetValue(row, ConvertCell(column.GetValue(row), cell));
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// The fresh row's current value serves only to tell the field's type. A null, as in an unset
    /// string field, falls to the last case and gets the text. So would an enum field, and SetValue
    /// would then throw, so rows keep such cells as strings.
    /// </summary>
    static object ConvertCell(object? current, string cell) => current switch
    {
        int number => GetValue(number, cell),
        long number => GetValue(number, cell),
        float number => GetValue(number, cell),
        bool flag => GetValue(flag, cell),
        _ => GetValue("", cell),
    };
}
