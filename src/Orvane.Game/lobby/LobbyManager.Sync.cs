namespace Orvane.Game;

// What the lobby learns from the backend at each visit: title data, news and the time spent away.
public sealed partial class LobbyManager
{
    void GoTitle(Action? arrived = null) => QuillDefines.Go(Quill_Scene.SceneName.SceneTitle, arrived);
}
