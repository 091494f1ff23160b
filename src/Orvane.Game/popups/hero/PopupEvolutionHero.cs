namespace Orvane.Game;

/// <summary>Offers to merge two heroes into one with another star, for gold and by chance.</summary>
public sealed class PopupEvolutionHero : PopupBase
{
    /// <summary>Is told how a paid attempt went.</summary>
    public Action<bool>? ActionSuccess;

    Button btn_close = null!, btn_evolution = null!;
    AutoRetrySwitch retry = null!;
    UnitUI unit_1 = null!, unit_2 = null!;
    Label lb_chance = null!, lb_cost = null!;
    StarRow stars = null!;
    HeroStatTable? herostat_table;

    public void SetUnit(UnitData unit1, UnitData unit2)
    {
        herostat_table = HeroGrowth.RowOf(unit1.star);
        lb_chance.Text = $"{herostat_table?.Evolution_Chance}%";
        lb_cost.Text = Defines.ReplacePrice(herostat_table?.Evolution_Price ?? 0);
        unit_1.SetUnit(unit1, stats: true, level: true, stars: true, className: true);
        unit_2.SetUnit(unit2, stats: true, level: true, stars: true, className: true);
        stars.Show(unit1.star + 1);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        retry.Continue(ClickEvolution);
    }

    protected override Node Layout() => Window("Heroes_Evolve", 1040, out btn_close,
        Row(Space.XL,
            (unit_1 = new UnitUI(220) { Stands = true, LevelWithClass = true }).Wide(240),
            Column(Space.M,
                Stack(Rays(Palette.Gold, 280), stars = new StarRow(52)).Tall(90),
                Fact("icon_star_white", "Growth_Chance", lb_chance = Label(Text.BigValue)).Tall(56),
                Paragraph("Evolution_Rules", Text.Body).Colored(Palette.Quiet).Grow(),
                retry = new AutoRetrySwitch(),
                btn_evolution = Button(Skins.GoldButton, Caption("Heroes_Evolve", Text.GoldButton), Icon("icon_gold", 36), lb_cost = Label(Text.GoldButton)).Tall(66)).Grow(),
            (unit_2 = new UnitUI(220) { Stands = true, LevelWithClass = true }).Wide(240))).UnderCurrencies(Reward.KIND.GOLD, Reward.KIND.GEM);

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_evolution.OnClick) = (ClickClose, ClickEvolution);

    void ClickEvolution()
    {
        if (!App.IsOnline)
            QuillDefines.Tell(CSV.Base_Internet_Check);
        else if (UserData.Instance.gold < herostat_table?.Evolution_Price)
        {
            LobbyManager.OfferGoldShop();
            LobbyConfig.is_auto_evolution_retry = false;
        }
        else
        {
            ClosePopup();
            OpenEvolutionEffect(unit_1.unit_data!, unit_2.unit_data!);
        }
    }

    void OpenEvolutionEffect(UnitData hero, UnitData partner)
    {
        if (herostat_table is not { Evolution_Chance: <= 99 } row)
            return;
        var evolved = HeroGrowth.Evolve(hero, partner, row);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        ActionSuccess?.Invoke(evolved != null);
        UserData.Instance.Save("Evolution");
        LobbyManager.Popup<PopupEvolution>().SetUnit(hero, partner, evolved);
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_Evolution);
    }
}
