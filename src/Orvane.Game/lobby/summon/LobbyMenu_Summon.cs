/*
 * Sells summons and makes the heroes. Each `SummonListItem` passes its offer index to
 * `SelectSummon`, which checks connection, room and price; `ClickFree` skips the payment. Both end
 * in `OnSummon`, which creates, stores and saves the heroes, hides this screen and opens the
 * reveal popup. Closing that popup calls `FinishSummon`, which brings the screen back up to date.
 */
namespace Orvane.Game;

/// <summary>The summoning circle: three offers of new heroes, and one for free.</summary>
public sealed partial class LobbyMenu_Summon : LobbyMenu
{
    const int FreeOffer = 1;

    SummonListItem item_1 = null!, item_2 = null!, item_3 = null!;
    Button btn_free = null!, btn_upgradebag = null!;
    Label lb_equip_count = null!;

    public override Background.KIND Place => Background.KIND.L_SUMMON;

    static UserData Player => UserData.Instance;

    protected override void OnCreate()
    {
        (btn_free.OnClick, btn_upgradebag.OnClick) = (ClickFree, ClickUpgradeBag);
        foreach (var (place, item) in new[] { item_1, item_2, item_3 }.Index())
        {
            item.ActionSummon = SelectSummon;
            // Places count from 0 and offers from 1, so `item_1` takes the offer with index 1. An
            // item without an offer keeps its index of -1 and ignores clicks.
            if (Offer(place + 1) is { } offer)
                item.SetItem(offer);
        }
    }

    protected override void OnReveal()
    {
        btn_free.SetActive(!Player.is_free_summon);
        UpdateBag();
    }

    static SummonTable? Offer(int index) => CSVData.SummonList.Find(offer => offer.Index == index);

    void SelectSummon(int index)
    {
        // A missing offer gets the same message as a lost connection.
        if (!App.IsOnline || Offer(index) is not { } offer)
        {
            QuillDefines.Tell(CSV.Base_Internet_Check);
            return;
        }
        // Room is checked before `Pay`, so a full bag costs nothing. An offer priced at 0 is not
        // handed out through this path.
        if (HasRoomFor(offer) && offer.Cost > 0 && Pay(offer))
            OnSummon(offer);
    }

    void ClickFree()
    {
        if (Player.is_free_summon || Offer(FreeOffer) is not { } offer || !HasRoomFor(offer))
            return;
        // Set before `OnSummon`, whose save then records the free summon as used together with its
        // heroes.
        Player.is_free_summon = true;
        OnSummon(offer);
    }

    /// <summary>Offers a larger bag when the heroes would not fit, and tells where else room comes from.</summary>
    bool HasRoomFor(SummonTable offer)
    {
        // With a bag of 50, 45 heroes and an offer of 10, the 5 free places are too few and the
        // larger bag is offered.
        var fits = Player.unit_bag - Player.unit_inventory.Count >= offer.Count;
        if (!fits)
            QuillDefines.Ask(CSV.Lobby_Summon_WantHeroBag, ClickUpgradeBag);
        return fits;
    }

    static bool Pay(SummonTable offer)
    {
        // Any cost kind other than gems is charged in gold.
        var withGems = offer.GetCostKind() == Reward.KIND.GEM;
        if ((withGems ? Player.gem : Player.gold) < offer.Cost)
        {
            (withGems ? (Action)LobbyManager.OfferGemShop : LobbyManager.OfferGoldShop)();
            return false;
        }
        Player.Grant(new(withGems ? Reward.KIND.GEM : Reward.KIND.GOLD, -offer.Cost));
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        return true;
    }

    /// <summary>The heroes are owned and saved before the reveal begins, so nothing that interrupts it loses them.</summary>
    void OnSummon(SummonTable offer)
    {
        QuillDefines.isEffect = true;
        // `ToList` fixes the draw. The sequence is lazy, and walking it again for the inventory
        // and the reveal would make different heroes each time.
        var pick_units = Enumerable.Range(0, offer.Count).Select(_ => UnitCenter.MakeUnit(offer.GetResultStar())).ToList();
        pick_units.ForEach(UnitCenter.AddInventory);
        MissionData.ReportMission(MissionTable.KIND.Summon, pick_units.Count, is_add: true);
        Player.Save("Summon");

        QuillDefines.PlaySFX(SFX_NAME.SummonClick);
        root.SetActive(false);
        var reveal = LobbyManager.Popup<PopupSummon>();
        // The popup receives its heroes and its closing callback before it is opened.
        reveal.SetSummonData(pick_units, offer.GetCostKind(), offer.Count);
        reveal.ActionClose = FinishSummon;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_Summon);
    }

    void FinishSummon(PopupBase _)
    {
        root.SetActive(true);
        // Reveals the screen anew to hide a used free button and recount the bag.
        OnReveal();
    }

    void UpdateBag() => lb_equip_count.Text = $"{Player.unit_inventory.Count} / {Player.unit_bag}";

    void ClickUpgradeBag() => PopupUpgradeBag.Offer(PopupUpgradeBag.KIND.HERO, UpdateBag);
}
