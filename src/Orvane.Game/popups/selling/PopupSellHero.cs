/*
 * Maps a zero-based tier to the spare heroes of tier + 1 stars and supplies the bulk-sale base
 * with the texts, sample, count and sale for that tier. The count and the sale share one filter,
 * so heroes in a team are left out of both.
 */
namespace Orvane.Game;

/// <summary>Returns every hero of one to four stars who stands in no team.</summary>
public sealed class PopupSellHero() : BulkSale(CSV.Lobby_SellHero_ReturnAll, CSV.Lobby_SellHero_ReturnNothing, Reward.KIND.GOLD)
{
    public Action? ActionSell;

    protected override string CaptionOf(int tier) => $"[FFFF00]★{tier + 1}[-] {QuillDefines.GetLocalization(CSV.Lobby_SellHero_ReturnAll)}";
    protected override string QuestionOf(int tier) => $"{QuillDefines.GetLocalization(CSV.Lobby_SellHero_AskReturnAll)}\n[[FFFF00]★[-]{tier + 1}]";
    protected override int CountSpare(int tier) => Spare(tier).Count;

    protected override Node SampleOf(int tier) => Silhouette(1 + tier * 5, 136).With(
        Row(0, Enumerable.Range(0, tier + 1).Select(_ => Icon("icon_star_gold", 34))).Pin(Anchor.Bottom, 0, -Space.S));

    protected override long Sell(int tier)
    {
        // The filter builds its own list, so the sum does not walk the inventory itself. The cast
        // makes the total add up as long.
        var total = Spare(tier).Sum(hero => (long)HeroGrowth.Return(hero.unique_no, hero.star));
        Player.Save("SellHero");
        ActionSell?.Invoke();
        return total;
    }

    /// <summary>
    /// Tier 0 finds the one-star heroes, tier 3 those with four.
    /// </summary>
    static List<Unit> Spare(int tier) => Player.unit_inventory.FindAll(hero => hero.star == tier + 1 && !UnitCenter.IsTeam(hero.unique_no));
}
