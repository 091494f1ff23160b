/*
 * Builds tweens whose closures capture the node and its starting value at the call, and write one
 * property on every step. Punch and Shake write only Swell and Nudge, so they can run beside a
 * move without disturbing Position or Scale. Two tweens on the same property do not add up: the
 * one created later writes last.
 */
namespace Orvane.Engine;

/// <summary>The usual tweens, each from the state that the node has when it is called.</summary>
public static class Tweens
{
    public static Tween MoveTo(this ISceneObject target, Vector2 to, float seconds)
    {
        var (node, from) = (target.Node, target.Node.Position);
        return new(node, seconds, t => node.Position = Vector2.Lerp(from, to, t));
    }

    /// <summary>
    /// Writes the whole Position, so the other axis is held where it stood at the call.
    /// </summary>
    public static Tween MoveX(this ISceneObject target, float x, float seconds) => target.MoveTo(target.Node.Position with { X = x }, seconds);
    public static Tween MoveY(this ISceneObject target, float y, float seconds) => target.MoveTo(target.Node.Position with { Y = y }, seconds);

    public static Tween FadeTo(this ISceneObject target, float alpha, float seconds)
    {
        var (node, from) = (target.Node, target.Node.Alpha);
        return new(node, seconds, t => node.Alpha = float.Lerp(from, alpha, t));
    }

    public static Tween TintTo(this ISceneObject target, Color to, float seconds)
    {
        var (node, from) = (target.Node, target.Node.Tint);
        return new(node, seconds, t => node.Tint = Color.Lerp(from, to, t));
    }

    /// <summary>Swells by <paramref name="amount"/> times the node's size and springs back.</summary>
    /// <param name="vibrato">Half swings per second.</param>
    public static Tween Punch(this ISceneObject target, float amount, float seconds, int vibrato = 10)
    {
        // At 10 per second, 0.5 s gives 4 half swings.
        var (node, swings) = (target.Node, Math.Max(1, (int)(vibrato * seconds) - 1));
        return new Tween(node, seconds, t => node.Swell = new(Math.Max(0.2f, 1 + amount * Swing(t, swings)))).Eased(Ease.OutQuad);
    }

    /// <summary>Shakes by up to <paramref name="strength"/> units on each axis, dying away.</summary>
    public static Tween Shake(this ISceneObject target, Vector2 strength, float seconds, int vibrato = 10)
    {
        var (node, swings) = (target.Node, Math.Max(3, (int)(vibrato * seconds)));
        // The two extra half swings on y keep the path off a straight line.
        return new Tween(node, seconds, t => node.Nudge = strength * new Vector2(Swing(t, swings), Swing(t, swings + 2))).Eased(Ease.Linear);
    }

    public static void CompleteTweens(this ISceneObject target) => Tween.EndAll(target.Node, complete: true);
    /// <summary>
    /// A punch or shake stopped midway leaves its Swell or Nudge as it stands.
    /// </summary>
    public static void StopTweens(this ISceneObject target) => Tween.EndAll(target.Node, complete: false);

    /// <summary>
    /// The factor 1 - t makes the swing exactly 0 at the end.
    /// </summary>
    static float Swing(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);
}
