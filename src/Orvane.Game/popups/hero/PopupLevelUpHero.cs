namespace Orvane.Game;

/// <summary>Raises a hero by one level a click, for gold, up to the cap of its stars.</summary>
public sealed partial class PopupLevelUpHero : PopupBase
{
    /// <summary>Runs after each level gained.</summary>
    public Action? ActionLevelUp;

    readonly List<Label> lb_gains = [];
    UnitUI unit_ui = null!;
    Button btn_close = null!, btn_levelup = null!;
    Node go_levelup = null!, go_levelmax = null!, eff_levelup = null!;
    PoolManager<AnimationPlayer> pool_levelup = null!;
    Label lb_level = null!, lb_cost = null!;
    Bar bar_level = null!;
    UnitData? unit_data;

    /// <summary>The view's level is raised in place.</summary>
    public void SetUnit(UnitData unit) => UpdateUnit(unit_data = unit);

    public override void OpenPopup()
    {
        base.OpenPopup();
        eff_levelup.SetActive(false);
        pool_levelup.DeActiveAll();
    }

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_levelup.OnClick) = (ClickClose, ClickLevelUp);

    void UpdateUnit(UnitData hero)
    {
        var cap = HeroGrowth.LevelCap(hero);
        unit_ui.SetUnit(hero, stats: true, level: true, stars: true, className: true);
        (lb_level.Text, bar_level.Value) = ($"Lv. {hero.level} / {cap}", (float)hero.level / cap);
        lb_cost.Text = Defines.ReplacePrice(HeroGrowth.LevelPrice(hero));
        go_levelmax.SetActive(hero.level >= cap);
        go_levelup.SetActive(hero.level < cap);

        var (now, next) = (unit_ui.unit_data!, UnitCenter.GetUnitStats(new(hero.level + 1, hero.star, hero.index)));
        foreach (var (label, gain) in lb_gains.Zip([next.hp - now.hp, next.attack - now.attack, next.speed - now.speed, next.defence - now.defence]))
            label.Text = $"+{Defines.ReplacePrice(gain)}";
    }

    void ClickLevelUp()
    {
        if (unit_data is not { } hero || hero.level >= HeroGrowth.LevelCap(hero))
            QuillDefines.PlaySFX(SFX_NAME.Error);
        else if (UserData.Instance.gold < HeroGrowth.LevelPrice(hero))
            LobbyManager.OfferGoldShop();
        else
            OnLevelUp(hero);
    }

    void OnLevelUp(UnitData hero)
    {
        QuillDefines.PlaySFX(SFX_NAME.BlessUP);
        QuillDefines.PlaySFX(SFX_NAME.LevelUp);
        eff_levelup.SetActive(false);
        eff_levelup.SetActive(true);
        var cheer = pool_levelup.GetObject();
        cheer.Play(() => pool_levelup.DeActive(cheer));

        HeroGrowth.LevelUp(hero);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        UpdateUnit(hero);
        UserData.Instance.Save(UserData.LocalOnly);
        ActionLevelUp?.Invoke();
    }
}
