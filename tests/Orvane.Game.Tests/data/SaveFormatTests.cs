/*
 * Pins the JSON form of a save and how it is read back. Most tests push text through Read, which
 * parses it into SaveData and copies that into a fresh UserData, and then through Written, which
 * goes the opposite way. Comparing the resulting strings covers all written members at once, so a
 * lost, reordered or altered member shows up as a difference. Refused texts are tried on
 * SaveData.TryParse directly.
 */
using System.Text.Json.Nodes;

namespace Orvane.Game.Tests;

public sealed class SaveFormatTests : DataTest
{
    /// <summary>Every member, in order, with a value that is neither its default nor another member's.</summary>
    static readonly string Full = $$"""
        {"display_name":"Wren","locale":"Korean","device":"Android","save_version":4,"join_date":"a","last_save":"b","account":"c","ver":8,
        "gem":9,"key":10,"stone":11,"pvp_ticket":12,"pvp_grade":13,"pvp_rune":14,"pvp_point":15,"pvp_win":16,"pvp_lose":17,"pvp_version":18,
        "gold":9007199254740993,"best_floor":20,"best_boss":21,"game_speed":22,"unique_no":23,"unit_bag":24,"equipment_bag":25,
        "stats_monster_count":26,"stats_challenge_count":27,"stats_totalgold":28,"raid_index":29,"raid_hp":30,"raid_remain_time":31.5,
        "daily_get_day":32,"daily_get_time":33,"video_count":34,"mssion_remain_time":86399.98333333,"server_time":36,"quit_time":37,
        "play_time":38,"total_time":39,"package_time":40,"pvp_charge_time":41,"video_time":-42,"interstitial_time":43.1,
        "is_card_100":true,"is_free_summon":true,"is_ban":true,"is_banner":false,"is_interstitial":false,"is_review":true,"is_privacy":true,
        "is_notification":false,"is_high_quaility":false,"is_vibration":false,"is_googledown":true,
        "use_coupon":["d"],"cpi_list":["e"],"purchase_list":["f"],"team_tower":[1,2,3,4],"team_raid":[1,2,3,4,5,6,7,8,9,10,11,12],
        "team_pvp":[4,3,2,1],"equip_list":[1,2,3,4,5,6,7],"jewel_list":[1,2],"card_list":[{{string.Join(',', Enumerable.Range(1, 100))}}],
        "unit_inventory":[{"index":777,"unique_no":2,"level":3,"star":4}],"equip_inventory":[{"index":888,"unique_no":6,"level":7}],
        "jewel_inventory":[{"index":8,"unique_no":9,"level":10}],"mission_list":[{"index":999,"count":2,"value":3,"is_reward":true}]}
        """.ReplaceLineEndings("");

    [Fact]
    public void A_save_has_its_67_members_in_order_and_passes_through_the_player_unchanged()
    {
        // The count guards the sample itself; the comparison after it then proves that the writer
        // emits exactly these members. Gold is 2^53 + 1, which a double cannot hold, so a detour
        // through double would change the text.
        Assert.Equal(67, JsonNode.Parse(Full)!.AsObject().Count);
        Assert.Equal(Full, Written(Read(Full)));
    }

    [Fact]
    public void A_reset_forgets_everything_and_missing_or_null_members_read_as_a_new_player_s()
    {
        var used = Read(Full);
        used.ResetData();
        // Picks the arrays and the strings, the latter by the opening quote of their JSON. Numbers
        // and booleans are left out, so null is tried only on members of these two sorts.
        var nulls = JsonNode.Parse(Full)!.AsObject().Where(member => member.Value is JsonArray || member.Value!.ToJsonString()[0] == '"');
        Assert.Equal(Written(used), Written(Read("{}")));
        Assert.Equal(Written(used), Written(Read($"{{{string.Join(',', nulls.Select(member => $"\"{member.Key}\":null"))}}}")));
        // Null elements inside lists are dropped, and the unknown member "later" is ignored.
        Assert.Equal(Written(used), Written(Read("""{"unit_inventory":[null],"use_coupon":[null],"mission_list":[null],"later":1}""")));
        Assert.Equal((-1, 1, 1, 2f, 10, true),
            (used.pvp_version, used.daily_get_day, used.raid_index, used.game_speed, used.unit_bag, used.is_vibration));
    }

    [Fact]
    public void Short_teams_are_filled_up_and_repeated_cards_do_not_open_the_second_tower()
    {
        // The card list has 101 entries but only 99 different ones, since 9 comes three times. The
        // stored is_card_100 is therefore overruled and reads as false.
        var player = Read($$"""{"team_raid":[5,6,7],"is_card_100":true,"card_list":[9,9,{{string.Join(',', Enumerable.Range(1, 99))}}]}""");
        // Three given slots plus seven of -1 make ten. The full sample keeps twelve, so ten is a
        // minimum length and not a cut.
        Assert.Equal([5, 6, 7, .. Enumerable.Repeat(-1, 7)], player.team_raid);
        Assert.Equal([4, 4, 7, 2], [player.team_tower.Count, player.team_pvp.Count, player.equip_list.Count, player.jewel_list.Count]);
        Assert.Equal((99, 9, false), (player.card_list.Count, player.card_list[0], player.is_card_100));
    }

    /// <summary>
    /// Covers absent and empty text, the wrong root, a cut-off save, wrong types, an int and
    /// floating-point numbers out of range, a null in a number list, a lone surrogate both escaped
    /// and raw, and nesting 5000 deep.
    /// </summary>
    [Fact]
    public void A_text_that_is_no_save_is_refused_without_an_exception() => Assert.All<string?>(
        [
            null, "", "null", "[]", Full[..^9], """{"gem":"many"}""", """{"gem":3000000000}""", """{"team_pvp":[null]}""",
            """{"display_name":"\ud800"}""", "{\"display_name\":\"\ud800\"}", "{\"deep\":" + new string('[', 5000),
            """{"play_time":1e999}""", """{"game_speed":1e99}""",
        ],
        text => Assert.False(SaveData.TryParse(text, out _)));

    static UserData Read(string text)
    {
        Assert.True(SaveData.TryParse(text, out var save));
        var player = new UserData();
        save.CopyTo(player);
        return player;
    }

    static string Written(UserData player)
    {
        var save = new SaveData();
        save.CopyFrom(player);
        return save.ToJson();
    }
}
