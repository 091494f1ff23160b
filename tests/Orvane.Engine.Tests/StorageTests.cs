/*
 * Checks that SettingsStore copes with damaged, missing, unreadable and unwritable files, and that
 * Assets.Find stays inside its root. The stores work in a temporary folder, where settings.json
 * holds the latest save, .bak the one before, .tmp the write in progress and .damaged-1 what was
 * set aside. A typical test saves with Write, spoils the disk, and opens a second SettingsStore on
 * the folder to see what really landed. A bare Save retries a failed write once WriteRetry.Pause
 * has passed, so tests advance Time by hand. FileSystemFact skips tests that the machine cannot
 * run.
 */
using System.Diagnostics;

namespace Orvane.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    string SettingsFile => Path.Combine(folder, "settings.json");

    /// <summary>
    /// Immutable files cannot be deleted, so the attribute is cleared from whatever a test left
    /// behind before the folder goes. xUnit calls this after a failed test too.
    /// </summary>
    public void Dispose()
    {
        foreach (var file in Directory.GetFiles(folder))
            Chattr("-i", file);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Cut-off JSON and valid JSON of the wrong shape count as damage alike: a list, or a value
    /// that is an object or null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"gold\": 2")]
    [InlineData("[1]")]
    [InlineData("{\"gold\": {}}")]
    [InlineData("{\"gold\": null}")]
    public void A_damaged_file_is_set_aside_and_the_backup_is_used(string damage)
    {
        var store = new SettingsStore(folder);
        Write(store, 1);
        // The second save makes the first the backup: settings.json now holds 2 and the backup 1,
        // the value expected after the damage.
        Write(store, 2);
        File.WriteAllText(SettingsFile, damage);

        var reopened = new SettingsStore(folder);
        Assert.Equal(1, reopened.GetInt("gold"));
        Assert.Equal([StorageTrouble.Restored], reopened.Troubles);
        Assert.Equal(damage, File.ReadAllText(SettingsFile + ".damaged-1"));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_is_told_once_and_is_tried_again()
    {
        var store = StoreWithABlockedWrite(out var obstacle);
        Write(store, 3);
        Assert.Equal(("WriteFailed", SettingsFile), (string.Join(", ", store.Troubles), store.UnwritableFile));
        Assert.Equal(1, new SettingsStore(folder).GetInt("gold"));

        obstacle.Delete();
        // Setting the value again lets Save try at once, with no time passed, though the value is
        // the same as in the failed write.
        Write(store, 3);
        Assert.Equal(3, new SettingsStore(folder).GetInt("gold"));
    }

    [FileSystemFact(Needs.FullDevice)]
    public void A_write_to_a_full_disk_leaves_no_temporary_file_and_is_tried_again_a_little_later()
    {
        var store = new SettingsStore(folder);
        Write(store, 1);
        // The link sends the temporary file's bytes to a device that refuses writes as if the disk
        // were full.
        File.CreateSymbolicLink(SettingsFile + ".tmp", "/dev/full");
        Write(store, 2);
        Assert.False(File.Exists(SettingsFile + ".tmp"));
        Assert.Equal([StorageTrouble.WriteFailed], store.Troubles);

        // The link is gone by now, so this save could land; it is held back because no time has
        // passed since the failure.
        store.Save();
        Assert.Equal(1, new SettingsStore(folder).GetInt("gold"));
        Time.Advance((float)WriteRetry.Pause.TotalSeconds);
        store.Save();
        Assert.Equal(2, new SettingsStore(folder).GetInt("gold"));
        Assert.False(store.IsFailing);
    }

    [Fact]
    public void A_copy_set_aside_while_a_write_is_failing_leaves_that_write_to_be_tried_again()
    {
        var store = StoreWithABlockedWrite(out var obstacle);
        store.SetAside("save", "unreadable");
        Assert.True(store.IsFailing);

        obstacle.Delete();
        Time.Advance((float)WriteRetry.Pause.TotalSeconds);
        store.Save();
        Assert.Equal(2, new SettingsStore(folder).GetInt("gold"));
        Assert.False(store.IsFailing);
    }

    /// <summary>Null stands for a file that is not there, and "good" for the one that the store wrote.</summary>
    [Theory]
    [InlineData(null, "good", StorageTrouble.Missing, 1)]
    [InlineData("{", "[", StorageTrouble.Lost, 0)]
    [InlineData("good", "[", null, 2)]
    public void A_missing_file_is_told_and_a_damaged_one_is_set_aside_rather_than_overwritten(
        string? file, string backup, StorageTrouble? told, int gold)
    {
        // The file will hold 2 and the backup 1, so gold tells which was read: 2 for the file, 1
        // for the backup, 0 when neither can be used.
        var store = new SettingsStore(folder);
        Write(store, 1);
        Write(store, 2);
        Damage(SettingsFile, file);
        Damage(SettingsFile + ".bak", backup);

        var reopened = new SettingsStore(folder);
        Assert.Equal(gold, reopened.GetInt("gold"));
        Assert.Equal(told is { } trouble ? [trouble] : [], reopened.Troubles);
        // Two saves replace both the file and the backup, so damaged text can be found afterwards
        // only if it was set aside first.
        Write(reopened, 5);
        Write(reopened, 6);
        foreach (var (name, damage) in new[] { (SettingsFile, file), (SettingsFile + ".bak", backup) })
            Assert.Equal(damage is null or "good" ? null : damage, File.Exists(name + ".damaged-1") ? File.ReadAllText(name + ".damaged-1") : null);

        static void Damage(string name, string? damage)
        {
            if (damage == null)
                File.Delete(name);
            else if (damage != "good")
                File.WriteAllText(name, damage);
        }
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_named_as_what_cannot_be_written()
    {
        Directory.CreateDirectory(SettingsFile);
        var store = new SettingsStore(folder);
        Write(store, 1);
        Time.Advance((float)WriteRetry.Pause.TotalSeconds);
        Write(store, 2);
        Assert.Equal(("WriteFailed", SettingsFile), (string.Join(", ", store.Troubles), store.UnwritableFile));
    }

    [FileSystemFact(Needs.LockedFiles)]
    public void Writes_that_cannot_replace_the_file_leave_the_older_backup_as_it_is()
    {
        var store = new SettingsStore(folder);
        Write(store, 1);
        Write(store, 2);
        Chattr("+i", SettingsFile);
        for (var attempt = 3; attempt < 6; attempt++)
        {
            Time.Advance((float)WriteRetry.Pause.TotalSeconds);
            Write(store, attempt);
        }
        Assert.Equal(("WriteFailed", SettingsFile), (string.Join(", ", store.Troubles), store.UnwritableFile));
        // Three writes failed and the backup still holds 1. Had a failed attempt refreshed it from
        // settings.json, this would read 2.
        Assert.Equal("1", new SettingsStore(folder).GetPreviousString("gold"));

        Chattr("-i", SettingsFile);
        Time.Advance((float)WriteRetry.Pause.TotalSeconds);
        store.Save();
        var landed = new SettingsStore(folder);
        Assert.Equal((5, "2"), (landed.GetInt("gold"), landed.GetPreviousString("gold")));
    }

    [FileSystemFact(Needs.LockedFiles)]
    public void A_damaged_file_that_cannot_be_set_aside_is_told_kept_and_set_aside_once_it_can_be()
    {
        var store = new SettingsStore(folder);
        Write(store, 1);
        Write(store, 2);
        File.WriteAllText(SettingsFile, "{");
        Chattr("+i", SettingsFile);

        var reopened = new SettingsStore(folder);
        Assert.Equal((1, SettingsFile), (reopened.GetInt("gold"), reopened.UnwritableFile));
        Assert.Equal([StorageTrouble.Restored, StorageTrouble.WriteFailed], reopened.Troubles);
        Write(reopened, 3);
        Assert.Equal("{", File.ReadAllText(SettingsFile));

        Chattr("-i", SettingsFile);
        Time.Advance((float)WriteRetry.Pause.TotalSeconds);
        // One Save does both jobs now: the damaged text goes to .damaged-1, and the pending 3
        // takes its place.
        reopened.Save();
        Assert.Equal(("{", 3), (File.ReadAllText(SettingsFile + ".damaged-1"), new SettingsStore(folder).GetInt("gold")));
    }

    [FileSystemFact(Needs.UnreadableFile)]
    public void A_file_that_cannot_be_read_is_told_as_damage_and_the_backup_is_used()
    {
        var store = new SettingsStore(folder);
        Write(store, 1);
        Write(store, 2);
        File.Delete(SettingsFile);
        File.CreateSymbolicLink(SettingsFile, FileSystemFactAttribute.UnreadableFile);

        var reopened = new SettingsStore(folder);
        Assert.Equal((1, "Restored"), (reopened.GetInt("gold"), string.Join(", ", reopened.Troubles)));
        // The set-aside name still resolves to the same target, which shows that the link itself
        // was moved; copying its contents would have needed the very read that fails.
        Assert.Equal(FileSystemFactAttribute.UnreadableFile, File.ResolveLinkTarget(SettingsFile + ".damaged-1", false)?.FullName);
    }

    [Fact]
    public void After_a_wipe_the_backup_no_longer_holds_what_was_wiped()
    {
        var store = new SettingsStore(folder);
        store.SetString("save", "old");
        store.Save();
        store.SetInt("gold", 1);
        store.Save();
        store.DeleteAll();
        // The second save left "old" in both the file and the backup, so the wipe has to reach the
        // backup too, and this store shows it gone before the next save.
        Assert.Null(store.GetPreviousString("save"));
        store.Save();
        Write(store, 2);
        Assert.Null(new SettingsStore(folder).GetPreviousString("save"));
    }

    [Fact]
    public void A_resource_path_cannot_leave_the_assets()
    {
        // A ".." is accepted while the path ends up under the root; the other two climb out, one
        // of them from an absolute path.
        Assert.NotNull(Assets.Find("Images/../appsettings", ".json"));
        Assert.Null(Assets.Find("../Orvane", ".slnx"));
        Assert.Null(Assets.Find(Path.Combine(Assets.Root, "../Orvane"), ".slnx"));
    }

    /// <summary>A store that holds 1 gold on disk while its write of 2 is blocked by a folder in the way.</summary>
    SettingsStore StoreWithABlockedWrite(out DirectoryInfo obstacle)
    {
        var store = new SettingsStore(folder);
        Write(store, 1);
        // A file cannot be created where a folder of that name stands, so the write fails and
        // settings.json keeps its 1. The folder is empty, so callers can remove it with a plain
        // Delete.
        obstacle = Directory.CreateDirectory(SettingsFile + ".tmp");
        Write(store, 2);
        return store;
    }

    static void Write(SettingsStore store, int gold)
    {
        store.SetInt("gold", gold);
        store.Save();
    }

    /// <summary>Sets or clears a file's attributes; the immutable one keeps even the owner from replacing or moving the file.</summary>
    internal static bool Chattr(string change, string file)
    {
        try
        {
            // The exit code tells whether the change was made; chattr's complaints are kept out of
            // the test output. A system without the program ends in the catch below, which counts
            // as no change.
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, file]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

public enum Needs { FullDevice, LockedFiles, UnreadableFile }

/// <summary>A fact that needs something of the system that not every machine has. Elsewhere it is reported as skipped.</summary>
public sealed class FileSystemFactAttribute : FactAttribute
{
    /// <summary>A file that the system lists as there, but whose first read fails.</summary>
    public const string UnreadableFile = "/proc/self/mem";

    static readonly Lazy<bool> CanLock = new(() =>
    {
        var probe = Path.GetTempFileName();
        var locked = StorageTests.Chattr("+i", probe);
        try
        {
            // Whoever may set the attribute may also be able to write through it, which would make it no lock at all.
            return locked && !Writes(probe);
        }
        finally
        {
            // The attribute must go first, or the delete would fail.
            StorageTests.Chattr("-i", probe);
            File.Delete(probe);
        }
    });

    /// <summary>
    /// A null Skip lets the test run. CanLock is lazy and asked for LockedFiles alone, so the other
    /// needs do not pay for its probe.
    /// </summary>
    public FileSystemFactAttribute(Needs needs) => Skip = needs switch
    {
        Needs.FullDevice when !File.Exists("/dev/full") => "There is no device that is always full.",
        Needs.LockedFiles when !CanLock.Value => "Files cannot be made immutable here.",
        Needs.UnreadableFile when !File.Exists(UnreadableFile) => "There is no file here that cannot be read.",
        _ => null,
    };

    static bool Writes(string file)
    {
        try
        {
            File.WriteAllText(file, "");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
