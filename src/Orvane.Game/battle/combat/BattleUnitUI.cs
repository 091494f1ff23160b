namespace Orvane.Game;

/// <summary>A figure on a battlefield: it breathes, lunges when its side attacks and flashes when its side is hit.</summary>
public class BattleUnitUI : UnitUI
{
    /// <summary>The side of a figure in a formation of up to four.</summary>
    public const float FormationSize = 224;

    const float damage_effect_time = 0.2f, Recoil = 0.07f;

    /// <summary>Hits closer together than this, in battle seconds, flash lightly: in full red the figure would never be seen.</summary>
    const float Barrage = 0.7f;

    const float LungeTime = 0.32f, LungeReach = 0.3f, LungeLean = 9;

    /// <summary>Each row of a formation stands a little to the side of the next, so that no head hides the feet behind it.</summary>
    const float Stagger = 0.4f;

    static readonly Vector2[][] Formations =
    [
        [new(0, 0)],
        [new(-105, 0), new(105, 0)],
        [new(-105, 0), new(105, 105), new(105, -105)],
        [new(-105, 105), new(105, 105), new(-105, -105), new(105, -105)],
    ];

    readonly float size;
    Node tag = null!;
    float damage_effect_timer, lungeLeft, sinceHit = Barrage;

    public BattleUnitUI(float size = FormationSize) : base(size) => (this.size, Stands) = (size, true);

    /// <summary>1 for a figure that looks to the right, -1 to the left.</summary>
    public float Facing { get; set; } = 1;

    protected override float StarSize => Math.Clamp(size * 0.09f, 13, 30);

    public override void SetUnit(UnitData? unit)
    {
        SetUnit(unit, stats: false, level: true, stars: true, className: false);
        // Heroes are drawn looking to the right, and everything else to the left.
        spr_unit.Scale = new(unit?.kind == UnitData.KIND.HERO ? Facing : -Facing, 1);
        (damage_effect_timer, lungeLeft, sinceHit) = (0, 0, Barrage);
    }

    public void SetUnit(UnitData.KIND kind, int level, int star, int index) => SetUnit(new UnitData(kind, level, star, index));

    /// <summary>Shows the figure in its place in a formation of <paramref name="count"/>; <paramref name="index"/> counts from 1.</summary>
    public void SetPos(int index, int count)
    {
        SetActive(index <= count);
        if (index <= count && count <= Formations.Length)
            Node.Position = Formations[count - 1][index - 1];
    }

    public void OnDamageEffect() =>
        (spr_unit.Tint, damage_effect_timer, sinceHit) = (sinceHit < Barrage ? Palette.Bruise : Color.Red, damage_effect_time, 0);

    /// <summary>A lunge that is under way is finished first, so that a very fast side does not merely tremble.</summary>
    public void Lunge()
    {
        if (lungeLeft <= 0)
            lungeLeft = LungeTime;
    }

    protected override Node Build()
    {
        var figure = base.Build();
        spr_unit.BakesTint = true;
        // Level and stars leave the corners of the picture for one tag at the feet.
        (lb_level.Floating, go_stars.Node.Floating) = (false, false);
        (lb_level.Style, lb_level.AnchorOffset, go_stars.Node.AnchorOffset) = (Text.Small, default, default);
        tag = Row(Space.XS, lb_level.Align(Anchor.Center), go_stars.Align(Anchor.Center));
        return figure.With(tag.Pin(Anchor.Bottom, 0, -20)).At(0, 0);
    }

    /// <summary>Moves the level and stars onto a layer of their own that follows the figure, so that a figure in front cannot hide them.</summary>
    /// <remarks>The layer must lie over the figure's parent with the same transform.</remarks>
    public Node LiftTag() => Stack(tag).At(0, 0).Looping((lifted, _) => Follow(lifted));

    void Follow(Node lifted)
    {
        (lifted.Position, lifted.Nudge) = (Node.Position, Node.Nudge);
        (lifted.Width, lifted.Height) = (Node.Size.X, Node.Size.Y);
        lifted.IsGrey = Node.Parent?.IsGrey == true;
        tag.SetActive(Node.ActiveInHierarchy);
    }

    protected override void OnFrame()
    {
        sinceHit += Defines.timeScale;
        if (damage_effect_timer > 0 && (damage_effect_timer -= Defines.timeScale) <= 0)
            spr_unit.Tint = Color.White;
        lungeLeft -= Time.Delta * EffectManager.Pace;
        var lunge = Ease.OutCubic.Between(LungeTime, LungeTime * 0.75f, lungeLeft) * Ease.InOutSine.Between(0, LungeTime * 0.75f, lungeLeft);
        var recoil = Math.Max(0, damage_effect_timer) / damage_effect_time * Recoil;
        spr_unit.Position = new(Facing * size * (lunge * LungeReach - recoil), 0);
        spr_unit.Rotation = -Facing * lunge * LungeLean;
        Node.Nudge = new(Facing * Node.Position.Y * Stagger, 0);
    }
}
