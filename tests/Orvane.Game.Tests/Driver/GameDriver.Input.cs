using System.Collections;
using System.Reflection;

namespace Orvane.Game.Tests;

// Things on screen are found by the name of their node, or of the field that holds them. A path such as
// "Popup_Mission/btn_close" or "slots[2]/btn_join" narrows the search.
public sealed partial class GameDriver
{
    static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    /// <summary>Waits until a real click would reach the thing, then clicks it: what is covered or off the stage fails the test.</summary>
    public GameDriver Tap(string path, int times = 1)
    {
        Node? target = null;
        Until(() => (target = Find(path).FirstOrDefault(IsReachable)) != null, 15, $"'{path}' to be clickable");
        return Tap(target!, times);
    }

    /// <summary>Clicks where the thing is; several clicks come within one frame.</summary>
    public GameDriver Tap(ISceneObject target, int times = 1)
    {
        Until(() => IsReachable(target.Node), 15, $"{target.Node} to be clickable");
        for (var click = 0; click < times; click++)
            Post(new InputEvent.Down(target.Node.WorldPosition, IsDouble: click == 1), new InputEvent.Up(target.Node.WorldPosition));
        return Step(3);
    }

    public GameDriver Back() => Press(Key.Back);
    public GameDriver Press(Key key) => Post(new InputEvent.Press(key)).Step(3);
    public GameDriver Type(string text) => Post(new InputEvent.Type(text)).Step();
    public GameDriver Wheel(Vector2 at, float notches) => Post(new InputEvent.Move(at), new InputEvent.Wheel(notches)).Pass(0.6f);

    public GameDriver Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Post(new InputEvent.Down(from));
        for (var frame = 1; frame <= frames; frame++)
            Post(new InputEvent.Move(Vector2.Lerp(from, to, (float)frame / frames))).Step();
        return Post(new InputEvent.Up(to)).Step();
    }

    public bool Shows(string path) => Find(path).Any();

    /// <summary>The text of the first label on screen at or under a path.</summary>
    public string TextOf(string path) => Find(path).SelectMany(node => node.FindAll<Label>()).First(label => label.ActiveInHierarchy).Text;

    /// <summary>The components of a type that are on screen, in tree order.</summary>
    public List<T> All<T>() where T : class, ISceneObject => Stage.Root.FindAll<T>().FindAll(found => found.Node.ActiveInHierarchy);

    /// <summary>The nodes on screen that a path names.</summary>
    public IEnumerable<Node> Find(string path) =>
        path.Split('/').Aggregate<string, IEnumerable<Node>>([Stage.Root], (scopes, name) => scopes.SelectMany(scope => Named(scope, name)).Distinct());

    public static bool IsReachable(Node node) => node.ActiveInHierarchy && Input.NodeAt(node.WorldPosition) is { } hit && hit.IsUnder(node);

    GameDriver Post(params InputEvent[] inputs)
    {
        Array.ForEach(inputs, Input.Post);
        return this;
    }

    static IEnumerable<Node> Named(Node node, string name)
    {
        var (field, index) = name.Split('[', ']') is [var list, var number, _] ? (list, int.Parse(number)) : (name, -1);
        var held = node.Components.SelectMany(component => FieldsOf(component.GetType())
            .Where(candidate => candidate.Name == field || candidate.Name == $"<{field}>k__BackingField")
            .Select(candidate => candidate.GetValue(component))
            .Select(value => index >= 0 && value is IList items ? (index < items.Count ? items[index] : null) : value));
        return held.OfType<ISceneObject>().Select(found => found.Node)
            .Concat(node.Name == name ? [node] : [])
            .Where(found => found.ActiveInHierarchy)
            .Concat(node.Children.Where(child => child.Active).SelectMany(child => Named(child, name)));
    }

    static FieldInfo[] FieldsOf(Type? type) => type == null ? [] : Fields.GetValueOrDefault(type) ?? (Fields[type] =
        [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly), .. FieldsOf(type.BaseType)]);
}
