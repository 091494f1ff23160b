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
}

/// <summary>The key-value store in <c>settings.json</c>. Changes reach the disk on <see cref="Save"/>, and at the end of every frame.</summary>
public sealed class SettingsStore
{
    static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string? path;
    readonly Dictionary<string, object> values = [];
    readonly ArrayBufferWriter<byte> buffer = new();
    bool changed;
    bool failing;

    /// <summary>A store that lives in memory only.</summary>
    public SettingsStore() { }

    public SettingsStore(string folder)
    {
        path = Path.Combine(folder, "settings.json");
        if (Read(path) is { } stored)
        {
            values = stored;
            return;
        }
        var backup = Read(BackupPath);
        values = backup ?? [];
        if (File.Exists(path))
        {
            File.Move(path, SafeFile.AsideName(path));
            Troubles.Enqueue(backup != null ? StorageTrouble.Restored : StorageTrouble.Lost);
        }
        changed = backup != null;
    }

    /// <summary>The store of the running game.</summary>
    public static SettingsStore Current { get; set; } = new();

    /// <summary>What the player has not been told yet.</summary>
    public Queue<StorageTrouble> Troubles { get; } = new();

    /// <summary>Whether the last write failed, so that the disk is behind.</summary>
    public bool IsFailing => failing;

    string BackupPath => path + ".bak";

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;
    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;
    public void SetInt(string key, int value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    public void DeleteAll()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>The text that a key held before the last write, or null.</summary>
    public string? GetPreviousString(string key) => path == null ? null : Read(BackupPath)?.GetValueOrDefault(key) as string;

    /// <summary>Copies a key's text into a file of its own in the profile, before the key is overwritten.</summary>
    public void SetAside(string key)
    {
        if (path != null)
            Attempt(() => File.WriteAllText(SafeFile.AsideName($"{path}.{key}"), GetString(key)));
    }

    /// <summary>Writes the store to disk now, if anything changed.</summary>
    public void Save()
    {
        if (!changed || path == null)
            return;
        changed = false;
        Attempt(Write);
    }

    void Set(string key, object value)
    {
        changed |= failing || !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    void Write()
    {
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
        SafeFile.Write(path!, buffer.WrittenSpan, BackupPath);
    }

    void Attempt(Action write)
    {
        try
        {
            write();
            failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                Troubles.Enqueue(StorageTrouble.WriteFailed);
            failing = true;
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
                read[entry.Name] = entry.Value.ValueKind == JsonValueKind.Number ? entry.Value.GetInt32() : entry.Value.GetString() ?? "";
            return read;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
