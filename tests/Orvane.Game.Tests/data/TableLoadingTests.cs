/*
 * Checks how CSV tables are read, how cells convert and how lookups treat bad rows. The
 * constructor points the static Assets.Root at a temporary folder, Write puts a table there, and
 * CSVData or CSVReader reads it back. The conversion and lookup tests need no file: they pass
 * cells directly or assign rows to CSVData's static lists. Dispose restores the shared root.
 */
using System.Globalization;

namespace Orvane.Game.Tests;

public sealed class TableLoadingTests : DataTest
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root from before the
    /// redirection.
    /// </summary>
    readonly string shipped = Assets.Root;
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvane-tables-");

    public TableLoadingTests() => Assets.Root = folder.FullName;

    public override void Dispose()
    {
        Assets.Root = shipped;
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Quotes_protect_commas_and_a_repeated_key_replaces_its_row_in_place()
    {
        // Mixed line ends, a blank line and a row without a key test the splitting. The header
        // limits the width, so the extra cell goes, while 8 keeps its single cell. Quotes stay in
        // the key, which makes "7" a different row from 7, but are stripped around the value.
        Write(CSVData.KEY.Hero, "Index,Text\r\n7,old\n\n,skipped\r\"7\",\"a,\"\"b\"\" x\\y\",extra\n8\n7,new\n");
        var rows = CSVData.GetLoadData(CSVData.KEY.Hero);
        Assert.Equal(["7", "\"7\"", "8"], rows.Keys);
        Assert.Equal(["7|new", "7|a,\"\"b\"\" xy", "8"], rows.Values.Select(row => string.Join('|', row.Values)));
        // The plain reader keeps both rows of 7, so it counts 7, "7", 8 and 7; only the keyed
        // result merges them.
        Assert.Equal(4, CSVReader.Read(CSVData.path + "Hero").Count);
    }

    /// <summary>
    /// An int is cut towards zero and clamped, so -2.7 gives -2 and 5000000000 gives int.MaxValue,
    /// whereas a long accepts plain digits only and otherwise gives 0.
    /// </summary>
    [Theory]
    [InlineData(" -12 ", -12, -12, -12f, false)]
    [InlineData("2.5", 2, 0, 2.5f, false)]
    [InlineData("-2.7", -2, 0, -2.7f, false)]
    [InlineData("1e3", 1000, 0, 1000f, false)]
    [InlineData("5000000000", int.MaxValue, 5_000_000_000, 5e9f, false)]
    [InlineData("1", 1, 1, 1f, false)]
    [InlineData(" TRUE ", 0, 0, 0f, true)]
    [InlineData("", 0, 0, 0f, false)]
    public void Cells_convert_leniently_and_the_same_on_a_German_machine(string cell, int asInt, long asLong, float asFloat, bool asBool)
    {
        var culture = CultureInfo.CurrentCulture;
        // A culture-bound parse would take the period in 2.5 for a group separator and read 25.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var read = (CSVData.GetValue(0, cell), CSVData.GetValue(0L, cell), CSVData.GetValue(0f, cell), CSVData.GetValue(false, cell));
        CultureInfo.CurrentCulture = culture;
        Assert.Equal((asInt, asLong, asFloat, asBool), read);
    }

    [Fact]
    public void Columns_are_found_by_name_and_a_gap_is_reported_with_file_row_and_column()
    {
        CSVData.LoadDataAll();
        Assert.Contains("Table - DailyBonus.csv", Assert.Throws<TableException>(CSVData.GetDailyBonusList).Message);

        // Reward comes first and Note matches no expected column, so binding by position would
        // fail here.
        Write(CSVData.KEY.DailyBonus, "Reward,Note,Kind,Index\n50,first,GEM,1");
        var day = Assert.Single(CSVData.GetDailyBonusList());
        Assert.Equal((1, Reward.KIND.GEM, 50), (day.Index, day.GetKind(), day.Reward));

        Write(CSVData.KEY.DailyBonus, "Index,Kind,Reward\n1,GEM,50\n2,GEM");
        Assert.Contains("DailyBonus.csv, row 2: the column Reward", Assert.Throws<TableException>(CSVData.GetDailyBonusList).Message);
    }

    [Fact]
    public void An_enum_cell_must_spell_one_member()
    {
        Assert.Equal(EquipmentsTable.KIND.Armor, new EquipmentsTable { Kind = " Armor " }.GetKind());
        // Enum.Parse alone would accept 1 and the comma list. The row number in the message is the
        // Index value.
        Assert.All(["armor", "1", "Armor, Weapon", ""], cell =>
            Assert.Contains("row 3, column Kind",
                Assert.Throws<TableException>(() => new EquipmentsTable { Index = 3, Kind = cell }.GetKind()).Message));
    }

    [Fact]
    public void A_bad_enum_cell_fails_only_the_lookups_that_its_row_may_answer()
    {
        CSVData.HeroList = [new() { Index = 1, Class = "Rogue" }, new() { Index = 2, Class = "Warrior" }];
        // Row 7 is misspelt and stands first. A Rogue lookup must pass over it to row 8, but a
        // Warrior lookup finds no match and reports row 7, which might have been the wanted one.
        CSVData.HeroStatList = [new() { Index = 7, Star = 2, Class = "Rouge" }, new() { Index = 8, Star = 2, Class = "Rogue", HP = 100 }];
        CSVData.ShopETCList = [new() { Index = 4, ID = "TICKET_MAKS" }, new() { Index = 5, ID = "RUNE_PICK", Price = 500 }];
        CSVData.EquipmentsList = [new() { Index = 1, Kind = "Rnig", Grade = "A" }, new() { Index = 2, Kind = "Ring", Grade = "A", Chance = 1 }];
        static int Draw(EquipmentsTable.KIND kind) => EquipmentsTable.GetPickIndex(kind, EquipmentsTable.GRADE_KIND.A);

        Assert.Equal(100, UnitCenter.GetUnitStats(new(level: 1, star: 2, index: 1)).hp);
        Assert.Equal(500, CSVData.FindShopETC(ShopETCTable.ID_KIND.RUNE_PICK)?.Price);
        Assert.Equal(2, Draw(EquipmentsTable.KIND.Ring));
        Assert.Contains("row 7, column Class", FaultOf(() => UnitCenter.GetUnitStats(new(level: 1, star: 2, index: 2))));
        Assert.Contains("row 4, column ID", FaultOf(() => CSVData.FindShopETC(ShopETCTable.ID_KIND.TICKET_MAX)));
        Assert.Contains("row 1, column Kind", FaultOf(() => Draw(EquipmentsTable.KIND.Boots)));

        static string FaultOf(Func<object?> lookup) => Assert.Throws<TableException>(lookup).Message;
    }

    void Write(CSVData.KEY key, string text)
    {
        folder.CreateSubdirectory("CSV/Table");
        File.WriteAllText(Path.Combine(folder.FullName, $"{CSVData.path}{key}.csv"), text);
    }
}
