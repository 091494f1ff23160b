/*
 * Runs the arena menu from the player's save and the answers of the leaderboards. OnReveal first
 * draws what is already known and then requests the boards; their answers set pvp_version, settle
 * any claim and redraw through UpdateUI. Meanwhile OnFrame picks the face of the entry button from
 * InSeason and the ticket count, refills spent tickets and keeps the clocks. Presses spend
 * tickets' gems or runes directly on the shared UserData.Instance, and each such change is
 * followed by a Save.
 */
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>The arena's menu: the player's standing and team, the tickets, the way into a fight, and what runes buy.</summary>
public sealed partial class LobbyMenu_PVP : LobbyMenu
{
    /// <summary>
    /// Gems for each started hour of the remaining wait; UpdateClocks turns it into charge_gem.
    /// </summary>
    const int RefillPricePerHour = 10;

    /// <summary>
    /// The rune chest draws from these two kinds only.
    /// </summary>
    static readonly EquipmentsTable.KIND[] RunePrizes = [EquipmentsTable.KIND.Necklace, EquipmentsTable.KIND.Ring];

    readonly List<UnitSlot> slots = [];
    readonly StatsUI statsUI = new() { Columns = 4, Counts = true, IsCompact = true };

    Button btn_runereward = null!, btn_runepick = null!, btn_rewardinfo = null!, btn_ranking = null!, btn_equipment = null!, btn_enter = null!;
    Node go_charge = null!, go_enter = null!, go_season_end = null!;
    Sprite icon_stats_grade = null!, icon_topplayer_grade = null!, icon_prize = null!;
    Label lb_enter_ticket = null!, lb_charge_time = null!, lb_charge_gem = null!, lb_season_time = null!, lb_season_end = null!;
    Label lb_stats_grade = null!, lb_stats_name = null!, lb_stats_point = null!, lb_stats_winlose = null!, lb_stats_myrank = null!;
    Label lb_topplayer_name = null!, lb_topplayer_score = null!, lb_rune_reward = null!, lb_rune_price = null!, lb_prize = null!;
    /// <summary>
    /// Starting values. UpdateUI replaces rune_price only if the shop table has a row for it, and
    /// UpdateClocks works out charge_gem from the remaining wait.
    /// </summary>
    int rune_price = 500, charge_gem = 100;
    (TimeSpan Refill, TimeSpan Season)? shownTimes;

    public override Background.KIND Place => Background.KIND.L_PVP;

    static UserData Player => UserData.Instance;
    /// <summary>
    /// Made at first use and then kept, since a property initializer could not refer to the
    /// instance's slots and statsUI.
    /// </summary>
    TeamSlots Team => field ??= new(UnitCenter.TEAM_KIND.PVP, slots, statsUI);

    public override void Open()
    {
        base.Open();
        // Neither chest button may be pressed before the boards have told whether a claim is owed;
        // OfferClaim brings one of them back.
        btn_runepick.SetActive(false);
        btn_runereward.SetActive(false);
        // A missing table row keeps the maximum that was set before.
        LobbyConfig.pvp_ticket_max = CSVData.FindShopETC(ShopETCTable.ID_KIND.TICKET_MAX)?.Price ?? LobbyConfig.pvp_ticket_max;
        // Null equals no pair of times, so the next UpdateClocks is sure to write every clock text
        // again.
        shownTimes = null;
    }

    protected override void OnFirstFrame()
    {
        ListenForStanding();
        btn_enter.OnClick = CheckEnter;
        btn_runepick.OnClick = ClickRunePick;
        btn_runereward.OnClick = GetRuneReward;
        btn_rewardinfo.OnClick = () => LobbyManager.Open(Popup_RankingReward);
        btn_ranking.OnClick = ClickRanking;
        btn_equipment.OnClick = GoEquipmentsInventory;
        // The score of -1 makes this a drawing step only: SetMyGrade resets the saved grade to 0
        // when no row matches a score of zero or more, which must not happen before the real
        // standing is known.
        SetMyGrade(PVPTable.Unranked, -1);
    }

    protected override void OnReveal()
    {
        Team.UpdateSlot();
        UpdateUI();
        // Comes after the first drawing, so the menu shows the saved figures while the loading
        // wall is up. The wall comes down in GetLeaderBoardAroundForVersion.
        RequestStanding();
    }

    protected override void OnFrame()
    {
        go_charge.SetActive(InSeason && Player.pvp_ticket <= 0);
        go_enter.SetActive(InSeason && Player.pvp_ticket > 0);
        go_season_end.SetActive(!InSeason);
        // The clock refills an empty purse only: with one ticket left, a charge time that has run
        // out gives nothing until that ticket is spent. FillTickets sets both values, which ends
        // the condition and keeps the save from being repeated each frame.
        if (Player.pvp_ticket <= 0 && Player.pvp_charge_time <= 0)
        {
            FillTickets();
            Player.Save("Regen Ticket");
            UpdateUI();
        }
        UpdateClocks();
    }

    /// <summary>
    /// Sets the count to the maximum instead of adding to it, and restarts the wait. The timed
    /// refill, the purchase and the move into a new season all go through here.
    /// </summary>
    static void FillTickets() => (Player.pvp_ticket, Player.pvp_charge_time) = (LobbyConfig.pvp_ticket_max, PVPConfig.ticket_charge_time);
    static void GoEquipmentsInventory() => LobbyManager.FadeTo(Menu_Equipments);

    /// <summary>
    /// The connection is checked first and the privacy consent second; the ranking opens only when
    /// both are there.
    /// </summary>
    static void ClickRanking()
    {
        if (!App.IsOnline)
            QuillDefines.Tell(CSV.Base_Internet_Check);
        else if (!Player.is_privacy)
            LobbyManager.Open(Popup_Privacy);
        else
            LobbyManager.FadeTo(Menu_Ranking);
    }

    void UpdateUI()
    {
        // Board answers can arrive after the menu has been left, and they end up here.
        if (!isActive)
            return;
        rune_price = CSVData.FindShopETC(ShopETCTable.ID_KIND.RUNE_PICK)?.Price ?? rune_price;
        lb_enter_ticket.Text = $"({Player.pvp_ticket} / {LobbyConfig.pvp_ticket_max})";
        lb_rune_price.Text = $"X {rune_price}";
        lb_stats_name.Text = Player.display_name;
        lb_stats_point.Text = $"{Player.pvp_point} P";
        lb_stats_winlose.Text = $"W {Player.pvp_win} / L {Player.pvp_lose}";
        // A rank of -1 means that the player has none on the board, and shows as a dash.
        lb_stats_myrank.Text = PlayFabCenter.GetMyRank(Board) is var rank and not -1 ? $"{rank}" : "-";
        // pvp_version stays NoSeason until the board has answered, so the locked button speaks of
        // the connection until then and of the ended season afterwards.
        lb_season_end.Key = pvp_version == NoSeason ? "Arena_NotConnected" : "Arena_SeasonOver";
        UpdateTopPlayer();
    }

    void UpdateTopPlayer()
    {
        var board = PlayFabCenter.Find(Board, LeaderBoardEntryData.KIND.GLOBAL);
        // An empty board leaves the panel as it is, and also keeps list[0] below from failing. A
        // board that has not been fetched is null, passes this test and shows dashes.
        if (board is { list: [] })
            return;
        var first = board?.list[0];
        // The board is requested from its top, so its first entry is looked up as rank 1 together
        // with its points.
        icon_topplayer_grade.Picture = ArenaGrade.PictureOf(first == null ? null : PVPTable.Find(rank: 1, first.StatValue));
        lb_topplayer_name.Text = first?.DisplayName ?? "-";
        lb_topplayer_score.Text = first == null ? "-" : $"{first.StatValue} P";
    }

    void UpdateClocks()
    {
        var now = Time.UtcNow;
        // Cut to whole minutes, as the label shows no seconds.
        var refill = TimeSpan.FromMinutes((long)Defines.GetRemainTime(Player.pvp_charge_time).TotalMinutes);
        var clock = new TimeSpan(now.Hour, now.Minute, now.Second);
        // OnFrame calls this each frame, but the texts are built again only when the second or the
        // refill minute has changed.
        if (shownTimes == (refill, clock))
            return;
        shownTimes = (refill, clock);
        // A started hour is paid in full: with 2:30 left the price is (2 + 1) * 10 = 30 gems, with
        // 0:40 left it is 10.
        charge_gem = (refill.Hours + 1) * RefillPricePerHour;
        lb_charge_gem.Text = $"{charge_gem}";
        lb_charge_time.Text = $"{QuillDefines.GetLocalization(CSV.Lobby_PVP_ChargeTime)} {refill.Hours:D2}:{refill.Minutes:D2}";
        // A season ends on Monday at 00:00 UTC. What is left is counted to the end of the current second, and a full minute
        // carries over as on any clock instead of reading :60.
        var left = new TimeSpan((7 - (int)now.DayOfWeek) % 7, 23 - now.Hour, 59 - now.Minute, 60 - now.Second);
        // Sunday 23:59:30 leaves 0 days and 30 seconds. Monday 00:00:00 gives 6 days, 23 hours, 59
        // minutes and 60 seconds, which TimeSpan carries over to 7d 00:00:00.
        lb_season_time.Text = $"{QuillDefines.GetLocalization(CSV.Lobby_RemainTime)} {left.Days}d {left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    /// <summary>
    /// The order matters. Without a known season InSeason is false too, so that case comes first to
    /// give the right message; an owed claim comes before tickets, because claiming resets the
    /// record and refills them. Gems are looked at only when no ticket is left.
    /// </summary>
    void CheckEnter()
    {
        if (Player.pvp_version == NoSeason || pvp_version == NoSeason)
            QuillDefines.Tell(CSV.Lobby_PVP_ReLogin);
        else if (!InSeason)
            QuillDefines.Tell(CSV.Lobby_PVP_RewardFirst);
        else if (Player.pvp_ticket > 0)
            SearchEnemyTeam();
        else if (Player.gem < charge_gem)
            LobbyManager.OfferGemShop();
        else
            QuillDefines.Ask(CSV.Lobby_PVP_AskCharge, ChargeTicket);
    }

    void SearchEnemyTeam()
    {
        // Only a team with all its arena slots filled may look for an opponent.
        if (Team.Count < UserData.ArenaSlots)
            QuillDefines.Tell(CSV.Lobby_Raid_WantHero);
        else
            LobbyManager.FadeTo(Menu_PVPSelect);
    }

    void ChargeTicket()
    {
        // The clock ran on while the question stood: the tickets may be back, or the price another.
        if (Player.pvp_ticket > 0)
            return;
        if (Player.gem < charge_gem)
        {
            LobbyManager.OfferGemShop();
            return;
        }
        // The gems go and the tickets come before the one Save, so no save holds half of the
        // trade.
        Player.gem -= charge_gem;
        FillTickets();
        Player.Save("ChargeTicket");
        LobbyManager.ShowReward(Reward.KIND.TICKET, LobbyConfig.pvp_ticket_max);
        UpdateUI();
    }

    void ClickRunePick()
    {
        // Price and bag space are both checked before anything is taken, since OpenPickEquipments
        // pays and adds the item without asking again.
        if (Player.pvp_rune < rune_price)
            QuillDefines.Tell(CSV.Lobby_WantRune);
        else if (Player.equip_inventory.Count >= Player.equipment_bag)
            QuillDefines.Ask(CSV.Lobby_Summon_WantBag, GoEquipmentsInventory);
        else
            OpenPickEquipments();
    }

    void OpenPickEquipments()
    {
        // Payment and item are both in the save before the popup opens, so the reveal is only a
        // show and leaving it early costs the player nothing.
        Player.pvp_rune -= rune_price;
        var grade = CSVData.FindChance(ChanceTable.KIND.Equipments).PickEquipmentsGrade(1, 5);
        var item = EquipCenter.MakeItem(EquipmentsTable.GetPickIndex(RunePrizes, grade));
        EquipCenter.AddInventory(item);
        Player.Save("PickEquipments");
        // The runes were lowered directly on the save data, so the currency bar has to be told.
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        LobbyManager.Open(Popup_PickEquipments);
        var reveal = LobbyManager.Popup<PopupPickEquipments>();
        reveal.ActionClose = null;
        // Chests are numbered one above the grade's value: grade value 2 shows chest 3.
        reveal.SetChest((int)grade + 1);
        reveal.SetEquipments(item);
    }
}
