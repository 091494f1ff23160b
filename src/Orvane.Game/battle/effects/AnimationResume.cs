namespace Orvane.Game;

/// <summary>Lets its node's clip go on from where it was when the node is shown again.</summary>
public sealed class AnimationResume : Component
{
    AnimationPlayer? anim;
    float time;
    bool isPlaying;

    protected override void OnCreate() => anim = Node.Get<AnimationPlayer>();

    protected override void OnActivate()
    {
        if (isPlaying)
            anim?.Play(from: time);
    }

    protected override void OnFrame()
    {
        if (anim is { IsPlaying: true })
            (isPlaying, time) = (true, anim.ClipTime);
    }
}
