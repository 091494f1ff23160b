namespace Orvane.Engine;

/// <summary>Motion that needs no game code: loops and entrances, all in real time.</summary>
public static class Idling
{
    sealed class Loop(Action<Node, float> pose) : Component
    {
        // Neighbours must not move in step.
        readonly double phase = Random.Shared.NextDouble() * 100;

        protected override void OnActivate() => OnFrame();
        protected internal override void OnFrame() => pose(Node, (float)(Time.SinceStart % 3600 + phase));
    }

    sealed class Entrance(AnimationPlayer player) : Component
    {
        protected override void OnActivate() => player.Play();
    }

    /// <summary>Poses the part every frame, given the seconds since some moment.</summary>
    public static T Looping<T>(this T part, Action<Node, float> pose) where T : ISceneObject => part.Carrying(new Loop(pose));

    /// <summary>Plays a clip each time that the part appears.</summary>
    public static T Entering<T>(this T part, AnimationClip clip) where T : ISceneObject =>
        part.Carrying(new Entrance(part.Node.Attach(new AnimationPlayer(clip))));

    public static T Bobbing<T>(this T part, float units = 6, float period = 3) where T : ISceneObject =>
        part.Looping((node, time) => node.Nudge = new(0, Wave(time, period) * units));

    /// <summary>Stretches a standing figure a little, with its feet on the ground.</summary>
    public static T Breathing<T>(this T part, float amount = 0.015f, float period = 2.6f) where T : ISceneObject => part.Looping((node, time) =>
    {
        var stretch = Wave(time, period) * amount;
        (node.Swell, node.Nudge) = (new(1 - stretch / 2, 1 + stretch), new(0, stretch * node.Size.Y * node.Scale.Y / 2));
    });

    public static T Spinning<T>(this T part, float degreesPerSecond) where T : ISceneObject =>
        part.Looping((node, time) => node.Rotation = time * degreesPerSecond % 360);

    /// <summary>Lets the opacity wander between two values.</summary>
    public static T Glimmering<T>(this T part, float low = 0.5f, float high = 1, float period = 2.4f) where T : ISceneObject =>
        part.Looping((node, time) => node.Alpha = float.Lerp(low, high, (Wave(time, period) + 1) / 2));

    /// <summary>Crosses the stage sideways again and again.</summary>
    public static T Drifting<T>(this T part, float unitsPerSecond) where T : ISceneObject => part.Looping((node, time) =>
    {
        var span = Stage.Width + (node.Width ?? node.Size.X);
        node.Nudge = new((time * unitsPerSecond + node.Position.X + span * 100.5f) % span - span / 2 - node.Position.X, 0);
    });

    static float Wave(float time, float period) => MathF.Sin(time * MathF.Tau / period);
}
