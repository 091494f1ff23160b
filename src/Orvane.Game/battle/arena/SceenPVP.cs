namespace Orvane.Game;

/// <summary>A fight in the arena.</summary>
public sealed class SceenPVP : SceneBase
{
    protected override ISceneObject Content() => new PVPManager();
}
