namespace Orvane.Game;

/// <summary>Plays out an evolution that is already decided: two heroes slide together, and become one or bounce apart.</summary>
public sealed partial class PopupEvolution : PopupBase
{
    const float Apart = 220, SlideSeconds = 3, FadeSeconds = 0.5f;

    public Action? ActionStart;

    Sprite background = null!;
    Button btn_ok = null!;
    Node go_success = null!, go_fail = null!, go_pos1 = null!, go_pos2 = null!, glory = null!;
    AutoRetrySwitch retry = null!;
    UnitUI unit_1 = null!, unit_2 = null!;
    EffectObject eff_unit1 = null!, eff_unit2 = null!, eff_evolution = null!;
    UnitData? new_unit;

    public PopupEvolution() => is_blur = false;

    public bool is_success { get; private set; }

    public void SetUnit(UnitData unit1, UnitData unit2, UnitData? evolved)
    {
        new_unit = evolved;
        go_pos1.SetActive(true);
        unit_1.SetUnit(unit1, stats: false, level: true, stars: true, className: false);
        unit_2.SetUnit(unit2, stats: false, level: true, stars: true, className: false);
        // The heroes slide into each other: with their levels on their outer sides the two never run together.
        unit_1.LevelToward(right: false);
        unit_2.LevelToward(right: true);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        QuillDefines.isEffect = isLock = true;
        foreach (var later in new[] { btn_ok, go_success, go_fail, glory })
            later.SetActive(false);
        retry.SetActive(true);
        ActionStart?.Invoke();
        Run(Play());
    }

    protected override void OnFirstFrame() => btn_ok.OnClick = ClosePopup;

    // An automatic retry closes the popup before its effect has ended.
    protected override void OnDeactivate() => QuillDefines.isEffect = false;

    IEnumerable<Wait> Play()
    {
        QuillDefines.PlaySFX(SFX_NAME.Summon);
        QuillDefines.PlaySFX(SFX_NAME.SummonElectric);
        RevealLight.Tint(Palette.Magic, eff_unit1, eff_unit2, eff_evolution);
        go_pos1.StopTweens();
        go_pos2.StopTweens();
        background.StopTweens();
        (go_pos1.Position, go_pos2.Position, background.Tint) = (new(-Apart, 0), new(Apart, 0), Color.White);
        background.TintTo(Color.Black, FadeSeconds);
        var (met, faded) = (false, false);
        go_pos1.MoveX(0, SlideSeconds);
        go_pos2.MoveX(0, SlideSeconds).Then(() => met = true);
        eff_unit1.PlayFor(4);
        eff_unit2.PlayFor(4);
        eff_evolution.PlayFor(2.5f);
        eff_evolution.Finish = _ => faded = true;

        yield return Wait.Until(() => met);
        CompleteMove();
        yield return Wait.Until(() => faded);
        FinishEffect();
    }

    void CompleteMove()
    {
        eff_evolution.StopEmit();
        is_success = new_unit != null;
        (is_success ? go_success : go_fail).SetActive(true);
        QuillDefines.PlaySFX(is_success ? SFX_NAME.EvolutionSuccess : SFX_NAME.EvolutionFail);
        if (!is_success)
        {
            go_pos1.MoveX(-Apart, 0.1f).Eased(Ease.InElastic);
            go_pos2.MoveX(Apart, 0.1f).Eased(Ease.InElastic);
            retry.Continue(IE_AutoRetry);
            return;
        }
        go_pos1.SetActive(false);
        retry.SetActive(false);
        glory.SetActive(true);
        unit_2.LevelToward(right: null);
        unit_2.SetUnit(new_unit, stats: true, level: true, stars: true, className: true);
        unit_2.Punch(1, 0.2f);
        Quill_Platform.Instance?.UpdateAchievements(Quill_Platform.ACHIEVEMENT_KIND.achievement_heroes_evolution);
        LobbyConfig.is_auto_evolution_retry = false;
    }

    void FinishEffect()
    {
        btn_ok.SetActive(true);
        background.TintTo(Color.White, FadeSeconds);
        QuillDefines.isEffect = isLock = false;
    }

    void IE_AutoRetry()
    {
        isLock = false;
        ClosePopup();
    }
}
