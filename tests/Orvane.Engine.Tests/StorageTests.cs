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
        var store = new SettingsStore(folder);
        Write(store, 1);
        var obstacle = Directory.CreateDirectory(SettingsFile + ".tmp");
        Write(store, 2);
        Write(store, 3);
        Assert.Equal([StorageTrouble.WriteFailed], store.Troubles);
        Assert.Equal(1, new SettingsStore(folder).GetInt("gold"));

        obstacle.Delete();
        Write(store, 3);
        Assert.Equal(3, new SettingsStore(folder).GetInt("gold"));
    }

    [Fact]
    public void A_resource_path_cannot_leave_the_assets()
    {
        Assert.NotNull(Assets.Find("Images/../appsettings", ".json"));
        Assert.Null(Assets.Find("../Orvane", ".slnx"));
        Assert.Null(Assets.Find(Path.Combine(Assets.Root, "../Orvane"), ".slnx"));
    }

    static void Write(SettingsStore store, int gold)
    {
        store.SetInt("gold", gold);
        store.Save();
    }
}
