namespace Orvane.Engine;

/// <summary>Behaviour on a node. A component that stands in a layout builds its own node, and with it its look, in <see cref="Build"/>.</summary>
public abstract class Component : ISceneObject
{
    Node? node;
    bool created, started;

    public Node Node
    {
        get
        {
            if (node == null)
                Build().Attach(this);
            return node!;
        }
        internal set => node = value;
    }

    public bool IsDestroyed { get; private set; }

    internal bool IsEnabled { get; private set; }

    /// <summary>Counts the deactivations, by which a sequence knows that its owner has been away.</summary>
    internal int Generation { get; private set; }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Runs a timed sequence up to its first wait. It ends when this component is deactivated; an inactive one starts none.</summary>
    public Sequence Run(IEnumerable<Wait> steps) => Sequence.Start(this, steps);

    /// <summary>Runs <paramref name="action"/> after a wait, as a timed sequence.</summary>
    public Sequence After(Wait wait, Action action) => Run(Delayed(wait, action));

    public void StopSequences() => Generation++;

    /// <summary>Makes the component's node and wires the fields that point into it. No hook has run yet.</summary>
    protected virtual Node Build() => new();

    /// <summary>The creation hook: runs once, inside the first activation.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Runs fifty times per second of engine time.</summary>
    protected internal virtual void OnFixedStep() { }

    protected virtual void OnDeactivate() { }

    /// <summary>Runs only if the creation hook has.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised or restored.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal bool IsRunning => IsEnabled && started;

    internal void FollowNode()
    {
        if (IsEnabled == Node.ActiveInHierarchy)
            return;
        IsEnabled = !IsEnabled;
        if (!IsEnabled)
        {
            Generation++;
            Stage.Guard(this, static component => component.OnDeactivate());
            return;
        }
        if (!created)
        {
            created = true;
            Stage.Guard(this, static component => component.OnCreate());
        }
        // The creation hook may have hidden the node again, and then it has been deactivated already.
        if (IsEnabled)
            Stage.Guard(this, static component => component.OnActivate());
    }

    internal void Start()
    {
        if (started || !IsEnabled)
            return;
        started = true;
        OnFirstFrame();
    }

    internal void Destroy()
    {
        IsDestroyed = true;
        if (created)
            Stage.Guard(this, static component => component.OnDestroy());
    }

    static IEnumerable<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
