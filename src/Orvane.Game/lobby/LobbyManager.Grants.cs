/*
 * Turns rewards and finished store purchases into credited goods and then into popups.
 * ListenForGrants connects the handlers; a purchase arrives as a product id, is looked up and
 * recorded, takes its lasting effects, and is paid out either as gems or as a package. Simple
 * grants are shown through the REWARD event, while a package chains its popups so that closing one
 * opens the next.
 */
using static Orvane.Game.LobbyManager.POPUP_LIST;
using static Orvane.Game.ShopCashTable.ID_KIND;

namespace Orvane.Game;

// Rewards and store purchases. Everything is credited and saved before any of it is shown.
public sealed partial class LobbyManager
{
    /// <summary>The battle speed that buying a product unlocks.</summary>
    static readonly Dictionary<ShopCashTable.ID_KIND, float> UnlockedSpeeds =
        new() { [GEM_2] = 3, [GEM_3] = 4, [GEM_4] = 5, [GEM_5] = 6, [VIP] = 7, [VVIP] = 10 };

    /// <summary>Credits a currency, saves, and only then shows it.</summary>
    public static void Grant(Reward.KIND kind, long amount, string savePoint)
    {
        UserData.Instance.Grant(new Reward(kind, amount));
        UserData.Instance.Save(savePoint);
        ShowReward(kind, amount);
    }

    static void GetPurchaseEffect(ShopCashTable.ID_KIND product)
    {
        var player = UserData.Instance;
        player.is_banner = player.is_interstitial = false;
        Quill_Admob.Instance.RemoveBanner();
        // The maximum keeps a purchase from slowing the game: a player at speed 5 who buys GEM_2,
        // worth 3, stays at 5. GEM_1 has no entry, so it yields 0 and changes nothing.
        player.game_speed = Math.Max(player.game_speed, UnlockedSpeeds.GetValueOrDefault(product));
    }

    void ListenForGrants()
    {
        EventManager.AddListener(EVENT.REWARD, RewardItem);
        EventManager.AddListener(Quill_Common.EVENT.PurchaseItemResult, ResponsePurchaseItemResult);
        EventManager.AddListener(EVENT.RECOMING_TIME, SyncPlayTime);
    }

    void RewardItem(Reward reward)
    {
        OpenPopup(Popup_Reward);
        GetPopup<PopupReward>().SetReward(reward);
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
    }

    /// <summary>
    /// An id that matches no product is ignored, and nothing is recorded or granted.
    /// </summary>
    void ResponsePurchaseItemResult(string sku)
    {
        if (CSVData.FindProduct(sku) is { } product)
            GetPurchaseReward(product);
    }

    void GetPurchaseReward(ShopCashTable product)
    {
        // The record and the effects come before the payout because the payout does the saving, so
        // that save comes after all of them.
        UserData.Instance.purchase_list.Add(product.GetSKU());
        GetPurchaseEffect(product.GetID());
        if (product.GetStore() == ShopCashTable.Store_KIND.Shop)
            Grant(Reward.KIND.GEM, product.ItemCount, "Purchase Reward");
        else if (CSVData.FindPackageSoldBy(product.GetID()) is { } package)
            GetVIPReward(package);
        UserData.Instance.UploadPurchase();
    }

    void GetVIPReward(PackageTable package)
    {
        var (player, isFirst) = (UserData.Instance, package.GetID() == PackageTable.ID_KIND.VIP);
        Reward gems = new(Reward.KIND.GEM, package.Gem), gold = new(Reward.KIND.GOLD, package.Gold);
        player.package_time = package.EndTime;
        // The player is credited directly, not through the static Grant, which would save and open
        // a popup for each currency. One save below covers gems, gold and hero together.
        player.Grant(gems);
        player.Grant(gold);
        var hero = UnitCenter.MakeUnit(package.Hero_Star);
        UnitCenter.AddInventory(hero);
        // Without a blank slot in the tower team the pattern fails and the hero stays in the
        // inventory only.
        if (isFirst && UnitCenter.FindTeamSlotBlankIndex(UnitCenter.TEAM_KIND.TOWER) is >= 0 and var slot)
            UnitCenter.SetHeroSlot(UnitCenter.TEAM_KIND.TOWER, slot, hero.unique_no);
        player.Save($"{package.GetID()} Reward");
        ClosePopup(isFirst ? Popup_VIPPackage : Popup_VVIPPackage);
        RevealHero(hero, then: () => RevealReward(gems, then: () => RewardItem(gold)));
    }

    void RevealHero(UnitData hero, Action then)
    {
        var reveal = GetPopup<PopupSummon>();
        reveal.is_blur = true;
        reveal.SetSummonData([hero], Reward.KIND.GEM, 1);
        reveal.ActionClose = _ =>
        {
            (reveal.is_blur, reveal.ActionClose) = (false, null);
            then();
        };
        OpenPopup(Popup_Summon);
    }

    void RevealReward(Reward reward, Action then)
    {
        GetPopup<PopupReward>().ActionClose = notice =>
        {
            // The handler removes itself first, because the next step may use this same popup: the
            // gold shown after the gems would otherwise reopen itself at every closing.
            notice.ActionClose = null;
            then();
        };
        RewardItem(reward);
    }
}
