/*
 * Checks how OtherPlayer.TryRead takes in the save text of another player. It refuses values
 * outside the game's tables and limits, but turns nulls and slots that point at nothing into empty
 * ones. The static tables are loaded before each test, since indexes are checked against them.
 */
namespace Orvane.Game.Tests;

public class OtherPlayerTests
{
    public OtherPlayerTests() => CSVData.LoadDataAll();

    /// <summary>
    /// Length alone can refuse a list: eleven raid slots fail though each is empty.
    /// </summary>
    public static TheoryData<string> Unsound =>
    [
        "", "null", "[]", """{"team_pvp":[1""", """{"pvp_point":1e99}""",
        Hero(index: 9999), Hero(star: 8), Hero(level: 0), Hero(level: int.MaxValue),
        """{"equip_inventory":[{"index":9999}]}""",
        """{"equip_inventory":[{"index":1,"level":-1}]}""",
        """{"equip_inventory":[{"index":1,"level":9999}]}""",
        """{"team_pvp":[1,1,1,1,1]}""", """{"team_tower":[-1,-1,-1,-1,1]}""", """{"equip_list":[1,1,1,1,1,1,1,1]}""",
        $$"""{"team_raid":[{{string.Join(',', Enumerable.Repeat(-1, 11))}}]}""",
        $$"""{"card_list":[{{string.Join(',', new int[2001])}}]}""",
    ];

    [Theory, MemberData(nameof(Unsound), DisableDiscoveryEnumeration = true)]
    public void A_save_that_the_game_could_not_have_written_is_refused(string text) => Assert.False(OtherPlayer.TryRead(text, "Rook", out _));

    [Fact]
    public void Nulls_and_slots_that_name_nothing_are_empty_and_the_player_goes_by_the_name_the_backend_checked()
    {
        // Slots hold a unique_no: 5 finds the unit, 7 finds nothing, and the short list is filled
        // up to four. The 5 in equip_list belongs to a unit, not to equipment, so that slot is
        // emptied.
        const string Text = """
            {"display_name":"Papa\n","team_tower":null,"team_pvp":[7,5],"equip_list":[5],"unit_inventory":[null,{"index":1,"unique_no":5,"star":1,"level":1}]}
            """;
        Assert.True(OtherPlayer.TryRead(Text, "Rook", out var other));
        Assert.Equal("Rook", other.display_name);
        Assert.Equal([-1, 5, -1, -1], other.team_pvp);
        Assert.All(other.team_tower.Concat(other.equip_list), slot => Assert.Equal(UserData.EmptySlot, slot));
    }

    /// <summary>
    /// The defaults are the index, star and level accepted in the test above, so each case breaks
    /// just the value it passes.
    /// </summary>
    static string Hero(int index = 1, int star = 1, int level = 1) => $$"""{"unit_inventory":[{"index":{{index}},"star":{{star}},"level":{{level}}}]}""";
}
