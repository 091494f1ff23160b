/*
 * Checks how the player's save survives damage, missing files and blocked writes, using a running
 * game with its own profile folder. The tests save, tamper with settings.json or its backup, then
 * load or restart and look at the player, the stored save, the backend's copy and the notice
 * shown. Each write turns the previous file into the backup, so the number and order of saves
 * decide which copies are still good. Files are edited by hand only after Quit, and Restart reads
 * them again.
 */
using System.Text.Json.Nodes;

namespace Orvane.Game.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The closing brace is missing, so the text cannot be parsed.
    /// </summary>
    const string Damaged = """{"gem":12""";

    readonly GameDriver game = GameDriver.InLobby();

    UserData Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_save_is_stamped_and_on_disk_at_once_and_a_load_drops_what_came_after_it()
    {
        var version = Player.save_version;
        (Player.gem, Player.play_time, Player.server_time, Player.locale, Player.account) = (5, -5, -5, "", "");
        Player.Save(UserData.LocalOnly);
        var saved = game.Saved;
        // Saving raises the version by one and fills in the empty language and account.
        Assert.Equal((version + 1, "English", "Android", UniqueID.GetAccount()),
            (saved.save_version, saved.locale, saved.device, saved.account));
        Assert.Matches(@"^03/04/2026 12:\d\d:\d\d$", saved.last_save);

        (Player.gem, Player.is_change_name) = (99, true);
        Player.Load();
        // The unsaved gems and the change flag are gone. A negative play_time reads back as 0,
        // whereas a negative server_time is kept.
        Assert.Equal((5, false, 0, -5), (Player.gem, Player.is_change_name, Player.play_time, Player.server_time));
    }

    [Fact]
    public void A_banned_player_saves_nothing()
    {
        // The stored text is taken before the ban and must be the same afterwards, so the changed
        // gems never reach it.
        var before = Player.GetSaveData();
        (Player.gem, Player.is_ban) = (5, true);
        Player.Save("Summon");
        Assert.Equal(before, Player.GetSaveData());
    }

    [Fact]
    public void After_a_reset_the_next_load_starts_a_new_game()
    {
        Player.Reset();
        Player.Load();
        // The load has already written the new game as version 1. That first copy still has an
        // empty join_date, while the player in memory has one equal to last_save.
        Assert.Equal((1, "", 0), (game.Saved.save_version, game.Saved.join_date, game.Saved.unit_inventory.Count));
        Assert.Equal((Player.last_save, 1), (Player.join_date, Player.GetUniqueNo()));
    }

    [Theory]
    [InlineData(1, 5, StorageTrouble.Restored)]
    [InlineData(2, 0, StorageTrouble.Lost)]
    public void A_damaged_save_is_set_aside_and_the_last_good_one_used_if_any(int damagedWrites, int gems, StorageTrouble told)
    {
        // One damaged write leaves this good save in the backup, so 5 gems return. A second one
        // pushes the damage into the backup as well, and the game starts again with 0.
        Player.gem = 5;
        Player.Save(UserData.LocalOnly);
        // The number added to the text tells the damaged copies apart, so the check below can see
        // that each one was set aside.
        for (var write = 0; write < damagedWrites; write++)
            Player.Save(Damaged + write, UserData.LocalOnly, true);
        Player.Load();

        Assert.Equal((gems, gems), (Player.gem, game.Saved.gem));
        // Sorted, because the order in which the folder lists its files is not guaranteed.
        var setAside = Directory.GetFiles(game.Profile, "*.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(Enumerable.Range(0, damagedWrites).Select(write => Damaged + write), setAside);
        game.Until(() => NoticePopup.IsActive);
        Assert.Equal(QuillDefines.GetLocalization($"Storage_{told}"), NoticePopup.Instance!.noticeInfo!.msg);
    }

    /// <summary>
    /// The entry under the save key is replaced, and the file before it is the backup, as after two writes. Without its language the
    /// game writes a setting before it reads the save, which is a write that rotates the backup.
    /// </summary>
    [Theory]
    [InlineData("null", StorageTrouble.Restored, "settings.json.damaged-1")]
    [InlineData("7", StorageTrouble.Restored, "settings.json.REAL_SAVE.damaged-1")]
    [InlineData("", StorageTrouble.Missing, null)]
    [InlineData("at the top", StorageTrouble.Restored, "settings.json.REAL_SAVE.damaged-1")]
    public void A_save_entry_that_is_no_save_is_told_and_the_backup_brought_back_and_kept(string entry, StorageTrouble told, string? aside)
    {
        Player.gem = 9;
        Player.Save("Summon");
        game.Quit();
        var file = Path.Combine(game.Profile, "settings.json");
        // The good file with 9 gems becomes the backup before the main file is altered.
        File.Copy(file, file + ".bak", overwrite: true);
        var settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        // The save is stored as text inside the settings JSON, hence the cast to string before
        // parsing. This copy gets the highest possible int as version and 50 gems, so a wrongly
        // accepted entry would show as 50.
        var top = SaveData.TryParse((string?)settings[QuillDefines.SaveKey], out var save) ? save : throw new InvalidDataException();
        (top.gem, top.save_version) = (50, int.MaxValue);
        // "null" gives an entry that is present but null and "7" a number where text belongs,
        // whereas the empty case is removed altogether just below.
        settings[QuillDefines.SaveKey] = entry switch { "" => null, "at the top" => top.ToJson(), _ => JsonNode.Parse(entry) };
        if (entry == "")
            settings.Remove(QuillDefines.SaveKey);
        settings.Remove("Locale");
        File.WriteAllText(file, settings.ToJsonString());

        game.Restart();
        game.Until(() => NoticePopup.IsActive);
        Assert.Equal(QuillDefines.GetLocalization($"Storage_{told}"), NoticePopup.Instance!.noticeInfo!.msg);
        // Two writes replace both the main file and the backup, so the restored save must outlive
        // the copy it came from and reach the backend too.
        Player.Save("Summon");
        Player.Save("Summon");
        Assert.Equal((9, 9, 9), (Player.gem, game.Saved.gem, game.Cloud!.gem));
        Assert.Equal(Player.save_version, game.Cloud!.save_version);
        // With the entry simply missing there is nothing to set aside, so no file is expected.
        if (aside != null)
            Assert.True(File.Exists(Path.Combine(game.Profile, aside)), $"{aside} is missing.");
    }

    /// <summary>A save that has gone from the settings while the backup holds one that cannot be read: both copies are gone.</summary>
    [Theory]
    [InlineData(Damaged)]
    [InlineData("7")]
    public void A_damaged_save_in_the_backup_behind_settings_without_one_is_told_and_kept(string entry)
    {
        Player.gem = 9;
        Player.Save("Summon");
        game.Quit();
        var file = Path.Combine(game.Profile, "settings.json");
        var settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        // The damaged text is stored as a string, the other case as a bare number.
        settings[QuillDefines.SaveKey] = entry == Damaged ? Damaged : JsonNode.Parse(entry);
        File.WriteAllText(file + ".bak", settings.ToJsonString());
        settings.Remove(QuillDefines.SaveKey);
        settings.Remove("Locale");
        File.WriteAllText(file, settings.ToJsonString());

        game.Restart();
        game.Until(() => NoticePopup.IsActive);
        // With no usable copy on disk, the 9 gems come from the backend, and the notice says so.
        Assert.Equal((QuillDefines.GetLocalization("Storage_FromBackend"), 9), (NoticePopup.Instance!.noticeInfo!.msg, Player.gem));
        game.Tap("buttonOk").Pass(1);
        Assert.False(NoticePopup.IsActive);
        Player.Save("Summon");
        // A later save must leave the set-aside file alone; it still holds the entry exactly as it
        // was found.
        Assert.Equal(entry, File.ReadAllText(Path.Combine(game.Profile, "settings.json.REAL_SAVE.damaged-1")));
    }

    [Fact]
    public void A_damaged_save_whose_copy_cannot_be_set_aside_stays_in_the_file_until_the_copy_is_on_disk()
    {
        Player.gem = 5;
        Player.Save(UserData.LocalOnly);
        Player.Save(Damaged, UserData.LocalOnly, true);
        var aside = Path.Combine(game.Profile, "settings.json.REAL_SAVE.damaged-1");
        // A folder with the name of the set-aside file keeps that file from being created.
        var obstacle = Directory.CreateDirectory(aside);

        Player.Load();
        Assert.Equal(5, Player.gem);
        // The player already has the 5 gems from the backup, but the main file keeps the damaged
        // text, as it is the only copy until the set-aside file exists.
        Assert.Equal(Damaged, StoredSave());
        game.Until(() => NoticePopup.IsActive);
        Assert.Equal(string.Format(QuillDefines.GetLocalization("Storage_WriteFailed"), aside), NoticePopup.Instance!.noticeInfo!.msg);

        obstacle.Delete();
        // Waits just longer than one retry pause. The retry then writes the copy first and can
        // replace the damaged entry after it.
        game.Pass((float)WriteRetry.Pause.TotalSeconds + 1);
        Assert.Equal((Damaged, 5), (File.ReadAllText(aside), game.Saved.gem));
    }

    [Fact]
    public void A_save_that_cannot_be_written_names_the_file_that_is_in_the_way()
    {
        // A folder in place of the temporary file blocks the write. The notice is expected to name
        // settings.json itself, not the temporary file.
        Directory.CreateDirectory(Path.Combine(game.Profile, "settings.json.tmp"));
        Player.Save("Summon");
        game.Until(() => NoticePopup.IsActive);
        Assert.Equal(string.Format(QuillDefines.GetLocalization("Storage_WriteFailed"), Path.Combine(game.Profile, "settings.json")),
            NoticePopup.Instance!.noticeInfo!.msg);
    }

    /// <summary>
    /// A cleaner takes the whole profile while the game runs. Where a file stands in the folder's way it cannot be made again, which is
    /// told and tried again until the way is clear.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_profile_removed_while_the_game_runs_is_made_again_with_the_save_the_account_and_the_backend(bool blocked)
    {
        // Synchronising first makes sure that the backend knows the account before the folder
        // disappears.
        game.Sync();
        var (login, device) = (File.ReadAllText(Path.Combine(game.Profile, "identity.json")), File.ReadAllText(Path.Combine(game.Profile, "device.json")));
        var player = PlayFabBase.Instance.PlayFabId;
        Directory.Delete(game.Profile, recursive: true);
        // A file with the folder's own name prevents the folder from being created.
        if (blocked)
            File.WriteAllText(game.Profile, "");
        Player.gem = 77;
        Player.Save("Summon");
        if (blocked)
        {
            game.Until(() => NoticePopup.IsActive);
            Assert.Equal(string.Format(QuillDefines.GetLocalization("Storage_WriteFailed"), Path.Combine(game.Profile, "settings.json")),
                NoticePopup.Instance!.noticeInfo!.msg);
            game.Tap("buttonOk").Pass(1);
            // Clears the way; the next retry should then succeed without another save by the
            // player.
            File.Delete(game.Profile);
        }

        game.Until(() => NoticePopup.IsActive, (float)WriteRetry.Pause.TotalSeconds + 1);
        Assert.Equal(QuillDefines.GetLocalization("Storage_Remade"), NoticePopup.Instance!.noticeInfo!.msg);
        game.Sync().Step(2);
        // Both identity files must come back with the same content, otherwise the next start would
        // log in as somebody else.
        Assert.Equal((login, device), (File.ReadAllText(Path.Combine(game.Profile, "identity.json")), File.ReadAllText(Path.Combine(game.Profile, "device.json"))));
        game.Tap("buttonOk").Pass(1);
        // The database is made again outside the game's own steps, so this waits in real time, for
        // a minute at most.
        Assert.True(SpinWait.SpinUntil(() => game.Backend.Database.Remade > 0, TimeSpan.FromMinutes(1)));

        // The backend's store is read from its file again, which knows the account and holds the save sent after the removal.
        game.Quit();
        game.Backend.Reopen();
        game.Restart();
        Assert.Equal((player, 77, 77), (PlayFabBase.Instance.PlayFabId, Player.gem, game.Cloud!.gem));
        Assert.False(NoticePopup.IsActive);
    }

    /// <summary>
    /// Each save adds one to the version, so the first of the three reaches TopVersion - 1. The
    /// later ones must not replace it with a save that the restart cannot load; the player is told,
    /// and the 9 gems remain.
    /// </summary>
    [Fact]
    public void A_save_one_below_the_top_version_is_kept_through_later_saves_and_a_restart()
    {
        (Player.gem, Player.save_version) = (9, SaveData.TopVersion - 2);
        Player.Save("Summon");
        Player.Save("Summon");
        Player.Save("Summon");
        game.Until(() => NoticePopup.IsActive);
        Assert.Equal(QuillDefines.GetLocalization("Storage_Outgrown"), NoticePopup.Instance!.noticeInfo!.msg);

        game.Restart();
        Assert.Equal(9, Player.gem);
    }

    /// <summary>The save entry as the file on disk holds it, read without a store, which would set damage aside.</summary>
    string? StoredSave() => (string?)JsonNode.Parse(File.ReadAllText(Path.Combine(game.Profile, "settings.json")))![QuillDefines.SaveKey];
}
