namespace Orvane.Engine;

/// <summary>A short piece of choreography: how a node looks at each moment, in seconds, up to the clip's length.</summary>
public sealed record AnimationClip(float Length, Action<Node, float> Pose);

/// <summary>Plays a clip on its node in real time, whatever the pause and the battle speed do. Deactivation stops it.</summary>
public sealed class AnimationPlayer(AnimationClip clip) : Component
{
    Action? finished;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float ClipTime { get; set; }

    public void Play(Action? onFinished = null, float from = 0)
    {
        (IsPlaying, ClipTime, finished) = (true, from, onFinished);
        clip.Pose(Node, from);
    }

    /// <summary>Stops without the callback and shows the first pose.</summary>
    public void Rewind()
    {
        Play();
        IsPlaying = false;
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;
        ClipTime = Math.Min(clip.Length, ClipTime + Math.Min(Time.UnscaledDelta, 0.1f));
        clip.Pose(Node, ClipTime);
        IsPlaying = ClipTime < clip.Length;
        if (!IsPlaying)
            finished?.Invoke();
    }

    protected override void OnDeactivate() => IsPlaying = false;
}
