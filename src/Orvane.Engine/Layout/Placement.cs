namespace Orvane.Engine;

/// <summary>The words with which a layout sizes and places its parts. Each returns its subject, so that they chain.</summary>
public static class Placement
{
    public static T Sized<T>(this T part, float width, float height) where T : ISceneObject => part.Wide(width).Tall(height);
    public static T Sized<T>(this T part, float side) where T : ISceneObject => part.Sized(side, side);
    public static T Wide<T>(this T part, float width) where T : ISceneObject => part.Do(part.Node.Width = width);
    public static T Tall<T>(this T part, float height) where T : ISceneObject => part.Do(part.Node.Height = height);
    public static T AtLeast<T>(this T part, float width) where T : ISceneObject => part.Do(part.Node.MinWidth = width);
    public static T AtMostTall<T>(this T part, float height) where T : ISceneObject => part.Do(part.Node.MaxHeight = height);

    /// <summary>Takes a share of what its row or column has left over.</summary>
    public static T Grow<T>(this T part, float weight = 1) where T : ISceneObject => part.Do(part.Node.Weight = weight);

    public static T Padded<T>(this T part, float all) where T : ISceneObject => part.Padded(all, all);
    public static T Padded<T>(this T part, float x, float y) where T : ISceneObject => part.Padded(x, y, x, y);

    public static T Padded<T>(this T part, float left, float top, float right, float bottom) where T : ISceneObject =>
        part.Do(part.Node.Padding = new(left, top, right, bottom));

    /// <summary>Stays in the flow, but keeps its natural size at one side of its room instead of filling it.</summary>
    public static T Align<T>(this T part, Anchor anchor) where T : ISceneObject => part.Do(part.Node.Anchor = anchor);

    /// <summary>Floats inside a side or corner of its parent, moved by x (right) and y (up).</summary>
    public static T Pin<T>(this T part, Anchor anchor, float x = 0, float y = 0) where T : ISceneObject =>
        part.Cover().Align(anchor).Do(part.Node.AnchorOffset = new(x, y));

    /// <summary>Floats with its centre at a position, which game code and tweens may change.</summary>
    public static T At<T>(this T part, float x, float y) where T : ISceneObject => part.Pin(Anchor.Center).Do(part.Node.Position = new(x, y));

    /// <summary>Floats over its parent's whole box.</summary>
    public static T Cover<T>(this T part) where T : ISceneObject => part.Do(part.Node.Floating = true);

    public static T Scaled<T>(this T part, float scale) where T : ISceneObject => part.Do(part.Node.Scale = new(scale));
    public static T Rotated<T>(this T part, float degrees) where T : ISceneObject => part.Do(part.Node.Rotation = degrees);
    public static T Faded<T>(this T part, float alpha) where T : ISceneObject => part.Do(part.Node.Alpha = alpha);
    public static T Skinned<T>(this T part, Skin skin) where T : ISceneObject => part.Do(part.Node.Skin = skin);
    public static T Tinted<T>(this T part, Color tint) where T : ISceneObject => part.Do(part.Node.Tint = tint);
    public static T Additive<T>(this T part) where T : ISceneObject => part.Do(part.Node.IsAdditive = true);
    public static T Clipped<T>(this T part) where T : ISceneObject => part.Do(part.Node.Clips = true);

    /// <summary>Swallows the clicks that would reach what lies behind it.</summary>
    public static T Blocking<T>(this T part) where T : ISceneObject => part.Do(part.Node.Blocks = true);

    public static T Named<T>(this T part, string name) where T : ISceneObject => part.Do(part.Node.Name = name);
    public static T Named<T>(this T part, Enum name) where T : ISceneObject => part.Named(name.ToString());

    /// <summary>Starts inactive.</summary>
    public static T Hidden<T>(this T part) where T : ISceneObject
    {
        part.Node.SetActive(false);
        return part;
    }

    /// <summary>Adds children.</summary>
    public static T With<T>(this T part, params IEnumerable<ISceneObject> children) where T : ISceneObject
    {
        foreach (var child in children)
            part.Node.Add(child);
        return part;
    }

    /// <summary>Puts a component on the part's node.</summary>
    public static T Carrying<T>(this T part, Component component) where T : ISceneObject => part.Do(part.Node.Attach(component));

    static T Do<T, TResult>(this T part, TResult _) => part;
}
