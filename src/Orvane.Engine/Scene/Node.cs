namespace Orvane.Engine;

/// <summary>Whatever can stand in a layout: a node, or a component, which brings its own node.</summary>
public interface ISceneObject
{
    Node Node { get; }
}

/// <summary>A named object of the scene tree. A plain node lays its children on top of one another, the last in front.</summary>
public partial class Node : ISceneObject
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public Node(params IEnumerable<ISceneObject> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public string Name { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>The node's own switch. An inactive node takes no room in a layout.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>Whether the node is on the stage with itself and all its ancestors switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    Node ISceneObject.Node => this;

    /// <summary>Makes <paramref name="child"/> the last child, unless it is a child already.</summary>
    public T Add<T>(T child) where T : ISceneObject
    {
        var node = child.Node;
        if (node.Parent == this)
            return child;
        node.Detach();
        node.Parent = this;
        children.Add(node);
        InvalidateLayout();
        node.RefreshActivity();
        return child;
    }

    /// <summary>Moves the node to a position among its siblings; 0 is at the back.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null || !Parent.children.Remove(this))
            return;
        Parent.children.Insert(Math.Min(index, Parent.children.Count), this);
        Parent.InvalidateLayout();
    }

    /// <summary>Puts a component on this node instead of on one of its own.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.FollowNode();
        return component;
    }

    public void SetActive(bool active)
    {
        if (Active == active)
            return;
        Active = active;
        Parent?.InvalidateLayout();
        RefreshActivity();
    }

    public T? Get<T>() where T : Component
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>This node and all under it in tree order, inactive ones included.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>The nodes and components of a type at and under this node, inactive ones included.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var node in Descendants())
        {
            if (node is T widget)
                found.Add(widget);
            foreach (var component in node.components)
            {
                if (component is T match)
                    found.Add(match);
            }
        }
        return found;
    }

    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Detach();
        RefreshActivity();
        foreach (var node in Descendants().ToList())
        {
            node.IsDestroyed = true;
            foreach (var component in node.components)
                component.Destroy();
        }
    }

    public override string ToString() => (Parent == null ? "" : $"{Parent}/") + (Name != "" ? Name : GetType().Name);

    /// <summary>A widget's own step of every frame in which it is active, after the game's hooks.</summary>
    protected internal virtual void Tick() { }

    /// <summary>The widget left the screen and can let go of what it holds for drawing.</summary>
    protected virtual void OnHidden() { }

    internal static Node CreateRoot() => new() { Name = "Stage", ActiveInHierarchy = true };

    internal void CollectActive(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            if (child.Active)
                child.CollectActive(nodes);
        }
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    // The whole subtree changes state before any hook runs, so a hook never sees it half switched.
    void RefreshActivity()
    {
        var active = Active && Parent is { ActiveInHierarchy: true };
        if (active == ActiveInHierarchy)
            return;
        List<Component>? affected = null;
        Spread(active, ref affected);
        affected?.ForEach(component => component.FollowNode());
    }

    void Spread(bool active, ref List<Component>? affected)
    {
        ActiveInHierarchy = active;
        if (!active)
            OnHidden();
        if (components.Count > 0)
            (affected ??= []).AddRange(components);
        foreach (var child in children)
        {
            if (child.Active)
                child.Spread(active, ref affected);
        }
    }
}
