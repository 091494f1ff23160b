namespace Orvane.Game;

/// <summary>Two sides facing each other: it sets their cadence, carries each attack across and keeps the battle clock at the chosen speed.</summary>
public sealed class Duel(FightState fight, TeamUI heroes, TeamUI foes) : Component
{
    /// <summary>Runs after a side has died and the fight has stopped; true when the heroes won.</summary>
    public Action<bool>? Decided;

    /// <summary>Readies both sides, which have their stats by now.</summary>
    public void SetBattle(UnitData.KIND foeKind)
    {
        Ready(heroes, UnitData.KIND.HERO, foes, foeKind);
        Ready(foes, foeKind, heroes, UnitData.KIND.HERO);
    }

    public void OnBattle() => fight.is_battle = true;
    public void StopBattle() => (fight.is_battle, Defines.timeScale) = (false, 1);

    /// <summary>A fight leaves nothing behind to clear away.</summary>
    public void EndBattle() { }

    public void OnAttack(AttackData attack)
    {
        var (attacker, defender) = attack.from == UnitData.KIND.HERO ? (heroes, foes) : (foes, heroes);
        defender.OnDamage(Combat.Reduce(attack.damage, attacker.defence, defender.defence), attack.is_critical);
    }

    protected override Node Build() => Stack(heroes.Facing(1), foes.Facing(-1));

    protected override void OnFrame()
    {
        if (fight is { is_battle: true, is_pause: false })
            Defines.timeScale = fight.game_speed;
    }

    void Ready(TeamUI side, UnitData.KIND kind, TeamUI other, UnitData.KIND otherKind)
    {
        side.Init(kind);
        side.SetSpeed(Combat.Interval(side.speed, other.speed));
        (side.Opponent, side.ActionAttack) = (otherKind, OnAttack);
        side.ActionDeath = () =>
        {
            StopBattle();
            Decided?.Invoke(side == foes);
        };
    }
}
