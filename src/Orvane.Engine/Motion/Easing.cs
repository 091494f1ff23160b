namespace Orvane.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutSine, OutCubic, OutBack, InElastic }

/// <summary>The curves that motion follows.</summary>
public static class Easing
{
    /// <summary>The curve's value for a progress, which is first brought into 0..1.</summary>
    public static float At(this Ease ease, float progress) => Math.Clamp(progress, 0, 1) switch
    {
        0 => 0,
        1 => 1,
        var t => ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.OutBack => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            _ => t,
        },
    };

    /// <summary>The curve's value for a moment of a clip that moves between the times <paramref name="start"/> and <paramref name="end"/>.</summary>
    public static float Between(this Ease ease, float start, float end, float time) => ease.At((time - start) / (end - start));

    /// <summary>One step of a spring that closes in on its target at the same pace whatever the frame rate.</summary>
    public static float Approach(float value, float target, float strength, float seconds, float snap)
    {
        value = float.Lerp(target, value, MathF.Exp(-strength * seconds));
        return Math.Abs(value - target) < snap ? target : value;
    }
}
