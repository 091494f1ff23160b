using Orvane.Device;

namespace Orvane.Game;

/// <summary>The root of a game scene: its content, which is switched on once the load is complete, its fader and its message box.</summary>
public abstract class SceneBase : Component
{
    protected Node root = null!;

    protected abstract ISceneObject Content();

    protected sealed override Node Build() => Stack(root = Content().Hidden().Node, new Quill_ScreenFader(), new NoticePopup());

    protected override void OnCreate()
    {
        Handset.Current.Analytics.SendScreen($"Screen : {Node.Name}");
        EventManager.AddListener(Quill_Scene.EVENT.SceneLoaded, SceneLoaded);
    }

    protected override void OnActivate()
    {
        if (Quill_Scene.Instance == null)
            Scenes.Load(GameRun.PersistentScene);
    }

    protected virtual void SceneLoaded() => root.SetActive(true);
}
