/*
 * Plays raids from the lair to the settled result and checks keys, boss health, rewards, missions
 * and scores, both in the player and in the saves. InLair prepares a team and rewrites the first
 * boss's row; Fight and Return then carry a test through one attempt and back. Many tests
 * interrupt an attempt between the last blow and the payment, because the damage or the reward
 * must then be booked exactly once. The table row has to be changed before the attempt starts.
 */
using Orvane.Protocol;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game.Tests;

public class RaidTests
{
    /// <summary>
    /// Keys at the start of each test that does not set its own; with a price of 1 an attempt, Keys
    /// minus the attempts is what must remain.
    /// </summary>
    const int Keys = 9;

    /// <summary>
    /// Tests write their boss into this row and read the expected health and rewards back from it.
    /// </summary>
    static RaidTable First => CSVData.FindRaid(1)!;

    /// <summary>The smallest team, before a first boss that fells it with one blow, by when it has struck ten times at most.</summary>
    internal static GameDriver InLair(Action<UserData>? save = null, long bossHP = 1_000_000)
    {
        var game = GameDriver.InLobby(player =>
        {
            player.key = Keys;
            for (var slot = 0; slot < 4; slot++)
                player.team_raid[slot] = player.AddHero(index: slot + 1, level: 5);
            // Runs after the defaults, so a test can replace the keys or the team as well as add a
            // wounded boss.
            save?.Invoke(player);
        });
        (First.Class, First.HP, First.ATK, First.SPD, First.Key) = ("Wizard", bossHP, 100_000_000, 1, 1);
        // Needs the finished player, whose team gives the total. With equal defence neither side
        // has a lead, so Combat.Reduce leaves the damage of a strike whole.
        First.DEF = RaidConfig.GetHeroTeamTotal().defence;
        return game.Open(MENU_LIST.Menu_Raid).Until(() => game.Shows("btn_raid"));
    }

    static GameDriver Fight(GameDriver game) => game.Tap("btn_raid").Until(() => game.Shows("Popup_RaidResult"));
    /// <summary>
    /// The scene is reached before its menu can be used, so the button is awaited too.
    /// </summary>
    static GameDriver Return(GameDriver game) => game.Reach(SceneName.SceneLobby).Until(() => game.Shows("Menu_Raid/btn_raid"));
    static Mission MissionOf(MissionTable.KIND kind) => new(CSVData.MissionList.First(row => row.GetKind() == kind).Index, 0, 99);
    /// <summary>
    /// Asks for a single row around the player; Single fails the test if no score was uploaded.
    /// </summary>
    static int Score(GameDriver game, QuillDefines.LEADER_BOARD board) =>
        game.Sync().Ask(new GetLeaderboardAroundPlayerRequest($"{board}", 1)).Leaderboard.Single().StatValue;

    [Fact]
    public void A_boss_is_worn_down_over_several_attempts_and_pays_its_chest()
    {
        using var game = InLair();
        // The team strikes about ten times before it falls, each time for roughly its attack, so
        // 22 attacks' worth of health cannot go in one attempt but should go within five.
        var fullHP = First.HP = RaidConfig.GetHeroTeamTotal().attack * 22;
        game.Open(MENU_LIST.Menu_Main).Open(MENU_LIST.Menu_Raid).Pass(0.6f);
        // The health stays hidden until an attempt has begun; from then on the label shows what is
        // left.
        Assert.Equal("????? / ?????", game.TextOf("lb_raid_hp"));
        var (gold, left, attempts) = (game.Player.gold, fullHP, 1);
        game.Player.mission_list = [MissionOf(MissionTable.KIND.RaidEnter), MissionOf(MissionTable.KIND.RaidKill)];

        // The count starts at 1 and rises only after an attempt without a chest, so at the end it
        // includes the one that killed.
        for (; !Fight(game).Shows("go_chest"); attempts++)
        {
            // The damage is that of this attempt alone, so it is taken off a running total and
            // compared with the save before the lobby is entered again.
            Assert.Equal(left -= RaidConfig.boss_damage, game.Saved.raid_hp);
            Return(game.Tap("btn_close"));
            Assert.Equal($"{left:N0} / {fullHP:N0}", game.TextOf("lb_raid_hp"));
            // The time left must keep falling across attempts, by 3 seconds or more for each; a
            // window restarted by a new attempt would exceed the upper bound.
            Assert.InRange(game.Player.raid_remain_time, 1, First.ChallengeTime - 3 * attempts);
        }

        Assert.InRange(attempts, 2, 5);
        Assert.Equal(("L. 1", "0"), (game.TextOf("lb_floor"), game.TextOf("lb_remain_hp")));
        // The back key must not close the result while the chest is unopened, or the reward could
        // be missed.
        Assert.True(game.Back().Shows("btn_secret_reward"));
        // The second tap must not pay again, which the single item and the exact gold below
        // confirm.
        game.Tap("btn_secret_reward", times: 2).Tap("Popup_PickEquipments/btn_close");
        Assert.Equal($"{First.Reward_Gold:N0}G", game.TextOf("lb_gold"));
        Return(game.Tap("btn_ok"));

        var saved = game.Cloud!;
        Assert.Equal((Keys - attempts, gold + First.Reward_Gold, 1, 2), (saved.key, saved.gold, saved.best_boss, saved.raid_index));
        // Without an argument GetBoss gives the current boss, by now the second, which must start
        // at full health.
        Assert.Equal(RaidConfig.GetBoss().hp, saved.raid_hp);
        Assert.Equal([attempts, 1], saved.mission_list.Select(mission => mission.count));
        // grade_kind counts from 0 and the table's grades from 1, hence the added 1.
        Assert.InRange((int)EquipCenter.GetStats(Assert.Single(saved.equip_inventory)).grade_kind + 1, First.Reward_Grade_Min, First.Reward_Grade_Max);
        Assert.Equal(("BOSS L. 2", "00:00"), (game.TextOf("lb_raid_stage"), game.TextOf("lb_remain_time")));
        Assert.Equal(1, Score(game, N_TopBoss));
    }

    [Theory]
    [InlineData("before the result", false)]
    [InlineData("before the chest", false)]
    [InlineData("after the chest", false)]
    [InlineData("before the chest", true)]
    [InlineData("after the chest", true)]
    public void Quitting_or_being_killed_after_a_kill_pays_the_reward_once(string moment, bool killed)
    {
        using var game = InLair(bossHP: 1);
        var gold = game.Player.gold + First.Reward_Gold;
        // The boss has 1 health, so the first damage kills it and the restart can come before the
        // result opens.
        game.Tap("btn_raid").Until(() => RaidConfig.boss_damage > 0);
        if (moment != "before the result")
            game.Until(() => game.Shows("btn_secret_reward"));
        if (moment == "after the chest")
            game.Tap("btn_secret_reward");

        game.Restart(killed: killed);

        // The same total is expected at each moment: an unopened chest is still paid, and an
        // opened one is not paid twice.
        Assert.Equal((gold, 1, 2), (game.Player.gold, game.Player.equip_inventory.Count, game.Player.raid_index));
    }

    [Fact]
    public void A_kill_is_booked_and_paid_in_one_save_which_the_backend_gets_too()
    {
        using var game = InLair(bossHP: 1);
        game.Player.mission_list = [MissionOf(MissionTable.KIND.RaidEnter), MissionOf(MissionTable.KIND.RaidKill)];
        // The start of the fight is awaited first, since is_battle is also false before it and the
        // second wait would end at once.
        game.Tap("btn_raid").Until(() => RaidConfig.is_battle).Until(() => !RaidConfig.is_battle);
        // Read between the last blow and the result, so that a rise of exactly one proves that the
        // boss, the item and both missions went into a single save.
        var before = game.Saved.save_version;

        var saved = game.Until(() => game.Shows("Popup_RaidResult")).Saved;

        Assert.Equal(before + 1, saved.save_version);
        Assert.Equal((2, 1), (saved.raid_index, saved.equip_inventory.Count));
        Assert.Equal([1, 1], saved.mission_list.Select(mission => mission.count));
        Assert.Equal(saved.save_version, game.Cloud!.save_version);
    }

    [Fact]
    public void Quitting_between_a_defeat_and_its_result_keeps_the_damage()
    {
        using var game = InLair();
        game.Tap("btn_raid").Until(() => RaidConfig.is_battle).Until(() => !RaidConfig.is_battle);
        var (full, dealt) = (First.HP, RaidConfig.boss_damage);
        Assert.True(dealt > 0);
        // The damage must already be secured when the heroes fall, as the restart comes before the
        // result popup.
        Assert.Equal(full - dealt, game.Restart().Saved.raid_hp);
    }

    [Fact]
    public void Damage_and_health_beyond_32_bits_do_not_wrap()
    {
        using var game = InLair(bossHP: 1L << 40);
        game.Tap("btn_raid").Until(() => RaidConfig.is_battle);
        // Three hits of int.MaxValue add up to 6,442,450,941, more than an int can hold, yet far
        // below the boss's 2^40 health.
        for (var hit = 0; hit < 3; hit++)
            game.All<RaidTeamUI>()[1].OnDamage(int.MaxValue, false);
        game.Until(() => game.Shows("Popup_RaidResult"));

        Assert.True(game.Shows("go_lock"));
        // The heroes' own blows come on top, so the sum lies between three and four such hits.
        Assert.InRange(First.HP - game.Saved.raid_hp, 3L * int.MaxValue, 4L * int.MaxValue);
        // The score is held at two billion, while the saved health keeps the full damage.
        Assert.Equal(2_000_000_000, Score(game, N_TopBossDamage));
    }

    [Theory]
    [InlineData("the pause button")]
    [InlineData("the back key")]
    [InlineData("minimising")]
    public void Once_a_side_has_fallen_nothing_pauses_and_the_damage_is_kept(string how)
    {
        using var game = InLair();
        game.Tap("btn_raid").Until(() => RaidConfig.is_battle).Until(() => !RaidConfig.is_battle);
        var dealt = RaidConfig.boss_damage;
        Assert.True(dealt > 0);

        if (how == "the pause button")
            game.Tap("btn_pause");
        else if (how == "the back key")
            game.Back();
        else
        {
            // Losing and regaining the window takes the same way as minimising it; the step lets a
            // wrongly opened pause appear.
            Stage.Pause(true);
            Stage.Pause(false);
            game.Step();
        }

        Assert.False(game.Shows("Popup_Pause"));
        game.Until(() => game.Shows("Popup_RaidResult"));
        Assert.Equal(First.HP - dealt, game.Saved.raid_hp);
    }

    [Fact]
    public void Leaving_from_the_pause_costs_the_key_and_settles_nothing()
    {
        using var game = InLair();
        // Some damage is dealt before leaving, so the full health below shows that it was dropped
        // and not merely absent.
        game.Tap("btn_raid").Until(() => RaidConfig.boss_damage > 0).Back().Tap("btn_exit");
        Assert.Equal((Keys - 1, First.HP), (Return(game).Player.key, game.Player.raid_hp));
    }

    [Fact]
    public void A_window_that_closes_under_the_players_eyes_heals_the_boss()
    {
        using var game = InLair(save => (save.raid_hp, save.raid_remain_time) = (5, 600));
        Assert.Equal("5 / 1,000,000", game.TextOf("lb_raid_hp"));
        // The window runs out while the lair is open: the label must hide the health without the
        // menu being reopened, and the next attempt must start from a full boss.
        game.Player.raid_remain_time = 0.1;
        Assert.Equal("????? / ?????", game.Pass(0.2f).TextOf("lb_raid_hp"));
        Assert.Equal(First.HP, game.Tap("btn_raid").Saved.raid_hp);
    }

    [Fact]
    public void An_attempt_begun_at_the_last_moment_still_meets_the_wounded_boss()
    {
        using var game = InLair(save => (save.raid_hp, save.raid_remain_time) = (5, 600));
        // The attempt begins with the window still open, so the health of 5 has to last into the
        // fight scene instead of being reset on the way.
        game.Player.raid_remain_time = 0.2;
        Assert.Equal(5, game.Tap("btn_raid").Reach(SceneName.SceneRaid).Player.raid_hp);
    }

    [Fact]
    public void Automatic_attempts_repeat_until_refused_and_can_then_start_again()
    {
        // Two keys pay for two attempts, and the third is refused with a message, which must also
        // switch the automatic mode off.
        using var game = InLair(save => save.key = 2);
        game.Tap("btn_auto").Until(() => NoticePopup.IsActive, seconds: 60).ExpectMessage(CSV.Lobby_Raid_LowKey).Tap("buttonNo");
        Assert.Equal((0, false), (game.Player.key, LobbyConfig.is_auto_raid));

        (game.Player.key, game.Player.raid_hp) = (5, 1);
        // A kill ends the automatic mode too, although keys are left.
        game.Tap("btn_auto").Until(() => game.Shows("go_chest"));
        Assert.False(LobbyConfig.is_auto_raid);
    }

    [Fact]
    public void An_attempt_by_hand_stops_the_countdown_so_keys_are_paid_once()
    {
        using var game = InLair();
        // The tap comes shortly before the countdown would start an attempt itself, and comes
        // twice; only one key may go.
        game.Tap("btn_auto").Pass(2.7f).Tap("btn_raid", times: 2).Reach(SceneName.SceneRaid);
        Assert.Equal(Keys - 1, game.Saved.key);
    }

    [Fact]
    public void Going_back_as_the_countdown_ends_costs_nothing()
    {
        using var game = InLair();
        // Going back within the last moments must cancel the countdown; the two seconds after it
        // would reveal a late start.
        game.Tap("btn_auto").Pass(2.9f).Back().Pass(2);
        Assert.Equal((Keys, MENU_LIST.Menu_Main), (game.Player.key, LobbyManager.Instance?.currentMenu));
    }

    [Fact]
    public void A_full_bag_or_a_team_of_three_is_refused_for_free()
    {
        using var game = InLair();
        game.Player.equipment_bag = 0;
        game.Tap("btn_raid").ExpectMessage(CSV.Lobby_Summon_WantBag).Tap("buttonNo");
        // The bag is still full here, so the message about the missing hero shows that the team is
        // checked before the bag.
        game.Tap("slots[3]/btn_remove").Tap("buttonYes").Tap("btn_raid").ExpectMessage(CSV.Lobby_Raid_WantHero);
        Assert.Equal((Keys, "3 / 10"), (game.Player.key, game.TextOf("lb_team_count")));
    }

    [Fact]
    public void A_reset_takes_its_whole_price_and_brings_back_the_first_boss()
    {
        // One gem short of the price, so the first try is refused; after one more gem the reset
        // leaves exactly 0.
        using var game = InLair(save => (save.raid_index, save.raid_remain_time, save.gem) = (7, 600, PopupRaidReset.price - 1));
        game.Tap("btn_raid_reset").Tap("btn_ok").ExpectMessage(CSV.Lobby_WantGem).Tap("buttonNo");
        game.Player.gem++;
        game.Tap("btn_ok").ExpectMessage(CSV.Lobby_Raid_Reset);
        Assert.Equal((0, 1, First.HP), ((int)game.Saved.gem, game.Saved.raid_index, game.Player.raid_hp));
        Assert.Equal("BOSS L. 1", game.TextOf("lb_raid_stage"));
    }

    [Fact]
    public void The_last_boss_stays_and_returns_at_full_health()
    {
        using var game = InLair(save => (save.raid_index, save.raid_hp, save.raid_remain_time) = (CSVData.RaidList[^1].Index, 1, 600));
        var last = CSVData.RaidList[^1];
        (last.SPD, last.Key) = (1, 1);
        Fight(game).Tap("btn_secret_reward");
        // There is no boss after the last, so the index stays. The health is compared with
        // GetBoss, since the class may double the table's value.
        Assert.Equal((last.Index, RaidConfig.GetBoss(last).hp), (game.Saved.raid_index, game.Saved.raid_hp));
    }

    [Theory]
    [InlineData("Warrior", 20, 10, 10, 10)]
    [InlineData("Wizard", 10, 20, 10, 10)]
    [InlineData("Rogue", 10, 10, 20, 10)]
    [InlineData("Knight", 10, 10, 10, 20)]
    public void A_boss_doubles_the_stat_of_its_class(string kind, long hp, long attack, long speed, long defence)
    {
        var boss = RaidConfig.GetBoss(new() { Class = kind, HP = 10, ATK = 10, SPD = 10, DEF = 10 });
        Assert.Equal((hp, attack, speed, defence), (boss.hp, boss.attack, boss.speed, boss.defence));
    }
}
