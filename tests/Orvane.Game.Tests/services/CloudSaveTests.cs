/*
 * Tests how the local save and its cloud copy stay in step: which save wins, which device owns it,
 * and what happens while the server is away. Earn is the usual move: it sets the gems and saves,
 * so the amount marks which save arrived where. Tests with two devices run both against the shared
 * backend and copy the identity file, which makes the second game sign in as the same player under
 * another account stamp. Others put a real server on a local port and take it down or replace it
 * during play. Sync comes before a look at the cloud wherever requests may still be under way.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Game.Tests;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets a folder and a backend of its
    /// own.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvane-");
    readonly TestBackend shared;

    /// <summary>
    /// The backend's clock starts at a fixed moment and moves only when told to, so results do not
    /// depend on the day of the run.
    /// </summary>
    public CloudSaveTests() => shared = new(folder.FullName, new FakeTimeProvider(new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero)));

    public void Dispose()
    {
        // The backend works in this folder, so it is closed before the folder is deleted.
        shared.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Only_a_newer_save_is_uploaded_and_every_hundredth_is_backed_up()
    {
        using var game = GameDriver.InLobby();
        // Each row gives the version to save, the save point, and the versions then expected in
        // the cloud and in the backup. Version 50 and the repeated 101 are not newer and stay out.
        // The first 200 is local only, so the cloud is still at 101 and the second 200 goes up and
        // is backed up.
        foreach (var (version, point, cloud, backup) in new[]
        {
            (99, "Summon", 99, 0), (100, "Summon", 100, 100), (101, "Summon", 101, 100), (101, "Summon", 101, 100), (50, "Summon", 101, 100),
            (200, UserData.LocalOnly, 101, 100), (200, "Summon", 200, 200),
        })
        {
            // Gems rise by one each round, so every save can be told apart. The cloud copy is read
            // before saving to know what a rejected save must leave in place.
            var (previous, gem) = (game.Cloud!, ++game.Player.gem);
            // Saving raises the version by one, so it is set one lower to arrive at the row's
            // number.
            game.Player.save_version = version - 1;
            game.Player.Save(point);
            Assert.Equal((cloud, cloud > previous.save_version ? gem : previous.gem), (game.Cloud!.save_version, game.Cloud.gem));
            // The result of the parse is ignored on purpose: before the first backup, as with
            // version 99, nothing is parsed and the version counts as 0.
            SaveData.TryParse(game.Ask(new GetUserDataRequest()).Data.GetValueOrDefault("REAL_BACKUP")?.Value, out var kept);
            Assert.Equal(backup, kept?.save_version ?? 0);
        }
    }

    [Fact]
    public void A_second_device_takes_the_save_over_on_its_first_start_and_the_first_is_stopped()
    {
        using var first = GameDriver.InLobby(new Setup { Backend = shared, Save = save => (save.gem, save.save_version) = (4321, 30) });
        first.Quit();
        // The identity has to be in place before the second game starts, or it would sign in as a
        // new player.
        using (var second = new GameDriver(new() { Backend = shared, Before = game => CopyIdentity(first, game) }).Reach(SceneName.SceneLobby).Sync())
        {
            Assert.Equal((4321, UniqueID.GetAccount()), (second.Player.gem, second.Cloud!.account));
            Assert.NotEqual(0, Defines.gameTime);
        }

        // Starting unseen by the backend leaves the first device as if it had been running all along.
        shared.IsDown = true;
        first.Restart().Sync();
        shared.IsDown = false;
        first.Player.gem = 1;
        first.Player.Save("Summon");
        first.Player.Save("Summon");
        var version = first.Player.save_version;
        first.ExpectMessage(CSV.Base_Account_Already);
        // The 1 gem of the stopped device must not reach the cloud, which keeps the 4321 taken
        // over by the second.
        Assert.Equal((version - 4, 4321), (first.Saved.save_version, first.Cloud!.gem));

        // Returning to the lobby does not get around the stop: the message comes again, the game
        // time stays at 0, and confirming quits the game.
        QuillDefines.Go(SceneName.SceneLobby);
        first.Step(5).Reach(SceneName.SceneLobby).ExpectMessage(CSV.Base_Account_Already);
        Assert.Equal(0, Defines.gameTime);
        first.Tap("buttonOk");
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void A_takeover_whose_write_was_lost_holds_until_another_device_loads()
    {
        using var first = GameDriver.InLobby(new Setup { Backend = shared, Save = save => (save.gem, save.save_version) = (4321, 30) });
        first.Quit();
        // Only writing fails, so the second device can load the save but cannot put its own stamp
        // on the cloud copy.
        shared.Failing.Add("UpdateUserData");
        using var second = new GameDriver(new() { Backend = shared, Before = game => CopyIdentity(first, game) }).Reach(SceneName.SceneLobby).Sync();
        shared.Failing.Clear();
        Assert.NotEqual(UniqueID.GetAccount(), second.Cloud!.account);

        // In the first round the cloud still bears the other device's stamp, and the save must go
        // through all the same. By the second round it bears this device's own.
        foreach (var gems in new[] { 7, 8 })
        {
            Earn(second, gems).Sync();
            Assert.False(NoticePopup.IsActive);
            Assert.Equal((gems, UniqueID.GetAccount()), (second.Cloud!.gem, second.Cloud.account));
        }

        // Once it has arrived, another device that loads the save afterwards stops this one as usual.
        Assert.True(SaveData.TryParse(second.Player.GetSaveData(), out var third));
        (third.account, third.save_version) = ("another device", third.save_version + 10);
        // Written straight to the backend with another account and a version ten higher, this
        // looks like a third device that has loaded and saved.
        second.Ask(new UpdateUserDataRequest(new() { [QuillDefines.SaveKey] = third.ToJson() }, UserDataPermission.Public));
        Earn(second, 9).Sync().ExpectMessage(CSV.Base_Account_Already);
    }

    [Fact]
    public void A_reset_wipes_the_cloud_copy_and_keeps_the_rest_of_the_run_off_the_backend()
    {
        using var game = GameDriver.InLobby(save => save.gem = 50).Sync();
        game.Player.Save("Summon");
        game.Player.Reset();
        // Loading and saving after the reset must not bring the cloud copy back within the same
        // run. The restart then shows that the 50 gems are gone for good.
        game.Player.Load();
        game.Player.Save("Summon");
        Assert.Null(game.Cloud);
        Assert.Equal(0, game.Restart().Player.gem);
    }

    [Fact]
    public void A_save_made_just_before_quitting_still_reaches_the_backend()
    {
        using var game = GameDriver.InLobby().Sync();
        game.Backend.Operations.Clear();
        game.Player.Save("Summon");
        // There is no Sync between saving and quitting, so Quit itself has to see the requests
        // through: first the read that compares versions, then the write.
        game.Quit();
        Assert.Equal(["GetUserData", "UpdateUserData"], game.Backend.Operations);
    }

    [Theory, InlineData(true), InlineData(false)]
    public async Task Play_goes_on_while_a_real_server_is_away_and_the_next_save_catches_up(bool upAtStart)
    {
        // Port 0 lets the system pick a free one. The chosen address is kept, because the silent
        // listener and the later server must answer at the same place.
        var server = await shared.ServeAsync("http://127.0.0.1:0");
        var address = new Uri(server.Urls.Single());
        if (!upAtStart)
            await server.DisposeAsync();
        using var game = GameDriver.InLobby(new Setup { Server = address }).Sync();
        Assert.Equal(upAtStart, PlayFabBase.Instance.IsLogin);
        await server.DisposeAsync();
        Earn(game, 1).Sync();

        // Worse than a server that is down is one that takes the call and says nothing.
        using (var silent = new TcpListener(IPAddress.Loopback, address.Port))
        {
            silent.Start();
            // The driver normally waits for the backend, which would never end here. Without
            // waiting, two seconds of play pass while the request hangs and the save is still
            // written locally.
            game.WaitsForBackend = false;
            Earn(game, 2).Pass(2);
            Assert.False(GameRun.Backend.IsIdle);
            Assert.Equal(2, game.Saved.gem);
        }
        // Waiting is switched on again only after the listener is closed, when the hanging request
        // can fail and Sync can come to an end.
        game.WaitsForBackend = true;
        game.Sync();

        await using var back = await shared.ServeAsync(address.AbsoluteUri);
        // Only 3 has to arrive, since the newest save replaces the ones missed. This also holds
        // for the game that could not sign in at its start.
        Assert.Equal(3, Earn(game, 3).Cloud!.gem);
        Assert.False(NoticePopup.IsActive);
    }

    [Fact]
    public async Task A_server_that_says_too_many_is_played_past_as_one_that_is_away()
    {
        var limited = await shared.ServeAsync("http://127.0.0.1:0", new ServerLimits { AccountsPerHour = 1 });
        var address = new Uri(limited.Urls.Single());
        // The neighbour uses up the one account allowed per hour, so the game's own sign-up is
        // refused.
        using (var neighbour = new HttpTransport(address))
            await neighbour.CallAsync(new LoginWithCustomIDRequest("neighbour", CreateAccount: true, "key"));

        // Refused its new account, the game tells the player why and plays on, as it does while the server is down.
        using var game = new GameDriver(new() { Server = address }).Until(() => NoticePopup.IsActive);
        Assert.Contains("Too many accounts", NoticePopup.Instance!.noticeInfo!.msg);
        Assert.False(PlayFabBase.Instance.IsLogin);
        await limited.DisposeAsync();

        // The new server takes the old address without the limit, so the game can create its
        // account after all and its save goes up.
        await using var back = await shared.ServeAsync(address.AbsoluteUri);
        game.Tap("buttonOk").Reach(SceneName.SceneLobby, seconds: 60).Sync();
        Assert.Equal(3, Earn(game, 3).Cloud!.gem);
    }

    [Fact]
    public void A_public_save_names_its_device_without_giving_away_an_id_that_signs_in()
    {
        using var game = GameDriver.InLobby(new Setup { Backend = shared, Platform = Platform.Desktop }).Sync();
        var published = game.Ask(new GetUserDataRequest()).Data[QuillDefines.SaveKey].Value;
        // The published save is readable by others, so it may carry the account stamp but neither
        // the custom id nor the player id.
        Assert.Contains(UniqueID.GetAccount(), published);
        Assert.DoesNotContain(PlayFabBase.Instance.CustomId, published);
        Assert.DoesNotContain(Device.Handset.Current.Identity.PlayerId, published);

        // A copy that this device stamped before, with its id, is still its own.
        Assert.True(SaveData.TryParse(published, out var before));
        (before.account, before.gem) = (UniqueID.GetDeviceID(), 77);
        // The cloud copy now bears the device id instead of the account stamp. The next save must
        // accept it without the takeover message and replace the stamp.
        game.Ask(new UpdateUserDataRequest(new() { [QuillDefines.SaveKey] = before.ToJson() }, UserDataPermission.Public));
        Earn(game, 5).Sync();
        Assert.False(NoticePopup.IsActive);
        Assert.Equal((5, UniqueID.GetAccount()), (game.Cloud!.gem, game.Cloud.account));
    }

    /// <summary>
    /// Sets the gems, saves at an uploading save point and returns the game for chaining. It does
    /// not wait for the upload; callers add Sync where they need that.
    /// </summary>
    static GameDriver Earn(GameDriver game, int gems)
    {
        game.Player.gem = gems;
        game.Player.Save("Summon");
        return game;
    }

    /// <summary>
    /// File.Copy throws if the target exists, so this must run before the second game has written
    /// an identity of its own.
    /// </summary>
    static void CopyIdentity(GameDriver from, GameDriver to) =>
        File.Copy(Path.Combine(from.Profile, "identity.json"), Path.Combine(to.Profile, "identity.json"));
}
