namespace Orvane.Game;

/// <summary>Keeps its node, an effect as a rule, drawn just in front of or behind a target, without moving it on the stage.</summary>
public sealed class RenderQueueModifier : Component
{
    public enum renderType { front, back }

    public Node? target;
    public renderType type;

    public void SetWidget(Node widget) => target = widget;

    /// <summary>The tree is the drawing order, so the node moves in next to the target.</summary>
    public void Apply()
    {
        if (target?.Parent is not { } parent || IsInPlace(parent))
            return;
        var place = Node.WorldPosition;
        parent.Add(Node.At(0, 0));
        Node.SetSiblingIndex(int.MaxValue);
        Node.SetSiblingIndex(target.SiblingIndex + (type == renderType.front ? 1 : 0));
        Stage.Layout();
        Node.WorldPosition = place;
    }

    protected override void OnFrame() => Apply();

    bool IsInPlace(Node parent) => Node.Parent == parent && Node.SiblingIndex > target!.SiblingIndex == (type == renderType.front);
}
