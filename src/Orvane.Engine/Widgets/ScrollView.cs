namespace Orvane.Engine;

public enum Axis { Vertical, Horizontal }

/// <summary>A clipped window on longer content, moved by wheel, by drag with momentum, or by a spring.</summary>
public class ScrollView : Node
{
    const float SpringStrength = 8, WheelStrength = 16, Friction = 4, RestingSpeed = 40;

    float velocity, dragged, springStrength;
    float? target;
    bool isHeld, isSettling;

    public ScrollView(Axis axis, ISceneObject content)
    {
        (Axis, Clips, Blocks) = (axis, true, true);
        Content = Add(content).Node;
    }

    public Axis Axis { get; }
    public Node Content { get; }

    /// <summary>How far the content has moved: 0 at its start.</summary>
    public float Offset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Content.Position = Axis == Axis.Vertical ? new(0, value) : new(-value, 0);
            OnMove?.Invoke();
        }
    }

    /// <summary>The length of a list that only builds the cells in view. Null takes the content's own length.</summary>
    public float? VirtualLength { get; set; }

    /// <summary>Room to scroll beyond both ends, so that the first and last cell can reach the middle.</summary>
    public float EndRoom { get; set; }

    public float WheelStep { get; set; } = 120;
    public Action? OnMove { get; set; }

    /// <summary>Runs when the player's drag or wheel has nearly come to rest, with the offset at which it would.</summary>
    public Action<float>? OnSettle { get; set; }

    public float ViewLength => Along(Size);
    public float ContentLength => VirtualLength ?? Along(Content.Size);
    public float MinOffset => -EndRoom;
    public float MaxOffset => Math.Max(MinOffset, ContentLength - ViewLength + EndRoom);
    public bool CanScroll => MaxOffset > MinOffset + 0.5f;

    public void ResetPosition()
    {
        (velocity, target, isSettling) = (0, null, false);
        Offset = 0;
    }

    public void SpringTo(float offset) => (target, velocity, springStrength) = (Math.Clamp(offset, MinOffset, MaxOffset), 0, SpringStrength);

    internal void Wheel(float notches)
    {
        SpringTo((target ?? Offset) - notches * WheelStep);
        springStrength = WheelStrength;
        OnSettle?.Invoke(target!.Value);
    }

    protected internal override bool TakesDrag => CanScroll;

    protected internal override void Drag(Vector2 by)
    {
        var step = Axis == Axis.Vertical ? by.Y : -by.X;
        (isHeld, target, dragged) = (true, null, dragged + step);
        Offset += Offset < MinOffset || Offset > MaxOffset ? step * 0.35f : step;
    }

    protected internal override void Drop() => (isHeld, isSettling) = (false, true);

    protected internal override void Tick()
    {
        var seconds = Math.Clamp(Time.UnscaledDelta, 0.001f, 0.1f);
        if (isHeld)
            velocity = float.Lerp(velocity, dragged / seconds, 0.4f);
        else if (target is { } goal)
            target = (Offset = Easing.Approach(Offset, goal, springStrength, seconds, snap: 0.5f)) == goal ? null : goal;
        else if (Size != default)
            Coast(seconds);
        dragged = 0;
    }

    protected override Vector2 MeasureContent(float widthLimit) =>
        Axis == Axis.Vertical ? Content.Measure(widthLimit) with { Y = 0 } : Content.Measure(float.PositiveInfinity) with { X = 0 };

    protected override void ArrangeContent(Vector2 centre, Vector2 room)
    {
        var size = VirtualLength != null ? room
            : Axis == Axis.Vertical ? room with { Y = Content.Measure(room.X).Y }
            : room with { X = Math.Max(room.X, Content.Measure(float.PositiveInfinity).X) };
        Content.Fit(centre + new Vector2(size.X - room.X, room.Y - size.Y) / 2, size);
    }

    float Along(Vector2 size) => Axis == Axis.Vertical ? size.Y : size.X;

    void Coast(float seconds)
    {
        velocity = Math.Abs(velocity) < RestingSpeed ? 0 : velocity * MathF.Exp(-Friction * seconds);
        Offset += velocity * seconds;
        if (Offset < MinOffset || Offset > MaxOffset)
            SpringTo(Offset);
        if (!isSettling || Math.Abs(velocity) > RestingSpeed * 8)
            return;
        isSettling = false;
        OnSettle?.Invoke(target ?? Offset + velocity / Friction);
    }
}
