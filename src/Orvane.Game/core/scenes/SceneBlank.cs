namespace Orvane.Game;

/// <summary>Where the game stands when it cannot go on: the night, and room for a message.</summary>
public sealed class SceneBlank : SceneBase
{
    protected override ISceneObject Content() => Stack(Backdrop("Images/Title/backdrop"), Motes());

    protected override void SceneLoaded()
    {
        base.SceneLoaded();
        Time.Scale = 1;
        Quill_ScreenFader.Instance.Play(Quill_ScreenFader.KIND.FADE_OUT, 0.3f);
    }
}
