namespace Orvane.Game;

/// <summary>Which package is on offer: VIP during its window on the package clock, and VVIP during its own once VIP is bought.</summary>
public sealed class PackageOffer(UserData player)
{
    public const int daysecond = 86400;

    sealed record Deal(PackageTable Row, string Sku, bool EndsLast);

    readonly Deal? vip = Find(PackageTable.ID_KIND.VIP), vvip = Find(PackageTable.ID_KIND.VVIP);

    /// <summary>The package that the player could buy next, whether or not its window is open.</summary>
    Deal? Next => !IsBought(vip) ? vip : !IsBought(vvip) ? vvip : null;

    /// <summary>The package on offer now, if any. Once the last package is bought, this holds the clock at its end.</summary>
    public PackageTable? UpdatePackage()
    {
        if (IsBought(vip))
        {
            HoldClock(vip);
            HoldClock(vvip);
        }
        return Next?.Row is { } row && row.StartTime <= player.package_time && player.package_time <= row.EndTime ? row : null;
    }

    /// <summary>Winds the clock back for an offer that ran out unbought more than a day ago.</summary>
    public void CheckRegenPackage()
    {
        if (Next is { } deal && player.package_time > deal.Row.EndTime + daysecond)
            player.package_time = deal == vip ? 0 : deal.Row.StartTime;
    }

    static Deal? Find(PackageTable.ID_KIND kind) =>
        CSVData.FindPackage(kind) is { } row
        && CSVData.FindProduct(row.GetShopID()) is { } seller
            ? new(row, seller.GetSKU(), CSVData.PackageList.TrueForAll(other => other.EndTime <= row.EndTime))
            : null;

    bool IsBought(Deal? deal) => deal != null && player.purchase_list.Contains(deal.Sku);

    void HoldClock(Deal? deal)
    {
        if (deal is { EndsLast: true } && IsBought(deal))
            player.package_time = deal.Row.EndTime;
    }
}
