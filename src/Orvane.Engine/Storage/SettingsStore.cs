using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvane.Engine;

/// <summary>Something that happened to the player's files and that the player should hear of.</summary>
public enum StorageTrouble
{
    /// <summary>A write failed. The old file is whole and the next write tries again.</summary>
    WriteFailed,

    /// <summary>Damaged content was set aside and the last good copy is in use.</summary>
    Restored,

    /// <summary>Damaged content was set aside and there was no good copy.</summary>
    Lost,

    /// <summary>Content had gone missing and the last good copy is in use.</summary>
    Missing,

    /// <summary>The profile was removed while the game ran, and what the game holds was written into it again.</summary>
    Remade,
}

/// <summary>The key-value store in <c>settings.json</c>. Changes reach the disk on <see cref="Save"/>, and at the end of every frame.</summary>
public sealed class SettingsStore
{
    static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string? path;
    readonly Dictionary<string, object> values = [];
    readonly ArrayBufferWriter<byte> buffer = new();
    readonly WriteRetry retry = new();

    /// <summary>Damaged files and entries to set aside before the store may be written over them.</summary>
    readonly List<Aside> asides = [];

    bool changed;

    /// <summary>The file being written, to be named when that fails.</summary>
    string? writing;

    /// <summary>Whether everything was deleted since the last write, so that the backup holds what is gone.</summary>
    bool wiped;

    /// <summary>Whether the file, or at least its folder, was on disk, so that not finding it means that it was removed.</summary>
    bool isOnDisk, hadFolder;

    /// <summary>A store that lives in memory only.</summary>
    public SettingsStore() { }

    public SettingsStore(string folder)
    {
        path = Path.Combine(folder, "settings.json");
        var (stored, backup) = (Read(path), Read(BackupPath));
        var (damaged, backedUp) = (stored == null && File.Exists(path), File.Exists(BackupPath));
        (isOnDisk, hadFolder) = (File.Exists(path), Directory.Exists(folder));
        // Nothing damaged is ever overwritten: every write rotates the backup, and would push a damaged one out unseen.
        if (backedUp && backup == null)
            asides.Add(new(BackupPath));
        if (stored != null)
            values = stored;
        else
        {
            values = backup ?? [];
            if (damaged)
                asides.Add(new(path));
            if (damaged || backedUp)
                Troubles.Enqueue(backup == null ? StorageTrouble.Lost : damaged ? StorageTrouble.Restored : StorageTrouble.Missing);
            changed = backup != null;
        }
        if (asides.Count > 0)
            Attempt(SetAsides, isStore: false);
    }

    /// <summary>The store of the running game.</summary>
    public static SettingsStore Current { get; set; } = new();

    /// <summary>What the player has not been told yet.</summary>
    public Queue<StorageTrouble> Troubles { get; } = new();

    /// <summary>Whether the last write failed, so that the disk is behind.</summary>
    public bool IsFailing => retry.IsFailing;

    /// <summary>The file that the last failed write could not write.</summary>
    public string? UnwritableFile { get; private set; }

    /// <summary>Heard when the store was written again after its file, or the whole profile, had been removed.</summary>
    public event Action? Remade;

    string BackupPath => path + ".bak";

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;
    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>Whether a key holds a text, and not a number.</summary>
    public bool HoldsText(string key) => values.GetValueOrDefault(key) is string;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Deletes every key, and with the next write the backup too, which would hold them all.</summary>
    public void DeleteAll()
    {
        values.Clear();
        changed = wiped = true;
    }

    /// <summary>
    /// What a key held before the last write, a number written as text, or null. Nothing is held from before a <see cref="DeleteAll"/>.
    /// </summary>
    public string? GetPreviousString(string key) => path == null || wiped ? null : Read(BackupPath)?.GetValueOrDefault(key)?.ToString();

    /// <summary>
    /// Copies what a key holds, or the given text, into a file of its own in the profile, before the key is overwritten. Until that
    /// copy is on disk the store is not written, so that the file keeps the entry.
    /// </summary>
    public void SetAside(string key, string? content = null)
    {
        if (path == null)
            return;
        asides.Add(new($"{path}.{key}", content ?? values.GetValueOrDefault(key)?.ToString() ?? ""));
        Attempt(SetAsides, isStore: false);
    }

    /// <summary>Writes the store to disk now if anything changed, or if a failed write is due to be tried again.</summary>
    public void Save()
    {
        if (path == null || !(changed || retry.IsDue))
            return;
        changed = false;
        Attempt(Write);
    }

    void Set(string key, object value)
    {
        changed |= retry.IsFailing || !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    void Write()
    {
        SetAsides();
        buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(buffer, Readable))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        writing = path;
        // A cleaner or a sync tool may take the whole profile away: it is made again, with everything that the game holds.
        var folder = Path.GetDirectoryName(path)!;
        var removed = (hadFolder && !Directory.Exists(folder)) || (isOnDisk && !File.Exists(path));
        if (removed)
            Directory.CreateDirectory(folder);
        if (wiped)
            File.Delete(BackupPath);
        SafeFile.Write(path!, buffer.WrittenSpan, wiped ? null : BackupPath);
        (wiped, isOnDisk, hadFolder) = (false, true, true);
        if (removed)
        {
            Troubles.Enqueue(StorageTrouble.Remade);
            Remade?.Invoke();
        }
    }

    /// <summary>Sets aside what is waiting for it, in order; the first that fails stops the rest, and the write after them.</summary>
    void SetAsides()
    {
        while (asides.Count > 0)
        {
            var aside = asides[0];
            var name = SafeFile.AsideName(aside.Beside);
            // A move fails for the file that is moved, a copy for the file that it makes.
            writing = aside.Content == null ? aside.Beside : name;
            if (aside.Content == null)
            {
                if (File.Exists(aside.Beside))
                    File.Move(aside.Beside, name);
            }
            else
                File.WriteAllText(name, aside.Content);
            asides.RemoveAt(0);
        }
    }

    /// <param name="isStore">Whether it writes the store itself: only that says that the disk has caught up.</param>
    void Attempt(Action write, bool isStore = true)
    {
        try
        {
            write();
            if (isStore)
                retry.Succeeded();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!retry.IsFailing)
                Troubles.Enqueue(StorageTrouble.WriteFailed);
            UnwritableFile = writing;
            retry.Failed();
        }
    }

    static Dictionary<string, object>? Read(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var read = new Dictionary<string, object>();
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                // The store writes texts and 32-bit numbers only, so anything else, a null too, is damage.
                read[entry.Name] = entry.Value.ValueKind switch
                {
                    JsonValueKind.Number => entry.Value.GetInt32(),
                    JsonValueKind.String => entry.Value.GetString()!,
                    _ => throw new FormatException(),
                };
            }
            return read;
        }
        // A file that cannot be read is as good as damaged: it is told, and set aside as far as that is possible.
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A file to move aside, or, with content, a copy of an entry to write beside the store.</summary>
    readonly record struct Aside(string Beside, string? Content = null);
}
