namespace Orvane.Game;

/// <summary>A damage number that pops up, drifts away and fades.</summary>
public sealed class DamageItem : Component
{
    /// <summary>Units per battle second.</summary>
    const float speed = 100;

    /// <summary>The shares of its way between which a number fades.</summary>
    const float FadeFrom = 0.45f, FadeTo = 0.95f;

    /// <summary>Runs when the number has travelled its distance.</summary>
    public Action<DamageItem>? ActionFinish;

    public float end_y = 200;

    Label lb_damage = null!;
    float dir = 1;
    bool is_play;

    public void Play(int damage, bool critical, bool rising)
    {
        (is_play, dir, Node.Alpha) = (true, rising ? 1 : -1, 1);
        lb_damage.Style = critical ? Text.CriticalHit : Text.Hit;
        lb_damage.Color = lb_damage.Style.Color;
        lb_damage.Text = critical ? $"{Defines.ReplacePrice(damage)} Crit!" : Defines.ReplacePrice(damage);
        this.CompleteTweens();
        this.Punch(1, 0.2f);
    }

    protected override Node Build() => lb_damage = Label(Text.Hit).At(0, 0);

    protected override void OnFrame()
    {
        if (!is_play)
            return;
        VectorUtil.addlocaly(Node, speed * dir * Defines.timeScale);
        var way = Node.Position.Y * dir / end_y;
        Node.Alpha = 1 - Ease.InQuad.Between(FadeFrom, FadeTo, way);
        is_play = way <= 1;
        if (!is_play)
            ActionFinish?.Invoke(this);
    }
}
