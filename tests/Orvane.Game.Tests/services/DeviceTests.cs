/*
 * Checks the device services behind the game: video rewards, achievements, state files, toasts,
 * app launching, mail, sharing and web requests. Each test starts a driver in the lobby, calls the
 * service through its singleton or an event, lets frames or seconds pass, and then reads the
 * outcome from the screen, the shell or the profile folder. The singletons and settings are
 * static, so a test may use them only while its own driver is alive, and must undo what it changes
 * in the settings.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Web;
using Orvane.Device;
using static Orvane.Game.Quill_Platform.ACHIEVEMENT_KIND;

namespace Orvane.Game.Tests;

public class DeviceTests
{
    static Quill_Common Facade => Quill_Common.Instance;

    [Fact]
    public void A_video_rewards_only_a_player_who_watches_it_to_the_end()
    {
        using var game = GameDriver.InLobby().Sync();
        var answers = new List<bool>();
        Facade.PlayVideo(answers.Add);
        game.Pass(4).Tap("clip_skip");
        Facade.PlayVideo(answers.Add);
        // The first video was skipped after 4 s and answered false. At 4.8 s the second has not
        // answered yet; the half second after that brings it past its end, to true.
        game.Pass(4.8f);
        Assert.Equal([false], answers);
        game.Pass(0.5f);
        // With no videos to choose from, the third call answers false at once, with no frame in
        // between.
        ServerData.video = [];
        Facade.PlayVideo(answers.Add);
        Assert.Equal([false, true, false], answers);
    }

    [Fact]
    public void An_achievement_is_announced_once_and_kept()
    {
        using var game = GameDriver.InLobby();
        Quill_Platform.Instance.UpdateAchievements(achievement_10_floor_arrival);
        Assert.True(game.Step().Shows("toast"));
        // The restart keeps the profile, so the achievement has to come back from disk. A second
        // unlock of the same kind must then raise no toast and leave the count at 1 of 20.
        game.Restart();
        Quill_Platform.Instance.UpdateAchievements(achievement_10_floor_arrival);
        Quill_Platform.Instance.LoadAchievements();
        Assert.False(game.Step(2).Shows("toast"));
        Assert.Equal((1, 20), (Quill_Platform.Instance.achievement_complete, Quill_Platform.Instance.achievement_total));
    }

    /// <summary>
    /// The frame's write of the device's state is made off the main thread. Read at any moment, as a kill would leave it, the file is
    /// whole and never older than a read before it; the next frame finds the last change on disk.
    /// </summary>
    [Fact]
    public void The_device_state_written_aside_lands_whole_and_in_order()
    {
        using var game = GameDriver.InLobby();
        var file = Path.Combine(game.Profile, "device.json");
        // Only the reader thread touches the two lists until Join returns, so they need no lock.
        // The flag is shared and goes through Volatile, so that the loop is sure to see it change.
        var (reads, torn, done) = (new List<int>(), new List<string>(), false);
        var reader = new Thread(() =>
        {
            while (!Volatile.Read(ref done))
            {
                try
                {
                    using var json = JsonDocument.Parse(File.ReadAllBytes(file));
                    reads.Add(json.RootElement.GetProperty("Achievements").GetArrayLength());
                }
                catch (Exception error) when (error is JsonException or IOException or KeyNotFoundException)
                {
                    // An IOException counts as well as broken JSON: a file that is missing for a
                    // moment while it is replaced would also fail the test.
                    torn.Add(error.Message);
                }
            }
        });
        reader.Start();
        foreach (var kind in Enum.GetValues<Quill_Platform.ACHIEVEMENT_KIND>())
        {
            // One unlock per frame makes the file grow by one entry at a time, so a write landing
            // out of turn shows as a smaller count.
            Quill_Platform.Instance.UpdateAchievements(kind);
            game.Step();
        }
        game.Step();
        Volatile.Write(ref done, true);
        reader.Join();

        Assert.Empty(torn);
        // Sorting changes nothing only if the counts never fall: 3, 3, 4 passes, while 3, 4, 3
        // would not.
        Assert.Equal(reads.Order(), reads);
        Assert.Equal(20, JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("Achievements").GetArrayLength());
    }

    [Fact]
    public void What_the_device_could_not_write_to_a_full_disk_is_written_a_little_later()
    {
        // Only systems that have this device file can play a full disk; on others the test passes
        // without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        using var game = GameDriver.InLobby();
        var file = Path.Combine(game.Profile, "device.json");
        var before = File.ReadAllText(file);
        // State is first written to the .tmp name. A link there to a device that refuses every
        // write with "no space left" makes that step fail while the real file stays readable.
        File.CreateSymbolicLink(file + ".tmp", "/dev/full");
        Quill_Platform.Instance.UpdateAchievements(achievement_10_floor_arrival);
        // The frame writes aside, and the next one hears how that went.
        game.Step(2);
        // The failed attempt must remove the link, or the retry would write into the full device
        // again.
        Assert.False(File.Exists(file + ".tmp"));
        Assert.Equal(before, File.ReadAllText(file));
        // The retry waits for the pause to run out; the extra step lets the frame pick up how the
        // write went.
        game.Pass((float)WriteRetry.Pause.TotalSeconds).Step();
        Assert.NotEqual(before, File.ReadAllText(file));
    }

    [Fact]
    public void A_toast_moves_off_a_text_that_comes_under_it()
    {
        using var game = GameDriver.InLobby();
        Quill_Platform.Instance.UpdateAchievements(achievement_10_floor_arrival);
        var toast = game.Pass(0.5f).Find("toast").Single();
        var before = toast.WorldPosition;
        // Same size and same place as the toast, so the two cover each other completely at first.
        var title = Stage.SceneLayer.Add(new Label(Text.Banner) { Text = "In the way" }.Sized(toast.Size.X, toast.Size.Y).At(before.X, before.Y));

        game.Pass(1);
        // This is the gap between the two boxes on each axis: the distance of their centres less
        // half of both sizes. Boxes 100 wide with centres 120 apart have a gap of 20. A positive
        // gap on one axis is enough to part them.
        var apart = Vector2.Abs(toast.WorldPosition - title.WorldPosition) - (toast.Size + title.Size) / 2;
        Assert.True(apart.X > 0 || apart.Y > 0, $"The toast at {toast.WorldPosition} still hides the text at {title.WorldPosition}.");
        Assert.True(game.Shows("toast"));
    }

    [Fact]
    public void Overlapping_package_checks_each_name_their_own_package()
    {
        using var game = GameDriver.InLobby();
        // Listening has to start before the broadcasts, or the first result could be missed.
        var results = Heard.Payloads<string, bool>(QuillAOS_Utility.EVENT.CHECK_PACKAGE_RESULT);
        AppSettings.Current.InstalledApps["org.example.kite"] = "kite";
        // Both checks are under way together, so each result must carry its own package name. The
        // second name is full of shell characters and must come back whole, as not installed, with
        // nothing started for it.
        foreach (var package in new[] { "org.example.kite", "; rm -rf ~" })
        {
            EventManager.Broadcast(QuillAOS_Utility.EVENT.CHECK_PACKAGE, package);
            EventManager.Broadcast(QuillAOS_Utility.EVENT.START_APPLICATION, package);
        }
        game.Step(2);
        // The settings outlive this game, so the entry is removed before the asserts, where a
        // failure would skip it.
        AppSettings.Current.InstalledApps.Clear();
        Assert.Equal([("org.example.kite", true), ("; rm -rf ~", false)], results);
        Assert.Equal(["kite"], game.Shell.Started);
    }

    [Fact]
    public void Mail_reaches_the_mail_program_word_for_word()
    {
        using var game = GameDriver.InLobby(language: Korean);
        Facade.SendMail();
        // Unescaped, the ampersand would end the subject and begin a bcc field, and the percent
        // sign and line break would be garbled. Parsing the query must give back the same text.
        Facade.SendMail("a&bcc=x@example.org", "100% $(sure)\n#2");
        var mails = game.Shell.Opened.ConvertAll(address => HttpUtility.ParseQueryString(address.Query));
        Assert.Equal($"[Locale : Korean, Version : {Facade.client_version}, OS : Android, ID : {PlayFabBase.Instance.PlayFabId}]", mails[0]["body"]);
        Assert.Equal(("a&bcc=x@example.org", "100% $(sure)\n#2"), (mails[1]["subject"], mails[1]["body"]));
    }

    [Fact]
    public void A_shared_screen_is_saved_as_a_picture_and_gives_the_input_back()
    {
        using var game = GameDriver.InLobby();
        var done = Heard.Events(Quill_Common.EVENT.SharePhotoComplete);
        // There is no picture to save here. Together the two shares must leave one file and one
        // completion event.
        Facade.SharePhoto(tex: null, "nothing");
        Facade.ShareFullScreen("");
        game.Tap("share_close");
        using var saved = Texture.Decode(File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(game.Profile, "shared")))));
        Assert.Equal((1280, 1, true), (saved!.Width, done.Count, QuillDefines.IsTouch));
    }

    [Fact]
    public void A_web_request_that_gets_no_answer_times_out_once()
    {
        using var game = GameDriver.InLobby();
        // Port 0 lets the system pick a free port. The listener never accepts or answers, so the
        // request connects and then hangs.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var results = new List<Quill_WWW.RESULT_KIND>();
        Quill_WWW.Instance.ActionResponse = (kind, _) => results.Add(kind);
        Quill_WWW.Instance.Request($"http://{silent.LocalEndpoint}/");
        game.Pass(2.9f);
        Assert.Empty(results);
        // At 2.9 s nothing has been reported. The further 5 s cover the time-out and leave room
        // for a second report, which must not come.
        game.Pass(5);
        Assert.Equal([Quill_WWW.RESULT_KIND.TIME_OUT], results);
    }

    [Fact]
    public void Damaged_device_files_are_set_aside_and_the_save_is_untouched()
    {
        using var game = GameDriver.InLobby(save => save.gem = 9);
        game.Quit();
        // One file is cut off in the middle; the other is valid JSON whose list is null. Both must
        // be treated as damaged.
        foreach (var (name, damage) in new[] { ("identity.json", "{\"PlayerId\":"), ("device.json", "{\"DeviceId\":\"a\",\"Achievements\":null}") })
            File.WriteAllText(Path.Combine(game.Profile, name), damage);
        Assert.Equal(9, game.Restart().Cloud!.gem);
        Assert.Equal(2, Directory.GetFiles(game.Profile, "*.damaged-1").Length);
        // Nothing is salvaged from a damaged file, not even the readable id; the device gets a new
        // one.
        Assert.NotEqual("a", Handset.Current.Id);
        // The identity file that replaces the damaged one must be readable and writable by its
        // owner alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(game.Profile, "identity.json")));
    }
}
