/*
 * Follows the road from the title to the lobby, covering the network, the client version, sign-in,
 * the ban list and the choice between local and cloud save. Each test prepares a profile, the
 * backend or a static setting before the title acts on it, then drives the game with Until, Reach
 * or ExpectMessage. Where a finished upload matters, Sync comes before the local save is compared
 * with its cloud copy.
 */
using Orvane.Protocol;

namespace Orvane.Game.Tests;

public class TitleRoadTests
{
    [Fact]
    public void Every_game_starts_from_the_shipped_tables_whatever_an_earlier_one_changed_in_them()
    {
        // The first game is disposed before the second starts, so the changed HP could only
        // survive in the static tables.
        using (GameDriver.InLobby())
            CSVData.FindRaid(1)!.HP = 1;
        using var game = GameDriver.InLobby();
        Assert.Equal(CSVData.GetRaidList()[0].HP, CSVData.FindRaid(1)!.HP);
    }

    [Theory]
    [InlineData(Platform.Android, "LoginWithAndroidDeviceID")]
    [InlineData(Platform.IPhonePlayer, "LoginWithGameCenter")]
    [InlineData(Platform.Desktop, "LoginWithCustomID")]
    public void A_fresh_profile_reaches_the_lobby_signed_in_with_its_third_save_on_both_sides(Platform platform, string login)
    {
        using var game = new GameDriver(new() { Platform = platform });
        game.Until(() => game.Scene == SceneName.SceneTitle && PlayFabBase.Instance.IsLogin).Sync();
        Assert.Equal((3, 3), (game.Saved.save_version, game.Cloud!.save_version));
        Assert.Equal(UniqueID.GetAccount(), game.Cloud.account);
        Assert.Equal(login, game.Backend.Operations[0]);

        var id = PlayFabBase.Instance.PlayFabId;
        // The restart keeps the profile, so signing in again must find the same account.
        game.Reach(SceneName.SceneLobby).Restart();
        Assert.True(PlayFabBase.Instance.IsLogin);
        Assert.Equal(id, PlayFabBase.Instance.PlayFabId);
        // The login key must not stand in the settings file as readable text.
        Assert.DoesNotContain(Device.Handset.Current.Identity.LoginKey, File.ReadAllText(Path.Combine(game.Profile, "settings.json")));
    }

    /// <summary>
    /// A cloud save wins only with a higher version: 55 beats 40 and ends at 58, three up. On a
    /// tie, a lower version or unreadable text the local save stays and ends two up, as from 55 to
    /// 57. The gem count, 1 in the local save and 2 in the cloud, tells which was kept.
    /// </summary>
    [Theory]
    [InlineData(40, """{"save_version":55,"gem":2}""", 58, 2)]
    [InlineData(55, """{"save_version":55,"gem":2}""", 57, 1)]
    [InlineData(55, """{"save_version":40,"gem":2}""", 57, 1)]
    [InlineData(20, "", 22, 1)]
    [InlineData(20, "not a save", 22, 1)]
    public void The_higher_save_version_wins_and_is_stamped(int localVersion, string cloud, int version, int gem)
    {
        using var game = AtTitleWithCloudCopy(cloud, localVersion);
        // The version moves off its starting value once the title has dealt with the save;
        // checking sooner would read the untouched one.
        game.Until(() => game.Saved.save_version != localVersion).Sync();
        Assert.Equal((version, gem), (game.Saved.save_version, game.Saved.gem));
        Assert.Equal(game.Saved.ToJson(), game.Cloud!.ToJson());
    }

    [Fact]
    public void A_cloud_copy_that_cannot_be_read_is_left_alone_and_the_local_save_goes_on()
    {
        using var game = AtTitleWithCloudCopy("""{"save_version":900,"gem":2}""", localVersion: 5);
        // Version 900 would win if it could be read, so only the failed read keeps the local save
        // in play. Uploading after that failure would overwrite the newer copy.
        game.Backend.Failing.Add("GetUserData");
        game.Reach(SceneName.SceneLobby, seconds: 9);
        game.Backend.Failing.Clear();
        Assert.Equal((1, 900), (game.Player.gem, game.Cloud!.save_version));
    }

    [Fact]
    public void A_database_that_cannot_be_opened_is_a_login_error_on_the_way_to_the_lobby()
    {
        // The database file is filled with 4096 letters, so it exists but is no database. Login
        // fails, yet the 77 saved gems must reach the lobby.
        using var game = new GameDriver(new()
        {
            Save = Saves.Newcomer + (save => save.gem = 77),
            Before = game => File.WriteAllText(Path.Combine(game.Profile, "backend.db"), new('x', 4096)),
        });
        game.Until(() => NoticePopup.IsActive).Reach(SceneName.SceneLobby);
        Assert.False(PlayFabBase.Instance.IsLogin);
        Assert.Equal(77, game.Player.gem);
    }

    [Fact]
    public void Without_a_network_the_title_asks_again_until_there_is_one()
    {
        using var game = new GameDriver(new());
        App.IsOnline = false;
        // Answering while offline brings the same question back; only the tap after the network
        // returns lets the title go on.
        game.ExpectMessage(CSV.Base_Internet_Check).Tap("buttonOk").ExpectMessage(CSV.Base_Internet_Check);
        App.IsOnline = true;
        game.Tap("buttonOk").Reach(SceneName.SceneLobby);
        Assert.True(PlayFabBase.Instance.IsLogin);
    }

    [Fact]
    public void An_old_client_is_sent_to_the_store_without_signing_in()
    {
        using var game = new GameDriver(new());
        ServerData.version = 1000;
        // Fifteen seconds pass so that a late sign-in or scene change would be caught by the
        // checks below.
        game.ExpectMessage(CSV.Lobby_TitleNews_Update).Tap("buttonOk").Pass(15);
        Assert.EndsWith("?id=org.example.orvane", Assert.Single(game.Shell.Opened).AbsoluteUri);
        Assert.Empty(game.Backend.Operations);
        Assert.Equal(SceneName.SceneTitle, game.Scene);
    }

    [Fact]
    public void A_player_on_the_ban_list_who_is_sent_back_to_the_title_stays_there()
    {
        using var game = GameDriver.InLobby().Sync();
        // The list is set after signing in, so the ban is met only on the way back through the
        // title.
        ServerData.ban_list = new() { playFabIds = [PlayFabBase.Instance.PlayFabId] };
        QuillDefines.Go(SceneName.SceneTitle);
        game.Reach(SceneName.SceneTitle).ExpectMessage(CSV.Lobby_Player_Ban).Tap("buttonOk").Pass(15);
        Assert.Equal(SceneName.SceneTitle, game.Scene);
    }

    /// <summary>Signs in during the title's wait, to leave a cloud copy for its road to find.</summary>
    static GameDriver AtTitleWithCloudCopy(string cloud, int localVersion)
    {
        var game = new GameDriver(new() { Save = save => (save.save_version, save.gem) = (localVersion, 1) }).Reach(SceneName.SceneTitle);
        // Uses the handset's own player id, so that the title's later sign-in reaches this same
        // account and finds the copy.
        game.Ask(new LoginWithAndroidDeviceIDRequest(Device.Handset.Current.Identity.PlayerId, CreateAccount: true));
        game.Ask(new UpdateUserDataRequest(new() { [QuillDefines.SaveKey] = cloud }));
        return game;
    }
}
