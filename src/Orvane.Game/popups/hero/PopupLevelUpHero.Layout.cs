namespace Orvane.Game;

public sealed partial class PopupLevelUpHero
{
    static readonly string[] StatIcons = ["stat_hp", "stat_atk", "stat_spd", "stat_def"];

    static readonly AnimationClip FloatUp = new(0.8f, (node, time) =>
    {
        node.Position = new(0, 40 + 130 * Ease.OutCubic.Between(0, 0.8f, time));
        node.Alpha = 1 - Ease.InQuad.Between(0.4f, 0.8f, time);
    });

    protected override Node Layout() => Window("Heroes_LevelUp", 940, out btn_close,
        Row(Space.XL,
            Stack(
                Glow(Palette.Gold, 400).At(0, 60),
                unit_ui = new UnitUI(290) { Stands = true, LevelWithClass = true, statsUI = new() { Columns = 2, Counts = true } },
                eff_levelup = new ParticleSystem(RevealLight.Embers with { Rate = 0, Burst = 24, FadeIn = 0 }).Tinted(Palette.Gold).At(0, 80).Hidden(),
                pool_levelup = new PoolManager<AnimationPlayer>(Cheer)).Wide(460),
            Column(Space.L,
                lb_level = Label(Text.BigValue),
                bar_level = Meter(Skins.GoldFill),
                Stack(go_levelup = NextLevel(), go_levelmax = AtCap()).Tall(250)).Grow())).UnderCurrencies(Reward.KIND.GOLD, Reward.KIND.GEM);

    static AnimationPlayer Cheer() => Caption("Heroes_LevelUp", Text.Title).Colored(Palette.Gold).At(0, 0).Attach(new AnimationPlayer(FloatUp));

    Node NextLevel()
    {
        lb_gains.AddRange(StatIcons.Select(_ => Label(Text.Value).Colored(Palette.Good)));
        return Column(Space.L,
            Well(Caption("Heroes_NextLevel", Text.Quiet), Grid(2, Space.S, StatIcons.Zip(lb_gains, (icon, gain) => Amount(icon, gain)))),
            btn_levelup = Button(Skins.GoldButton, Icon("ui_up"), Icon("icon_gold", 40), lb_cost = Label(Text.GoldButton)).Tall(72));
    }

    static Node AtCap() => Well(Icon("icon_star_gold", 84).Bobbing(), Caption("Growth_Highest", Text.Heading), Paragraph("Heroes_CapHint", Text.Body));
}
