using static Orvane.Game.EffectManager.NAME;
using KIND = Orvane.Game.UnitData.KIND;

namespace Orvane.Game;

/// <summary>One side of any fight: a single fighter with pooled stats, shown as its figures, its bar and its damage numbers.</summary>
/// <param name="slots">The figures, each placed around the panel's centre.</param>
public abstract partial class TeamUI(FightState fight, params BattleUnitUI[] slots) : Component, IStats
{
    const string statistics_format = "ATK [00FFFF]{0}[-]    SPD [FFD900]{1}[-]    DEF [52FF00]{2}[-]";

    /// <summary>The share of its way that the trailing bar closes per battle second.</summary>
    const float TrailPace = 5;

    /// <summary>How far a number must have travelled for the next to follow in its lane.</summary>
    const float NumberSpacing = 45;

    /// <summary>Hits in quick succession take turns in these lanes, counted towards the other side, so that they can still be read.</summary>
    static readonly float[] Lanes = [0, 180, -150];

    public Action? ActionDeath;
    public Action<AttackData>? ActionAttack;

    protected readonly BattleUnitUI[] slots = slots;

    Action<DamageItem>? removeDamageUI;
    Node? lastNumber;
    float attack_speed = 1, attack_speed_time, facing = 1;
    int lane;

    public KIND team_kind { get; private set; }

    /// <summary>Whom this side's attacks are meant for.</summary>
    public KIND Opponent { get; set; } = KIND.MONSTER;

    public bool is_live { get; private set; }
    public long hp_max { get; private set; } = 1;
    public long hp { get; protected set; } = 1;
    public long attack { get; set; }
    public long speed { get; set; }
    public long defence { get; set; }
    public float critical { get; set; }
    public float critical_chance { get; set; }
    public float hp_percent => hp_max > 0 ? (float)hp / hp_max : 0;

    /// <summary>How far a damage number rises; it falls when this is negative.</summary>
    protected virtual float DamageTravel => 200;

    /// <summary>Where the trailing bar is heading.</summary>
    protected virtual float TrailTarget => hp_percent;

    bool IsBeast => team_kind is KIND.MONSTER or KIND.BOSS;

    public void Init(KIND kind)
    {
        team_kind = kind;
        pool_damage.DeActiveAll();
        Rise();
    }

    /// <summary>A slot shows only while it holds a unit.</summary>
    public void SetUnitSlot(int slot, UnitData? unit)
    {
        slots[slot].SetUnit(unit);
        slots[slot].SetActive(unit != null);
    }

    /// <summary>Takes on pooled stats, at full health.</summary>
    public void SetUnitDataTotal(IStats total)
    {
        (attack, speed, defence, critical, critical_chance) = (total.attack, total.speed, total.defence, total.critical, total.critical_chance);
        SetMaxHP(total.hp);
        SetHP(total.hp);
        lb_statistics.Text = string.Format(statistics_format, attack, speed, defence);
    }

    /// <summary>Shows the value at once, against the maximum as it stands.</summary>
    public void SetHP(long value)
    {
        n_hp.holdvalue = hp = value;
        UpdateSlider();
    }

    public void SetMaxHP(long value) => hp_max = value;
    public void FullHP() => hp = hp_max;
    public void SetSpeed(float seconds) => attack_speed = seconds;
    public void UpdateSlider() => slider_hp_react.Value = slider_hp.Value = hp_percent;

    public void OnRebirth()
    {
        FullHP();
        ShowHP();
        Rise();
    }

    public int GetRandomAttackPower() => Combat.Roll(attack);

    public void OnAttack()
    {
        foreach (var slot in slots)
            slot.Lunge();
        var (damage, isCritical) = Combat.Strike(this);
        ActionAttack?.Invoke(new(team_kind, Opponent, damage, isCritical));
    }

    /// <summary>Takes a hit that defence has already reduced. One that lands after the fight has ended is dropped.</summary>
    public void OnDamage(int damage, bool is_critical)
    {
        if (!fight.is_battle)
            return;
        QuillDefines.PlaySFX(IsBeast ? SFX_NAME.Sword : SFX_NAME.EnemyAttack);
        TakeHit(damage);
        PlayEffect(IsBeast ? DoubleSlash : Scratch1, IsBeast ? slot_pos : GetRandomUnitSlot()?.Node ?? slot_pos);
        MakeDamageUI(damage, is_critical);
        ShowHP();
        if (hp == 0 && is_live)
            OnDeath();
    }

    /// <summary>One of the figures on show; null when there is none.</summary>
    public BattleUnitUI? GetRandomUnitSlot()
    {
        var (chosen, seen) = (default(BattleUnitUI), 0);
        foreach (var slot in slots)
        {
            if (slot.Node.Active && Random.Shared.Next(++seen) == 0)
                chosen = slot;
        }
        return chosen;
    }

    protected virtual void TakeHit(int damage)
    {
        hp = Math.Max(0, hp - damage);
        DamageUnit();
    }

    protected void DamageUnit()
    {
        foreach (var slot in slots)
            slot.OnDamageEffect();
    }

    protected virtual void OnDeath()
    {
        is_live = false;
        if (IsBeast)
            PlayEffect(SkillAttack, slot_pos);
        slot_pos.SetActive(!IsBeast);
        slot_pos.IsGrey = true;
        ActionDeath?.Invoke();
    }

    protected override void OnFrame()
    {
        // A long frame at a high speed must not carry the bar past its target.
        slider_hp_react.Value = float.Lerp(slider_hp_react.Value, TrailTarget, Math.Min(1, Defines.timeScale * TrailPace));
        if (!fight.is_battle || (attack_speed_time += Defines.timeScale) < attack_speed)
            return;
        attack_speed_time = 0;
        OnAttack();
    }

    void Rise()
    {
        (is_live, attack_speed_time, slot_pos.IsGrey) = (true, 0, false);
        slot_pos.SetActive(true);
    }

    void ShowHP() => (n_hp.value, slider_hp.Value) = (hp, hp_percent);

    void PlayEffect(EffectManager.NAME effect, Node at) => EffectManager.Instance.Play(effect, at.WorldPosition, eff_depth);

    void MakeDamageUI(int damage, bool is_critical)
    {
        lane = lastNumber is { Active: true, Position.Y: > -NumberSpacing and < NumberSpacing } ? (lane + 1) % Lanes.Length : 0;
        var number = pool_damage.GetObject();
        (lastNumber, number.Node.Position, number.Node.Nudge) = (number.Node, Vector2.Zero, new(Lanes[lane] * facing, 0));
        (number.end_y, number.ActionFinish) = (Math.Abs(DamageTravel), removeDamageUI ??= pool_damage.DeActive);
        number.Play(damage, is_critical, rising: DamageTravel > 0);
    }
}
