/*
 * Shows the title, the home screen and the messages for quitting and for trouble with saving, in
 * each language. Both save messages are provoked through the real profile folder on disk.
 */
namespace Orvane.Game.Tests;

public class HomeScreens
{
    [Theory, EveryLanguage]
    public void Title_and_home(Language language)
    {
        using var game = new GameDriver(new() { Language = language, Save = Saves.Newcomer + Saves.Stocked });
        game.Reach(SceneName.SceneTitle).Inspect("Title", settle: 2);
        game.Reach(SceneName.SceneLobby).Inspect("Home");
        game.Back().ExpectMessage(CSV.Base_Quit).Inspect("Message_Quit").Tap("buttonNo").Settle();

        // The notice names the file that cannot be written, a long path in the player's profile.
        Directory.CreateDirectory(Path.Combine(game.Profile, "settings.json.tmp"));
        // A directory now occupies the name of the temporary settings file, so writing it fails.
        game.Player.Save("Summon");
        game.Until(() => NoticePopup.IsOnScreen).Inspect("Message_SaveFailed").Tap("buttonOk").Settle();

        Directory.Delete(game.Profile, recursive: true);
        // With the whole profile folder deleted, this save has to create it again, and a notice
        // says so.
        game.Player.Save("Summon");
        game.Until(() => NoticePopup.IsOnScreen).Inspect("Message_ProfileRemade");
    }
}
