namespace Orvane.Engine;

/// <summary>Takes the host's events in order and hands them to the widgets, so that not even the quickest click is lost.</summary>
public static class Input
{
    static readonly Queue<InputEvent> Pending = [];
    static readonly Vector2 Away = new(Stage.Width * 2);
    static Vector2 pointer, pressedAt;
    static Node? dragging, lastPressed;

    /// <summary>While false, no widget of the game hears the pointer or the keyboard.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>How many units a press may wander before it becomes a drag.</summary>
    public static float DragThreshold { get; set; }

    /// <summary>Whether the back key went down in this frame and nobody has taken it yet.</summary>
    public static bool BackPressed { get; private set; }

    public static Node? Hovered { get; private set; }
    public static Node? Pressed { get; private set; }

    /// <summary>The field that takes typed text, while it is on screen.</summary>
    public static TextField? Focused { get => field is { ActiveInHierarchy: true } ? field : null; internal set; }

    public static void Post(InputEvent input) => Pending.Enqueue(input);

    /// <summary>Takes this frame's press of the back key, if there is one, so that one press does one thing.</summary>
    public static bool TakeBack()
    {
        var pressed = BackPressed;
        BackPressed = false;
        return pressed;
    }

    /// <summary>The node that a click at a point would reach.</summary>
    public static Node? NodeAt(Vector2 point)
    {
        Stage.Layout();
        var onStage = Math.Abs(point.X) <= Stage.Width / 2 && Math.Abs(point.Y) <= Stage.Height / 2;
        return onStage ? (Enabled ? Stage.Root : Stage.Overlay).HitTest(point) : null;
    }

    internal static void Dispatch()
    {
        BackPressed = false;
        while (Pending.TryDequeue(out var input))
            Stage.Guard(input, Handle);
        Hovered = dragging == null ? NodeAt(pointer) : null;
    }

    internal static void Reset()
    {
        Pending.Clear();
        (Enabled, DragThreshold, BackPressed, pointer) = (true, 10, false, Away);
        Hovered = Pressed = dragging = lastPressed = Focused = null;
    }

    /// <summary>The focused field, unless input is locked or something lies over it.</summary>
    static TextField? Typing => Focused is { } focused && NodeAt(focused.WorldPosition) == focused ? focused : null;

    static void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Move move: MoveTo(move.Point); break;
            case InputEvent.Down down: Press(down); break;
            case InputEvent.Up up: Release(up.Point); break;
            case InputEvent.Wheel wheel: (DragTarget(NodeAt(pointer)) as ScrollView)?.Wheel(wheel.Notches); break;
            case InputEvent.Press { Key: Key.Back }: PressBack(); break;
            case InputEvent.Press press: Typing?.Press(press.Key); break;
            case InputEvent.Type typed: Typing?.Type(typed.Text); break;
            case InputEvent.Compose composed: Typing?.Compose(composed.Text); break;
        }
    }

    static void Press(InputEvent.Down down)
    {
        var node = NodeAt(pressedAt = pointer = down.Point);
        // The second half of a double click is not meant for whatever the first half has uncovered.
        (Pressed, lastPressed) = (down.IsDouble && node != lastPressed ? null : node, node);
    }

    static void MoveTo(Vector2 point)
    {
        if (dragging != null)
            dragging.Drag(point - pointer);
        else if (Vector2.Distance(point, pressedAt) > DragThreshold && (dragging = DragTarget(Pressed)) != null)
            dragging.Drag(point - pressedAt);
        pointer = point;
    }

    static void Release(Vector2 point)
    {
        MoveTo(point);
        var (pressed, dragged) = (Pressed, dragging);
        Pressed = dragging = null;
        if (dragged != null)
            dragged.Drop();
        else if (pressed != null && pressed == NodeAt(point))
            pressed.Click();
    }

    static void PressBack()
    {
        if (Stage.Overlay.Descendants().LastOrDefault(node => node is { ActiveInHierarchy: true, OnBack: not null }) is { } sheet)
            sheet.OnBack!();
        else
            BackPressed = true;
    }

    static Node? DragTarget(Node? node) => node == null || node.TakesDrag ? node : DragTarget(node.Parent);
}
