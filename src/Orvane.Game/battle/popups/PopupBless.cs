/*
 * Opening refills the points, and each one spent goes through BlessUP into pending, which the rows
 * show on top of what the run has already won. Nothing reaches the run's totals until ClosePopup
 * adds pending to them, so a reset only has to clear the array. By hand, spending the last point
 * schedules Finish; in automatic mode AutoUP spends everything at once and OnFrame counts down to
 * Finish, which leaves time to cancel.
 */
using static Orvane.Game.GameConfig;
using STAT_KIND = Orvane.Game.UnitData.STAT_KIND;

namespace Orvane.Game;

/// <summary>The goddess's gift: points to spend on the team's stats for the rest of the run, by hand or at random. It closes itself.</summary>
public sealed partial class PopupBless : PopupBase
{
    const float auto_remain_time_max = 1.5f, RestAfterLastPoint = 0.5f;

    /// <summary>The percent chosen in this blessing, by stat.</summary>
    readonly int[] pending = new int[4];

    float auto_remain_time = auto_remain_time_max;
    int point;

    public PopupBless() => is_blur = false;

    StatUPItem[] Rows => [stat_HP, stat_ATK, stat_SPD, stat_DEF];

    public override void OpenPopup()
    {
        base.OpenPopup();
        QuillDefines.PlaySFX(SFX_NAME.GodnessBless);
        // Stays set until Finish lifts it, just before closing.
        isLock = true;
        ResetPoint();
        tw_tip.Rewind();
        // Closing leaves is_auto as it is, so an opening that finds it set spends the points
        // without a click.
        if (is_auto)
            AutoUP();
        else
            tw_tip.Play();
        UpdateButton();
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        // The array is indexed by STAT_KIND, so these four kinds must stay within 0 to 3. It is
        // not cleared here; the next opening does that through ResetPoint.
        bless_hp += pending[(int)STAT_KIND.HP];
        bless_atk += pending[(int)STAT_KIND.ATK];
        bless_spd += pending[(int)STAT_KIND.SPD];
        bless_def += pending[(int)STAT_KIND.DEF];
        bless_max += TowerRules.MoreWinsPerBlessing;
    }

    protected override void OnCreate()
    {
        foreach (var row in Rows)
            row.ActionUP = BlessUP;
        (btn_auto.OnClick, btn_auto_cancel.OnClick, btn_reset.OnClick) = (ClickAuto, ClickAutoCancel, ClickReset);
    }

    protected override void OnFrame()
    {
        if (!is_auto)
            return;
        // Clamped so that the test for exactly 0 below succeeds and the bar never goes negative.
        auto_remain_time = Math.Max(0, auto_remain_time - Defines.timeScale);
        slider_auto.Value = auto_remain_time / auto_remain_time_max;
        if (auto_remain_time == 0)
            Finish();
    }

    void BlessUP(StatUPItem row)
    {
        if (point <= 0)
            return;
        point--;
        pending[(int)row.stat_kind] += TowerRules.PercentPerPoint;
        UpdateBless();
        // In automatic mode the countdown closes the window, so no second Finish is scheduled
        // here.
        if (is_auto || point > 0)
            return;
        // With no points left this hides the reset button, so the choice stands during the short
        // rest before closing.
        UpdateButton();
        After(Wait.Seconds(RestAfterLastPoint), Finish);
    }

    void AutoUP()
    {
        (is_auto, auto_remain_time, slider_auto.Value) = (true, auto_remain_time_max, 1);
        // is_auto is already true here, which keeps BlessUP from scheduling its own close. Points
        // already spent by hand stay where they are, and each remaining one draws a row anew, so a
        // stat can win several.
        while (point > 0)
            BlessUP(Rows[Rng.Range(0, pending.Length)]);
    }

    void ResetPoint()
    {
        point = bless_point;
        Array.Clear(pending);
        UpdateBless();
    }

    void Finish()
    {
        isLock = false;
        ClosePopup();
    }

    void UpdateBless()
    {
        var team = GetHeroTeamBase();
        Show(stat_HP, STAT_KIND.HP, team.hp, bless_hp, equip_hp);
        Show(stat_ATK, STAT_KIND.ATK, team.attack, bless_atk, equip_atk);
        Show(stat_SPD, STAT_KIND.SPD, team.speed, bless_spd, equip_spd);
        Show(stat_DEF, STAT_KIND.DEF, team.defence, bless_def, equip_def);
        lb_point.Text = $"+{point}";
    }

    void Show(StatUPItem row, STAT_KIND kind, long basis, int won, int equipment)
    {
        // With 10 percent won earlier and 5 pending, the row shows 15 and the blessed value for
        // 15; the equipment's share is passed separately.
        var percent = won + pending[(int)kind];
        row.SetValue(kind, basis, percent, equipment, TowerRules.Bless(basis, percent));
        row.SetButton(point > 0);
    }

    /// <summary>
    /// Automatic mode shows the countdown and its cancel button; otherwise the auto and reset
    /// buttons show while points remain, and none of the four after that.
    /// </summary>
    void UpdateButton()
    {
        btn_auto.SetActive(!is_auto && point > 0);
        btn_reset.SetActive(!is_auto && point > 0);
        btn_auto_cancel.SetActive(is_auto);
        slider_auto.SetActive(is_auto);
    }

    void ClickAuto()
    {
        QuillDefines.PlaySFX(SFX_NAME.BlessAutoUP);
        AutoUP();
        UpdateButton();
    }

    void ClickAutoCancel()
    {
        is_auto = false;
        // Gives back all the points of this blessing, including any spent by hand before the
        // automatic mode began.
        ClickReset();
        UpdateButton();
    }

    void ClickReset()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        // No UpdateButton is needed for the reset button itself: it shows only while points
        // remain, and refilling them leaves the same buttons on show.
        ResetPoint();
    }
}
