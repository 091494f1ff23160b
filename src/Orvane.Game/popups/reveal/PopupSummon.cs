/*
 * Feeds queued heroes one at a time to a SummonHeroReact panel. SetSummonData must come before
 * OpenPopup, which takes the first hero from the queue at once. When the cost is gems, the panel's
 * ActionFinish leads to ShowSummons11, which adds the hero to the row and schedules StartSummon
 * again until none remain. Any other cost plays a single hero. OK on the last hero runs
 * FinishSummon, which lifts the lock and closes the popup.
 */
namespace Orvane.Game;

/// <summary>Reveals heroes that are already owned: one for gold, or for gems one after another, lining them up.</summary>
public sealed class PopupSummon : PopupBase
{
    public enum SCREEN { NONE, SUMMON_EEFECT_1, SUMMON_EEFECT_2 }

    const int Cells = 11;
    const float PauseBetweenHeroes = 0.5f;

    readonly List<UnitUI> summon_unit_11 = [];
    SummonHeroReact summon_1 = null!, summon_2 = null!;
    Node go_unit_11 = null!;
    Queue<UnitData> pick_units = [];
    UnitData? pick_unit;
    Reward.KIND cost_kind;
    int summon_count, summon_remain_count;

    public PopupSummon() => is_blur = false;

    /// <summary>
    /// The heroes are copied into a new queue, so the caller's list is not used up. For gems, count
    /// must not exceed the number of heroes, or Dequeue throws on the empty queue.
    /// </summary>
    public void SetSummonData(List<UnitData> heroes, Reward.KIND kind, int count) =>
        (pick_units, cost_kind, summon_count, summon_remain_count) = (new(heroes), kind, count, count);

    public override void OpenPopup()
    {
        base.OpenPopup();
        summon_unit_11.ForEach(cell => cell.SetActive(false));
        QuillDefines.isEffect = isLock = true;
        StartSummon();
    }

    protected override Node Layout() => Stack(
        summon_1 = new SummonHeroReact(),
        summon_2 = new SummonHeroReact(),
        go_unit_11 = Row(Space.M, Repeat(Cells, summon_unit_11, _ => new UnitUI(96))).Padded(Space.L, Space.M).Skinned(Skins.Panel).Pin(Anchor.Bottom, 0, 108));

    void SetScreen(SCREEN screen)
    {
        summon_1.SetActive(screen == SCREEN.SUMMON_EEFECT_1);
        summon_2.SetActive(screen == SCREEN.SUMMON_EEFECT_2);
    }

    void StartSummon()
    {
        var chains = cost_kind == Reward.KIND.GEM;
        // Passing through NONE switches a panel that is still shown off and on again between
        // chained heroes.
        SetScreen(SCREEN.NONE);
        SetScreen(chains ? SCREEN.SUMMON_EEFECT_2 : SCREEN.SUMMON_EEFECT_1);
        go_unit_11.SetActive(false);
        // Lowered before the callbacks are chosen: three heroes leave 2, 1 and 0, and only at 0
        // does OK get FinishSummon.
        summon_remain_count--;

        var panel = chains ? summon_2 : summon_1;
        panel.PlaySummon(pick_unit = pick_units.Dequeue());
        // The panel clears each callback as it runs it, so both are assigned anew for every hero.
        panel.ActionFinish = chains && summon_count > 1 ? ShowSummons11 : null;
        panel.ActionConfirm = chains && summon_remain_count > 0 ? null : FinishSummon;
    }

    /// <summary>
    /// Cells fill towards the right end. With 3 heroes the remaining counts 2, 1 and 0 give cells
    /// 8, 9 and 10; with 13, the first three all land in cell 0.
    /// </summary>
    void ShowSummons11(SummonHeroReact panel)
    {
        QuillDefines.isEffect = true;
        QuillDefines.PlaySFX(SFX_NAME.SummonClick);
        go_unit_11.SetActive(true);
        // Of more heroes than there are cells, the first share one.
        var cell = summon_unit_11[Math.Max(0, Cells - 1 - summon_remain_count)];
        cell.SetActive(true);
        cell.SetUnit(pick_unit, stats: false, level: false, stars: true, className: false);
        cell.Punch(1, 0.1f);
        if (summon_remain_count <= 0)
            return;
        // The panel shows its OK button just before calling this method, so it is hidden again
        // while more heroes are to come.
        panel.ShowConfirmButton(false);
        After(Wait.Seconds(PauseBetweenHeroes), StartSummon);
    }

    void FinishSummon(SummonHeroReact _)
    {
        SetScreen(SCREEN.NONE);
        go_unit_11.SetActive(false);
        QuillDefines.isEffect = isLock = false;
        ClosePopup();
    }
}
