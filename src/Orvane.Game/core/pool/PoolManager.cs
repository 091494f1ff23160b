namespace Orvane.Game;

/// <summary>Copies of a template that are shown and parked instead of made and destroyed. The earliest parked copy is reused first.</summary>
/// <param name="firstCount">Copies made in advance.</param>
public sealed class PoolManager<T>(Func<T>? template, int firstCount = 0) : Component where T : class, ISceneObject
{
    /// <summary>Where shown copies live, such as a grid; without one, in the pool's own node.</summary>
    public Node? parent;

    /// <summary>False when the pool serves several templates; a copy is then reused only for its own.</summary>
    public bool isOneTemplate = true;

    public Dictionary<string, Func<T>> templateList = [];

    readonly List<T> list = [];
    Func<T>? templateObject = template;
    string templateName = typeof(T).Name;

    public IReadOnlyList<T> GetList() => list;
    public List<T> GetActiveList() => list.FindAll(copy => Marker(copy).isActive);
    public int GetCount(bool onlyActive) => onlyActive ? GetActiveList().Count : list.Count;

    public void SetTemplate(string name)
    {
        if (templateList.TryGetValue(name, out var chosen))
            (templateObject, templateName) = (chosen, name);
    }

    public T? CreateObject()
    {
        if (templateObject?.Invoke().Named(templateName) is not { } copy)
            return null;
        copy.Node.Attach(new PoolObject { scale = copy.Node.Scale });
        list.Add((parent ?? Node).Add(copy));
        return copy;
    }

    /// <summary>A parked copy, or a new one when all are out. Null only for a pool without a template.</summary>
    public T GetObject()
    {
        foreach (var copy in list)
        {
            if (!Marker(copy).isActive && (isOneTemplate || copy.Node.Name == templateName))
                return Active(copy);
        }
        return CreateObject() is { } made ? Active(made) : null!;
    }

    public T Active(T copy)
    {
        if (!list.Contains(copy))
            return copy;
        (Marker(copy).isActive, copy.Node.Scale) = (true, Marker(copy).scale);
        (parent ?? Node).Add(copy).Node.SetActive(true);
        return copy;
    }

    public void DeActive(T copy)
    {
        if (!list.Contains(copy))
            return;
        Marker(copy).isActive = false;
        copy.Node.SetActive(false);
        Node.Add(copy);
    }

    public T Active(int index) => Active(list[index]);
    public void DeActive(int index) => DeActive(list[index]);
    public void DeActiveAll() => list.ForEach(DeActive);

    protected override Node Build() => Stack().Cover();

    protected override void OnCreate()
    {
        for (var made = 0; made < firstCount && CreateObject() is { } copy; made++)
            DeActive(copy);
    }

    static PoolObject Marker(T copy) => copy.Node.Get<PoolObject>()!;
}
