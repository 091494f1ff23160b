namespace Orvane.Game;

// Saving to and loading from the settings store.
public sealed partial class UserData
{
    /// <summary>The save point that keeps a save off the backend.</summary>
    public const string LocalOnly = "empty";

    static string SaveKey => QuillDefines.SaveKey;

    /// <summary>Whether the player has heard, in this run, that the backend's copy can no longer follow the save.</summary>
    bool isOutgrownTold;

    /// <summary>Whether this computer had no good copy of the save when this run read it.</summary>
    bool isLocalCopyLost;

    /// <summary>What the player has not been told yet of the save, beside what the store tells of its files.</summary>
    public Queue<SaveTrouble> Troubles { get; } = new();

    /// <summary>How deep the calls are that hold their saves back, and the save that they owe once the outermost ends.</summary>
    int holds;
    (string Point, bool IsLast)? held;

    static string Timestamp => Time.Now.ToString("MM/dd/yyyy H:mm:ss");

    /// <summary>
    /// Does work that saves several times in one go, and makes its saves as one when it ends: the state on disk goes from before the
    /// work to after it, whole. A save meant for the backend keeps its point; without one the save stays local.
    /// </summary>
    public void InOneSave(Action work)
    {
        holds++;
        try
        {
            work();
        }
        finally
        {
            if (--holds == 0 && held is var (point, is_last))
            {
                held = null;
                Save(point, is_last);
            }
        }
    }

    /// <summary>Stamps the state with the next save version and saves it; it is on disk when this returns.</summary>
    /// <param name="is_last_save">Whether the backend's copy is compared first, rather than simply overwritten.</param>
    public void Save(string save_point, bool is_last_save = true)
    {
        if (!QuillDefines.HaveManager)
            return;
        if (holds > 0)
        {
            held = held is { } owed && save_point == LocalOnly ? owed : (save_point, is_last_save);
            return;
        }
        // A save at the top version reads as damaged, so the count stops one short of it: a save must never make its own copy
        // unreadable, and the backup after it too. The backend keeps only a higher version, so from there on its copy stays behind,
        // and the player hears of it once a run.
        var next = Math.Min(Saturate.Add(save_version, 1), SaveData.TopVersion - 1);
        if (next == save_version && !isOutgrownTold)
        {
            isOutgrownTold = true;
            Troubles.Enqueue(SaveTrouble.Outgrown);
        }
        save_version = next;
        locale = App.SystemLanguage;
        device = App.Platform.ToString();
        account = UniqueID.GetAccount();
        ver = (int)Quill_Common.Instance.client_version;
        last_save = Timestamp;
        var save = new SaveData();
        save.CopyFrom(this);
        Save(save.ToJson(), save_point, is_last_save);
    }

    /// <summary>Stores a ready save text as it is. Nothing is written for a banned player.</summary>
    public void Save(string data, string save_point, bool is_last_save)
    {
        if (string.IsNullOrEmpty(data) || is_ban)
            return;
        Store(data);
        if (save_point != LocalOnly && App.IsOnline)
            Upload(data, is_last_save);
    }

    public string GetSaveData() => SettingsStore.Current.GetString(SaveKey);

    /// <summary>Replaces the state with the stored one, so whatever was not saved is gone. Without a save it starts a new game.</summary>
    public void Load(string firstSavePoint = "Load")
    {
        ResetData();
        if (ReadStored() is { } save)
            save.CopyTo(this);
        else
            Save(firstSavePoint);
        if (join_date == "")
            join_date = Timestamp;
        CheckTime();
    }

    /// <summary>Wipes both copies of the save and every setting, and signs out. The state itself stays until the next <see cref="Load"/>.</summary>
    public void Reset()
    {
        PlayFabBase.Instance.RequestClearUserData(new(key: SaveKey));
        PlayFabBase.Instance.IsLogin = false;
        SettingsStore.Current.DeleteAll();
        LobbyConfig.prev_menu = LobbyManager.MENU_LIST.Menu_Main;
    }

    static void Store(string data)
    {
        SettingsStore.Current.SetString(SaveKey, data);
        SettingsStore.Current.Save();
    }

    /// <summary>
    /// Makes sure that the store holds a readable save or none, before anything else is written: every write rotates the backup, and
    /// the last good copy must not be pushed out of it by settings written while the save is still unread.
    /// </summary>
    public static void CheckStored()
    {
        Instance.isLocalCopyLost |= SettingsStore.Current.Troubles.Contains(StorageTrouble.Lost);
        ReadStored();
    }

    /// <summary>
    /// The backend's copy has taken the place of a save that this computer had lost. The player hears what was loaded, rather than
    /// only that nothing here was good.
    /// </summary>
    public void TellBackendCopyLoaded()
    {
        if (isLocalCopyLost)
            Troubles.Enqueue(SaveTrouble.FromBackend);
        isLocalCopyLost = false;
    }

    /// <summary>The stored save; when that is damaged or gone, the last good one. Null when there is no save yet.</summary>
    static SaveData? ReadStored()
    {
        var store = SettingsStore.Current;
        var text = store.GetString(SaveKey);
        if (SaveData.TryParse(text, out var save))
            return save;
        // Whatever the entry holds, a number too, it is a damaged save. No entry at all, or an empty one, is no save yet, unless the
        // backup has one: the store never removes a key but in a wipe, after which it keeps no backup.
        var isDamaged = store.HasKey(SaveKey) && !(store.HoldsText(SaveKey) && text == "");
        var previous = store.GetPreviousString(SaveKey);
        var restored = SaveData.TryParse(previous, out save);
        // A backup with a save that cannot be read says that there was one: it is lost, and the next write would push it out unseen.
        var backupDamaged = !restored && !string.IsNullOrEmpty(previous);
        if (!isDamaged && !restored && !backupDamaged)
            return null;
        if (isDamaged)
            store.SetAside(SaveKey);
        if (backupDamaged)
            store.SetAside(SaveKey, previous);
        // Until the damaged entry's copy is on disk the store writes nothing, so the file keeps the entry.
        Store(restored ? previous! : "");
        store.Troubles.Enqueue(!restored ? StorageTrouble.Lost : isDamaged ? StorageTrouble.Restored : StorageTrouble.Missing);
        Instance.isLocalCopyLost |= !restored;
        return save;
    }
}
