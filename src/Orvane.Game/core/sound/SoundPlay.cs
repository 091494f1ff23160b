namespace Orvane.Game;

/// <summary>Plays a sound when its node appears, while <see cref="isPlay"/> allows it.</summary>
public sealed class SoundPlay : Component
{
    /// <summary>An object at this x is parked out of sight.</summary>
    const float ParkedX = 1000;

    public static bool isPlay;

    public string audioName = "";

    public void Play(string name)
    {
        if (name != "")
            Audio.Play(name);
    }

    protected override void OnActivate()
    {
        if (isPlay && Node.WorldPosition.X != ParkedX)
            Play(audioName);
    }
}
