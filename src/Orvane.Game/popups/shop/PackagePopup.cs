/*
 * Fills the window from the package's table row and keeps its countdown moving. OpenPopup looks up
 * the row and writes the amounts and prices, OnLocalize writes the texts that hold translated
 * words, and OnFrame refreshes the time. ClickBuy broadcasts a purchase request and grants nothing
 * itself. The row is shared by these steps, and each copes with its absence.
 */
using static Orvane.Game.QuillDefines;

namespace Orvane.Game;

/// <summary>Offers a package for as long as its countdown runs. It only asks the store; the lobby grants the package.</summary>
public abstract partial class PackagePopup(PackageTable.ID_KIND kind) : PopupBase
{
    /// <summary>The hero whose outline stands for the one in the package, which is drawn by chance.</summary>
    const int SilhouetteHero = 4;

    Label lb_gem = null!, lb_gold = null!, lb_hero = null!, lb_speed = null!, lb_speed_icon = null!;
    Label lb_price = null!, lb_price_default = null!;
    TimeLabel lb_remain_time = null!;
    UnitUI unit = null!;
    Button btn_close = null!, btn_buy = null!;
    /// <summary>
    /// Null before the first opening, and again when an opening finds no row for this kind.
    /// </summary>
    PackageTable? table_vip;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Without a row the popup still opens, but its labels stay as they were and the countdown
        // stands still.
        if ((table_vip = CSVData.FindPackage(kind)) is not { } package)
            return;
        (lb_gem.Text, lb_gold.Text) = (Defines.ReplacePrice(package.Gem), Defines.ReplacePrice(package.Gold));
        (lb_price.Text, lb_price_default.Text) = (package.Price, $"[s]{package.Price_Original}[/s]");
        // An empty original price means there is nothing to strike through, so the label is
        // hidden.
        lb_price_default.SetActive(package.Price_Original != "");
        // The star count is the package's own; the hero is a fixed one, blackened on the next line
        // so that only the outline shows.
        unit.SetUnit(new UnitData(1, package.Hero_Star, SilhouetteHero), stats: false, level: false, stars: true, className: false);
        unit.SetImageColor(Color.Black);
        OnLocalize();
    }

    protected override void OnFirstFrame()
    {
        (btn_close.OnClick, btn_buy.OnClick) = (ClickClose, ClickBuy);
        EventManager.AddListener(GlobalOption.Event.Localize, OnLocalize);
    }

    protected override void OnFrame()
    {
        // The fraction is cut from the elapsed time, so the remainder moves in whole steps: an
        // EndTime of 3600 and a package_time of 100.7 give 3500.
        if (table_vip != null)
            lb_remain_time.Show(table_vip.EndTime - Math.Truncate(UserData.Instance.package_time));
    }

    static string TimeLeft(TimeSpan left)
    {
        // The hh part holds just 0 to 23, so whole days need their own place: 26 hours become one
        // day and 02:00:00. With no full day left, the day part is dropped.
        var days = left.Days > 0 ? $"{left.Days}{GetLocalization(CSV.Lobby_RemainTime_Day)} " : "";
        return $@"{GetLocalization(CSV.Lobby_RemainTime)} : {days}{left:hh\:mm\:ss}";
    }

    void OnLocalize()
    {
        if (table_vip == null)
            return;
        lb_hero.Text = $"★{table_vip.Hero_Star} {GetLocalization(CSV.Lobby_Hero)}";
        lb_speed.Text = $"{GetLocalization(CSV.Lobby_BattleSpeed)} X{table_vip.GameSpeed}";
        lb_speed_icon.Text = $"X{table_vip.GameSpeed}";
        // The time text holds translated words too, so the label must forget what it showed before
        // OnFrame writes it again.
        lb_remain_time.Forget();
        OnFrame();
    }

    void ClickBuy()
    {
        PlaySFX(SFX_NAME.Button);
        // If no product is found, the click makes its sound and no purchase is requested.
        if (CSVData.FindProduct(table_vip?.GetShopID()) is { } product)
            EventManager.Broadcast(Quill_Common.EVENT.PurchaseItem, product.GetSKU());
    }
}

/// <summary>The first package.</summary>
public sealed class PopupVIPPackage() : PackagePopup(PackageTable.ID_KIND.VIP);

/// <summary>The grander package, offered once the first is bought.</summary>
public sealed class PopupVVIPPackage() : PackagePopup(PackageTable.ID_KIND.VVIP);
