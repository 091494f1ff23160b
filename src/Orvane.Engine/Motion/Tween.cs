namespace Orvane.Engine;

/// <summary>A change over time, on tween time unless told otherwise. It runs on while its node is inactive and ends with it.</summary>
public sealed class Tween
{
    static readonly List<Tween> Running = [];

    readonly Node node;
    readonly float duration;
    readonly Action<float> apply;
    Ease ease = Ease.OutQuad;
    Action? completed;
    float elapsed;
    bool realTime, ended;

    /// <param name="apply">Is given the eased progress, and exactly 1 at the end.</param>
    public Tween(ISceneObject target, float seconds, Action<float> apply)
    {
        (node, duration, this.apply) = (target.Node, seconds, apply);
        Running.Add(this);
    }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Ignores the pause and the battle speed.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Ends the tweens of a node: at their end state and with their callbacks, or where they stand.</summary>
    internal static void EndAll(Node node, bool complete)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is not { ended: false } tween || tween.node != node)
                continue;
            if (complete)
                tween.Complete();
            tween.ended = true;
        }
    }

    internal static void Advance()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Stage.Guard(Running[i], static tween => tween.Step());
        Running.RemoveAll(static tween => tween.ended);
    }

    internal static void Reset() => Running.Clear();

    void Step()
    {
        ended |= node.IsDestroyed;
        if (ended)
            return;
        elapsed += realTime ? Math.Min(Time.UnscaledDelta, 0.1f) : Time.TweenDelta;
        if (elapsed >= duration)
            Complete();
        else
            apply(ease.At(elapsed / duration));
    }

    void Complete()
    {
        ended = true;
        apply(1);
        completed?.Invoke();
    }
}
