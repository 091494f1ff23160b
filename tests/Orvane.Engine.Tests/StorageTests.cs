namespace Orvane.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-").FullName;

    string SettingsFile => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
        Assert.Equal([StorageTrouble.WriteFailed], store.Troubles);
        Assert.Equal(1, new SettingsStore(folder).GetInt("gold"));

        obstacle.Delete();
        Write(store, 3);
        Assert.Equal(3, new SettingsStore(folder).GetInt("gold"));
    }

    [Fact]
    public void A_write_to_a_full_disk_leaves_no_temporary_file_and_is_tried_again_a_little_later()
    {
        if (!File.Exists("/dev/full"))
            return;
        var store = new SettingsStore(folder);
        Write(store, 1);
        File.CreateSymbolicLink(SettingsFile + ".tmp", "/dev/full");
        Write(store, 2);
        Assert.False(File.Exists(SettingsFile + ".tmp"));
        Assert.Equal([StorageTrouble.WriteFailed], store.Troubles);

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
        var store = new SettingsStore(folder);
        Write(store, 1);
        Write(store, 2);
        Damage(SettingsFile, file);
        Damage(SettingsFile + ".bak", backup);

        var reopened = new SettingsStore(folder);
        Assert.Equal(gold, reopened.GetInt("gold"));
        Assert.Equal(told is { } trouble ? [trouble] : [], reopened.Troubles);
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
    public void After_a_wipe_the_backup_no_longer_holds_what_was_wiped()
    {
        var store = new SettingsStore(folder);
        store.SetString("save", "old");
        store.Save();
        store.SetInt("gold", 1);
        store.Save();
        store.DeleteAll();
        Assert.Null(store.GetPreviousString("save"));
        store.Save();
        Write(store, 2);
        Assert.Null(new SettingsStore(folder).GetPreviousString("save"));
    }

    [Fact]
    public void A_resource_path_cannot_leave_the_assets()
    {
        Assert.NotNull(Assets.Find("Images/../appsettings", ".json"));
        Assert.Null(Assets.Find("../Orvane", ".slnx"));
        Assert.Null(Assets.Find(Path.Combine(Assets.Root, "../Orvane"), ".slnx"));
    }

    /// <summary>A store that holds 1 gold on disk while its write of 2 is blocked by a folder in the way.</summary>
    SettingsStore StoreWithABlockedWrite(out DirectoryInfo obstacle)
    {
        var store = new SettingsStore(folder);
        Write(store, 1);
        obstacle = Directory.CreateDirectory(SettingsFile + ".tmp");
        Write(store, 2);
        return store;
    }

    static void Write(SettingsStore store, int gold)
    {
        store.SetInt("gold", gold);
        store.Save();
    }
}
