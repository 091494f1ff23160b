namespace Orvane.Game;

/// <summary>The hub between battles.</summary>
public sealed class SceneLobby : SceneBase
{
    protected override ISceneObject Content() => new LobbyManager();
}
