/*
 * Shows the outcome of a raid attempt, has it booked on opening, and leads through the chest after
 * a kill. OpenPopup fills the window from the settlement and then calls BookDamage. After a kill,
 * ClickReward claims the item, a second popup reveals it, and CloseReward brings up the item, the
 * gold and the OK button. RaidSettlement decides what is paid and keeps it from being paid twice;
 * this class only displays the result.
 */
namespace Orvane.Game;

/// <summary>Shows what an attempt did to the boss and settles it. After a kill it stays until the chest has been opened.</summary>
public sealed partial class PopupRaidResult : PopupBase
{
    const float AutoCloseDelay = 1;

    readonly RaidSettlement settlement;
    readonly List<Sprite> icon_chests = [];
    readonly EquipUI equip_ui = new(150);

    Button btn_close = null!, btn_ok = null!, btn_secret_reward = null!;
    Node go_victory = null!, go_defeat = null!, go_lock = null!, go_chest = null!, go_touch_tip = null!, go_equipment = null!;
    Label lb_gold = null!, lb_floor = null!, lb_damage = null!, lb_remain_hp = null!;
    Bar slider_remain_hp = null!;
    /// <summary>
    /// Null until SaveData has claimed an item; kept so that CloseReward can show it once the
    /// reveal has closed.
    /// </summary>
    EquipData? pick_data;

    // The blur takes a frame, in which the back key could close the popup before anything is settled.
    public PopupRaidResult(RaidSettlement settlement) => (this.settlement, is_blur) = (settlement, false);

    public override void OpenPopup()
    {
        base.OpenPopup();
        var killed = isLock = settlement.IsKill;
        Array.ForEach([go_victory, go_chest, go_touch_tip], part => part.SetActive(killed));
        Array.ForEach([go_defeat, go_lock], part => part.SetActive(!killed));
        Array.ForEach([btn_close, btn_ok], button => button.SetActive(!killed && !LobbyConfig.is_auto_raid));
        lb_floor.Text = $"L. {settlement.Boss.Index}";
        lb_damage.Text = Defines.ReplacePrice(RaidConfig.boss_damage);
        lb_remain_hp.Text = Defines.ReplacePrice(settlement.RemainingHP);
        // Divides by the HP from GetBoss, not by the table's, because a boss of the Warrior class
        // has twice the table's value: with 1000 in the table and 500 left, the bar stands at
        // 0.25. The cast comes first, as a division of whole numbers would drop the fraction.
        slider_remain_hp.Value = (float)settlement.RemainingHP / RaidConfig.GetBoss(settlement.Boss).hp;
        UpdateChestUI();

        // After a kill this already moves the player on to the next boss. The settlement keeps the
        // boss that was fought, so the chest and the gold shown later still belong to that one.
        settlement.BookDamage();
        // Has to be read after BookDamage, which clears the flag on a kill: the timer then starts
        // only for a boss that survived, and the chest waits for the player.
        if (LobbyConfig.is_auto_raid)
            After(Wait.Seconds(AutoCloseDelay), ClickClose);
    }

    protected override void OnCreate() => (btn_close.OnClick, btn_ok.OnClick, btn_secret_reward.OnClick) = (ClickClose, ClickClose, ClickReward);

    void UpdateChestUI() => icon_chests.ForEach(icon => icon.Picture = $"Images/Common/chest_{settlement.Boss.Reward_Grade_Max}");

    void ClickReward()
    {
        isLock = false;
        go_chest.SetActive(false);
        go_touch_tip.SetActive(false);
        btn_close.SetActive(true);
        SaveData();
    }

    void SaveData()
    {
        // Null when the item has been claimed before or no reward is due. No reveal opens then,
        // and the close button that ClickReward has just shown remains as the way out.
        if (settlement.ClaimReward() is not { } item)
            return;
        EventManager.Broadcast(RaidManager.EVENT.POPUP_OPEN, RaidManager.POPUP_LIST.Popup_PickEquipments);
        var reveal = RaidManager.Instance!.GetPopup<PopupPickEquipments>();
        reveal.ActionClose = CloseReward;
        reveal.SetChest(settlement.Boss.Reward_Grade_Max);
        reveal.SetEquipments(pick_data = item);
    }

    void CloseReward(PopupBase _)
    {
        go_equipment.SetActive(true);
        // Any sooner and it would glow through the reveal, beside that popup's own button.
        btn_ok.SetActive(true);
        equip_ui.ShowItem(pick_data);
        lb_gold.Text = $"{Defines.ReplacePrice(settlement.Boss.Reward_Gold)}G";
    }
}
