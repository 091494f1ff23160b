/*
 * Builds the node tree that the other half of the class animates, and decides which lights and
 * colours a star count earns. The lights are made white because PlaySummon tints the additive ones
 * for each hero.
 */
namespace Orvane.Game;

public sealed partial class SummonHeroReact
{
    /// <summary>
    /// The circle is opaque after 0.5 seconds and turns ever faster, reaching 180 at 2 seconds. Its
    /// size grows from 0.6 to 1 by 0.9 seconds, then falls to 0.5 from 1.7 seconds on.
    /// </summary>
    static readonly AnimationClip Waken = new(SummonSeconds, (node, time) =>
    {
        node.Alpha = Ease.OutQuad.Between(0, 0.5f, time);
        node.Rotation = time * time * 45;
        node.Swell = new(0.6f + 0.4f * Ease.OutCubic.Between(0, 0.9f, time) - 0.5f * Ease.InQuad.Between(1.7f, SummonSeconds, time));
    });

    static Color LightOf(int stars) => stars switch
    {
        <= 1 => Palette.Quiet,
        2 => Palette.Good,
        3 => Palette.Magic,
        4 => Palette.Violet,
        5 => Palette.Gold,
        _ => Palette.Bad,
    };

    protected override Node Build()
    {
        Node sparkles = Sparkles(Color.White, 440, 380), rays = Rays(Color.White, 620), halo = Fx("circle", Color.White, 480).Faded(0.55f).Spinning(18);
        Node lightning = new ParticleSystem(RevealLight.Lightning), shower = Sparkles(Color.White, 1100, 560);
        // The numbers are minimums, so four stars light the sparkles, rays and lightning.
        // Lightning sits inside circle and shows only during the gathering; the others belong to
        // arrival.
        honours = [(2, sparkles), (3, rays), (4, lightning), (5, halo), (5, shower)];
        return Stack(
            Stack(
                circle = Stack(Fx("circle", Color.White, 520), lightning).At(0, 0).Entering(Waken),
                eff_summon_bg = new EffectObject(RevealLight.Charging).Hidden(),
                eff_summon = new EffectObject(RevealLight.Gathering).Hidden(),
                arrival = Stack(rays, halo, Glow(Color.White, 480), summon_unit = new UnitUI(340) { Stands = true, LevelWithClass = true }, sparkles, shower).At(0, 0),
                eff_result = new EffectObject(RevealLight.Burst).Hidden()).At(0, 90),
            go_summon_result = Stack(btn_ok = GoldButton(CSV.Base_OK).Wide(260)).Pin(Anchor.Bottom, 0, Space.XL).Entering(Clips.Pop)).Hidden();
    }
}
