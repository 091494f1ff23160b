/*
 * Plays one hero's arrival in two timed stages that both end in FinishEffect. PlaySummon resets
 * the panel and starts the gathering effects; when eff_summon ends, the hero appears with a burst,
 * and when the burst ends, the OK button appears and ActionFinish runs. Pressing OK runs
 * ActionConfirm. The panel can be played again, provided its owner sets the callbacks each time.
 */
using static Orvane.Game.Quill_Platform.ACHIEVEMENT_KIND;

namespace Orvane.Game;

/// <summary>One hero's arrival: two seconds of gathering light, then the hero, in a ceremony that grows with the stars.</summary>
public sealed partial class SummonHeroReact : Component
{
    const float SummonSeconds = 2;

    /// <summary>Each runs once: when the hero's light has died down, and when OK is pressed.</summary>
    public Action<SummonHeroReact>? ActionFinish, ActionConfirm;

    UnitUI summon_unit = null!;
    EffectObject eff_summon_bg = null!, eff_summon = null!, eff_result = null!;
    Node go_summon_result = null!, arrival = null!, circle = null!;
    Button btn_ok = null!;

    /// <summary>Lights that only heroes of so many stars are given.</summary>
    (int Stars, Node Light)[] honours = [];

    public void PlaySummon(UnitData hero)
    {
        QuillDefines.isEffect = true;
        summon_unit.SetUnit(hero, stats: false, level: true, stars: true, className: true);
        // Tints every additive node beneath this panel, so the honours are coloured whether or not
        // this hero earns them.
        RevealLight.Tint(LightOf(hero.star), this);
        foreach (var (stars, light) in honours)
            light.SetActive(hero.star >= stars);
        // From here the leftovers of an earlier hero are cleared: button, figure and burst go, and
        // the circle returns.
        ShowConfirmButton(false);
        arrival.SetActive(false);
        eff_result.SetActive(false);
        circle.SetActive(true);
        EventManager.Broadcast(Background.EVENT.COLOR, Color.Black);

        // Of the two gathering effects only this one reports its end, so the hero is revealed
        // once.
        eff_summon.ActionTimeFinish = FinishEffect;
        eff_summon.PlayFor(SummonSeconds);
        eff_summon_bg.PlayFor(SummonSeconds);
        QuillDefines.PlaySFX(SFX_NAME.Summon);
        QuillDefines.PlaySFX(SFX_NAME.SummonElectric);
    }

    public void ShowConfirmButton(bool shown) => go_summon_result.SetActive(shown);

    protected override void OnCreate() => btn_ok.OnClick = ClickOK;

    void FinishEffect(EffectObject effect)
    {
        if (effect == eff_summon)
            SummonResultEffect();
        else
        {
            QuillDefines.isEffect = false;
            // Comes before the callback so that the callback can hide the button again, as
            // PopupSummon does between heroes.
            ShowConfirmButton(true);
            // The field is emptied before the call, so a callback assigned during it is kept for
            // the next hero.
            Interlocked.Exchange(ref ActionFinish, null)?.Invoke(this);
        }
        Quill_Platform.Instance?.UpdateAchievements(achievement_hero_summon_1);
        if (summon_unit.unit_data?.star == 5)
            Quill_Platform.Instance?.UpdateAchievements(achievement_hero_summon_2);
    }

    void SummonResultEffect()
    {
        QuillDefines.PlaySFX(SFX_NAME.SummonResult);
        circle.SetActive(false);
        arrival.SetActive(true);
        summon_unit.Punch(1, 0.2f);
        // The strength grows by 2 with each star, so five stars shake with 10. PlaySummon has to
        // have set the unit by now.
        arrival.Shake(new(2 * summon_unit.unit_data!.star), 0.3f, vibrato: 24);
        eff_result.PlayFor(SummonSeconds);
        eff_result.Finish = FinishEffect;
        EventManager.Broadcast(Background.EVENT.FADE_IN_LIGHT);
    }

    void ClickOK()
    {
        // Sets the background colour to white after the black that PlaySummon asked for.
        EventManager.Broadcast(Background.EVENT.COLOR, Color.White);
        Interlocked.Exchange(ref ActionConfirm, null)?.Invoke(this);
    }
}
