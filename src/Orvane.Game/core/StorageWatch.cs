namespace Orvane.Game;

/// <summary>Tells the player what has happened to their files. A message that is lost with its scene comes again in the next.</summary>
public sealed class StorageWatch : Component
{
    NoticePopup? toldIn;

    protected override void OnFrame()
    {
        var troubles = SettingsStore.Current.Troubles;
        if (!troubles.TryPeek(out var trouble) || NoticePopup.Instance is not { } box || box == toldIn)
            return;
        toldIn = box;
        box.Open(NoticePopup.TYPE.Confirm, QuillDefines.GetLocalization($"Storage_{trouble}")).YesFunction = _ =>
        {
            troubles.Dequeue();
            toldIn = null;
        };
    }
}
