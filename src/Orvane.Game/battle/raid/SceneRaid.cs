namespace Orvane.Game;

/// <summary>A fight in the boss's lair.</summary>
public sealed class SceneRaid : SceneBase
{
    protected override ISceneObject Content() => new RaidManager();
}
