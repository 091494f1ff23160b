/*
 * Displays one summon offer with its price and star odds. `SetItem` fills the texts, picks the
 * button for the currency and rebuilds the odds. A click on either button asks for confirmation,
 * and only then does `ActionSummon` receive the offer's index; paying is left to its receiver.
 */
namespace Orvane.Game;

/// <summary>One offer of the summoning circle, with its odds. It asks before it hands its index to the screen.</summary>
public sealed class SummonListItem(string picture, Color light) : Component
{
    public Action<int>? ActionSummon;

    Label lb_title_key = null!, lb_count_key = null!, lb_cost_gold = null!, lb_cost_gem = null!;
    Button btn_cost_gold = null!, btn_cost_gem = null!;
    Node odds = null!;
    /// <summary>
    /// Stays -1 until `SetItem` runs, and `ClickBuy` does nothing while it is.
    /// </summary>
    int summon_index = -1;

    public Reward.KIND cost_kind { get; private set; }

    public void SetItem(SummonTable offer)
    {
        (summon_index, cost_kind) = (offer.Index, offer.GetCostKind());
        btn_cost_gold.SetActive(cost_kind == Reward.KIND.GOLD);
        btn_cost_gem.SetActive(cost_kind == Reward.KIND.GEM);
        lb_cost_gold.Text = lb_cost_gem.Text = $"{offer.Cost}";
        (lb_title_key.Key, lb_count_key.Key) = (offer.Key_Title, offer.Key_Count);

        int[] weights = [offer.Chance_1, offer.Chance_2, offer.Chance_3, offer.Chance_4, offer.Chance_5, offer.Chance_6];
        // Clears the odds of an earlier call so that they do not pile up. The copy is walked
        // because destroying a child may change the list.
        odds.Children.ToList().ForEach(stale => stale.Destroy());
        // Numbering before filtering keeps the star count right when a weight is 0. Weights 0, 0,
        // 6, 3, 1, 0 add up to 10 and give 3 stars 60%, 4 stars 30% and 5 stars 10%.
        odds.With(weights.Index().Where(star => star.Item > 0).Select(star => Odds(star.Index + 1, 100f * star.Item / weights.Sum())));
    }

    protected override Node Build() => MainPanel(
        lb_title_key = Label(Text.Heading),
        Stack(Rays(light, 300), Glow(light, 260), Icon(picture, 200).Bobbing(5)).Grow(),
        lb_count_key = Label(Text.Value),
        Well(odds = Grid(2, Space.XS)).Padded(Space.S).Tall(98),
        btn_cost_gold = Button(Skins.BlueButton, Icon("icon_gold", 36), lb_cost_gold = Label(Text.Value)),
        btn_cost_gem = Button(Skins.BlueButton, Icon("icon_gem", 36), lb_cost_gem = Label(Text.Value))).Sized(340, 520);

    /// <summary>
    /// Both buttons can share a handler because `SetItem` shows at most one, the one for the
    /// offer's currency.
    /// </summary>
    protected override void OnFirstFrame() => btn_cost_gold.OnClick = btn_cost_gem.OnClick = ClickBuy;

    static Node Odds(int stars, float percent) => Row(2,
        Label(Text.Small, $"{stars}").Colored(Palette.Gold),
        Icon("icon_star_gold", 20),
        Label(Text.Quiet, $"{percent:0.#}%").Left().Padded(Space.XS, 0).Grow()).Padded(Space.XL, 0, 0, 0);

    void ClickBuy()
    {
        if (summon_index != -1)
            QuillDefines.Ask(CSV.Lobby_Summon_AskSummon, () => ActionSummon?.Invoke(summon_index));
    }
}
