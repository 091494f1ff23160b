namespace Orvane.Game;

/// <summary>What a clip can call at a moment of its choreography.</summary>
public sealed class AnimationEventListener : Component
{
    public Action<string>? CallString;

    public void SetString(string text) => CallString?.Invoke(text);

    public void SetSound(string audioName)
    {
        if (audioName != "")
            QuillDefines.PlaySFX(audioName);
    }
}
