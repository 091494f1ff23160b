namespace Orvane.Game;

/// <summary>What the game itself has to tell of the save, beside what the store tells of its files.</summary>
public enum SaveTrouble
{
    /// <summary>The save can count its versions no higher, so the backend's copy no longer follows it.</summary>
    Outgrown,

    /// <summary>This computer had no good copy of the save, and the backend's copy was loaded.</summary>
    FromBackend,
}

/// <summary>Tells the player what has happened to their files. A message that is lost with its scene comes again in the next.</summary>
public sealed class StorageWatch : Component
{
    NoticePopup? toldIn;

    protected override void OnFrame()
    {
        if (NoticePopup.Instance is not { } box || box == toldIn)
            return;
        var (files, save) = (SettingsStore.Current.Troubles, UserData.Instance.Troubles);
        // Once the backend's copy is loaded, that this computer had no good one is only half of what happened, and the half that
        // comes next tells it too.
        if (save.Contains(SaveTrouble.FromBackend) && files.Contains(StorageTrouble.Lost))
        {
            var others = files.Where(trouble => trouble != StorageTrouble.Lost).ToList();
            files.Clear();
            others.ForEach(files.Enqueue);
        }
        string text;
        Action answered;
        if (files.TryPeek(out var trouble))
        {
            // The title may yet load the backend's copy in place of what this computer lost.
            if (trouble == StorageTrouble.Lost && Quill_Scene.Instance?.currentScene is null or Quill_Scene.SceneName.None or Quill_Scene.SceneName.SceneTitle)
                return;
            text = QuillDefines.GetLocalization($"Storage_{trouble}");
            if (trouble == StorageTrouble.WriteFailed)
                text = string.Format(text, SettingsStore.Current.UnwritableFile);
            answered = () => files.Dequeue();
        }
        else if (save.TryPeek(out var told))
            (text, answered) = (QuillDefines.GetLocalization($"Storage_{told}"), () => save.Dequeue());
        else
            return;
        toldIn = box;
        box.Open(NoticePopup.TYPE.Confirm, text).YesFunction = _ =>
        {
            answered();
            toldIn = null;
        };
    }
}
