/*
 * Checks scene changes, the loading wall, the stored language, storage notices, the node pool,
 * countdown text and text encryption. The scene tests drive a whole game through GameDriver and
 * then read shared static state such as NoticePopup and SettingsStore. The pool test needs only a
 * Stage, and the last two call a static method directly.
 */
namespace Orvane.Game.Tests;

public class CoreTests
{
    [Fact]
    public void A_scene_change_during_another_wins_and_its_message_arrives()
    {
        using var game = GameDriver.InLobby();
        QuillDefines.Go(SceneName.SceneTitle, () => QuillDefines.Tell(CSV.Base_Server_Wait));
        game.Step();
        // One step leaves the change to the title unfinished, so this second change must replace
        // it without losing the message handed to the first.
        QuillDefines.Go(SceneName.SceneBlank);
        game.Reach(SceneName.SceneBlank).ExpectMessage(CSV.Base_Server_Wait);
        Assert.Single(Stage.SceneLayer.Children);
    }

    [Fact]
    public void The_loading_wall_blocks_everything_and_gives_up_ten_seconds_after_it_was_last_raised()
    {
        using var game = GameDriver.InLobby();
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        game.Pass(9).Back();
        // Raised again after 9 seconds, the wall counts its ten seconds anew: it still stands
        // after 9.9 more and is gone at 10.1.
        EventManager.Broadcast(LoadingUI.EVENT.ACTIVE);
        game.Pass(9.9f);
        Assert.False(NoticePopup.IsActive || game.Find("btn_tower").Any(GameDriver.IsReachable));
        game.Pass(0.2f);
        Assert.False(LoadingUI.isActive);
    }

    /// <summary>
    /// "3" is a case because enum parsing in .NET accepts numbers; it must fall back to the
    /// device's Korean just as an unknown name does.
    /// </summary>
    [Theory]
    [InlineData("German", German)]
    [InlineData("Klingon", Korean)]
    [InlineData("3", Korean)]
    public void The_stored_language_holds_and_an_unknown_one_counts_as_a_first_start(string stored, Language expected)
    {
        using var game = new GameDriver(new() { Language = Korean });
        SettingsStore.Current.SetString("Locale", stored);
        game.Reach(SceneName.SceneTitle);
        Assert.Equal(expected, GlobalOption.Instance.currentLanguage);
        // A second store on the same profile shows that the language was written out, not just
        // held in memory.
        Assert.Equal(expected.ToString(), new SettingsStore(game.Profile).GetString("Locale"));
    }

    [Fact]
    public void Trouble_with_the_files_is_told_until_the_player_has_answered()
    {
        using var game = new GameDriver(new() { Save = Saves.Newcomer });
        SettingsStore.Current.Troubles.Enqueue(StorageTrouble.Restored);
        game.Reach(SceneName.SceneLobby);
        Assert.Equal(QuillDefines.GetLocalization("Storage_Restored"), game.TextOf("lb_text"));
        game.Tap("buttonOk").Pass(1);
        Assert.False(NoticePopup.IsActive);
    }

    [Fact]
    public void A_pool_reuses_its_earliest_parked_copy_at_its_first_scale()
    {
        Stage.Start(new());
        var pool = Stage.SceneLayer.Add(new PoolManager<Node>(() => new(), firstCount: 2));
        Node first = pool.GetObject(), second = pool.GetObject(), third = pool.GetObject();
        second.Scale = new(3);
        // The third copy is parked before the second, so a pool that handed out copies by parking
        // time would return the third.
        pool.DeActive(third);
        pool.DeActive(second);
        Assert.Same(second, pool.GetObject());
        Assert.Equal(Vector2.One, second.Scale);
        Assert.Equal([first, second], pool.GetActiveList());
        Assert.Equal(3, pool.GetCount(onlyActive: false));
    }

    /// <summary>
    /// Time below zero shows as zero, and fractions are cut off. 90060 is one day, one hour and one
    /// minute; the format with days has no seconds.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(3599.4, "59:59")]
    [InlineData(3661.2, "01:01:01")]
    [InlineData(90060, "01day 01:01")]
    public void Countdowns_take_the_shortest_format(double seconds, string text) => Assert.Equal(text, Defines.Countdown(seconds));

    [Fact]
    public void A_secret_text_comes_back() => Assert.Equal("Ünï 탑", SceretString.Decrypt(SceretString.Encrypt("Ünï 탑")));
}
