namespace Orvane.Engine;

/// <summary>The wall clock and the three frame clocks: unscaled time, engine time and tween time. All in seconds.</summary>
public static class Time
{
    public static TimeProvider Clock { get; set; } = TimeProvider.System;
    public static DateTime Now => Clock.GetLocalNow().DateTime;
    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>Engine seconds per real second; 0 is the pause.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Tween seconds per engine second: the battle speed.</summary>
    public static float TweenScale { get; set; } = 1;

    /// <summary>The real length of this frame, however long it was.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>This frame in engine time. A hitch counts as a third of a second at most, so nothing jumps.</summary>
    /// <remarks>
    /// It follows the scale as it is now, not as it was when the frame began: a pause pressed in this frame's input, or by
    /// code earlier in this frame, stops this frame's waits, steps and tweens as well, so that nothing falls due under it.
    /// </remarks>
    public static float Delta => frameLength * Scale;

    public static float TweenDelta => Delta * TweenScale;
    public static double SinceStart { get; private set; }
    public static long Frame { get; private set; }

    static float frameLength;

    /// <summary>Begins a frame. Called by the frame loop.</summary>
    public static void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        frameLength = Math.Min(seconds, 1f / 3);
        SinceStart += seconds;
        Frame++;
    }

    internal static void Reset(TimeProvider clock)
    {
        Clock = clock;
        Scale = TweenScale = 1;
        UnscaledDelta = frameLength = 0;
        SinceStart = Frame = 0;
    }
}
