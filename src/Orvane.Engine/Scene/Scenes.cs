namespace Orvane.Engine;

/// <summary>Builds scenes by name and keeps exactly one on the stage.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<ISceneObject>> Builders = [];
    static string? wanted;

    public static Node? Current { get; private set; }
    public static bool IsLoading => wanted != null;

    public static void Register(string name, Func<ISceneObject> build) => Builders[name] = build;

    /// <summary>Replaces the scene at once.</summary>
    public static void Load(string name)
    {
        wanted = null;
        var scene = Builders[name]().Node;
        scene.Name = name;
        foreach (var sprite in scene.FindAll<Sprite>())
            sprite.Preload();
        Current?.Destroy();
        Current = scene;
        Stage.SceneLayer.Add(scene);
    }

    /// <summary>Replaces the scene at the start of the next frame. The last request wins.</summary>
    public static void BeginLoad(string name) => wanted = name;

    internal static void Advance()
    {
        if (wanted != null)
            Load(wanted);
    }

    internal static void Reset()
    {
        Builders.Clear();
        (wanted, Current) = (null, null);
    }
}
