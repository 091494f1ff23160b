/*
 * Runs one side of a tower fight, in which a shield can stand before the HP. SetUnit and
 * SetHeroUnit both go through SetUp, which fills the places, the shield and the totals; only the
 * heroes' path passes shield points. TakeHit lets Combat.Absorb work out the new shield and HP,
 * and ShowShield then brings the bars, the glow and the trail's colour into line with the shield
 * that is left.
 */
namespace Orvane.Game;

/// <summary>A side of a tower fight. The heroes stand behind the shield that their cards give; the monsters count as kills.</summary>
public sealed class BattleTeamUI() : TeamUI(GameConfig.Fight, FourInFormation())
{
    Node eff_shield = null!;
    Bar slider_shield = null!;
    NumberUI n_shield = null!;
    long shield_max;
    int unit_count = 1;

    public long shield { get; private set; }
    public float hp_rate => hp_percent;
    /// <summary>
    /// Without a shield the maximum is 0, and 0 divided by 0 would hand the bar NaN.
    /// </summary>
    public float shield_rate => shield_max > 0 ? (float)shield / shield_max : 0;

    protected override float DamageTravel => 300;
    /// <summary>
    /// One trailing bar serves both gauges: it follows the shield while that holds, and the HP
    /// afterwards.
    /// </summary>
    protected override float TrailTarget => shield > 0 ? shield_rate : hp_rate;

    public void SetUnit(List<UnitData> units) => SetUp(units, UnitData.Sum(units), 0);
    public void SetHeroUnit(List<UnitData> units) => SetUp(units, GameConfig.GetHeroTeamTotal(), CardCenter.GetTotalHP());

    public void SetShield(long value)
    {
        // The value becomes the maximum as well as the current shield, so a new shield starts
        // full.
        n_shield.holdvalue = shield = shield_max = value;
        ShowShield();
        slider_hp_react.Value = shield_rate;
    }

    protected override Node Build()
    {
        var panel = base.Build();
        bars.Add(slider_shield = Gauge(Skins.GoldFill, "ui_shield", n_shield = new(Text.Value)));
        eff_depth.Add(eff_shield = Picture("Images/Fx/shield").Sized(490).At(0, 0).Glimmering(0.22f, 0.42f));
        return panel;
    }

    protected override void TakeHit(int damage)
    {
        // Looks at the shield as it was before the hit. With 30 points left and a hit of 50,
        // DamageUnit is skipped although the shield breaks; it is first called for the next hit.
        if (shield <= 0)
            DamageUnit();
        (shield, hp) = Combat.Absorb(shield, hp, damage);
        n_shield.value = shield;
        ShowShield();
    }

    protected override void OnDeath()
    {
        // The side falls as a whole, so a group of three adds three kills at once. The sum stops
        // at the type's limit instead of wrapping round.
        if (team_kind == UnitData.KIND.MONSTER)
            GameConfig.monster = Saturate.Add(GameConfig.monster, unit_count);
        base.OnDeath();
    }

    void SetUp(List<UnitData> units, IStats total, long shieldPoints)
    {
        unit_count = units.Count;
        for (var i = 0; i < slots.Length; i++)
        {
            // Past the end of the list this gives null, so a group of two clears the remaining
            // places, also those still filled from the floor before.
            SetUnitSlot(i, units.ElementAtOrDefault(i));
            slots[i].SetPos(i + 1, unit_count);
        }
        SetShield(shieldPoints);
        SetUnitDataTotal(total);
    }

    void ShowShield()
    {
        eff_shield.SetActive(shield > 0);
        slider_shield.SetActive(shield > 0);
        slider_hp.SetActive(shield <= 0);
        (slider_shield.Value, slider_hp_react.FillTint) = (shield_rate, shield > 0 ? Palette.LostShield : Palette.LostHealth);
    }
}
