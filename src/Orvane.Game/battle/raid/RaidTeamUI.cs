namespace Orvane.Game;

/// <summary>A side of a raid: the heroes in three rows, or the boss, which keeps the tally of the damage that it takes.</summary>
public sealed class RaidTeamUI : TeamUI
{
    const float HeroSize = 184, BossSize = 550;

    /// <summary>The middle row is filled first, so that the smallest team stands in one line.</summary>
    static readonly Vector2[] Places =
    [
        new(265, -10), new(105, -10), new(-55, -10), new(-215, -10),
        new(235, -135), new(75, -135), new(-85, -135),
        new(140, 115), new(-20, 115), new(-180, 115),
    ];

    RaidTeamUI(params BattleUnitUI[] figures) : base(RaidConfig.Fight, figures) { }

    protected override float DamageTravel => IsBoss ? -base.DamageTravel : base.DamageTravel;

    bool IsBoss => team_kind == UnitData.KIND.BOSS;

    public static RaidTeamUI ForHeroes() => new([.. Places.Select(place => new RaidUnitUI(HeroSize).At(place.X, place.Y))]);
    public static RaidTeamUI ForBoss() => new(new RaidUnitUI(BossSize).At(0, 30));

    protected override Node Build()
    {
        var side = base.Build();
        // Whoever stands further back is drawn first.
        foreach (var figure in slots.OrderBy(figure => figure.Node.Position.Y))
            figure.Node.SetSiblingIndex(0);
        return side;
    }

    protected override void TakeHit(int damage)
    {
        if (IsBoss)
            RaidConfig.boss_damage += damage;
        base.TakeHit(damage);
    }
}
