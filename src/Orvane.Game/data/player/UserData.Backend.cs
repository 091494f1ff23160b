namespace Orvane.Game;

// What goes to the backend: the cloud copy of the save, and scores.
public sealed partial class UserData
{
    const long HighestScore = 2_000_000_000;

    /// <summary>Offers a save, which replaces the cloud copy only when it is newer and from the same device.</summary>
    public void LastVersionSavePlayFab(string data) =>
        PlayFabBase.Instance.RequestGetUserData(new(PlayFabUserData.SaveCommand, QuillDefines.SaveKey, data));

    /// <summary>Overwrites the cloud copy.</summary>
    public void CurrentSavePlayFab(string data) => (PlayFabBase.Instance as PlayFabManager)?.ClaimSave(QuillDefines.SaveKey, data);

    public void UploadScore(QuillDefines.LEADER_BOARD board, long score) => UploadScore(board, (int)Math.Clamp(score, 0, HighestScore));

    public void UploadScore(QuillDefines.LEADER_BOARD board, int score)
    {
        var isOutdated = Quill_Common.Instance.client_version < ServerData.version;
        if (!is_ban && !isOutdated && score > 0 && is_privacy && PlayFabBase.Instance.IsPlatformLogin)
            PlayFabBase.Instance.RequestUpdatePlayerStatistics(new(key: board.ToString(), score: score));
    }

    public void UploadPurchase() =>
        UploadScore(QuillDefines.LEADER_BOARD.N_TopPurchase, purchase_list.Sum(sku => (long)(CSVData.FindProduct(sku)?.Price_KRW ?? 0)));

    void Upload(string data, bool is_last_save)
    {
        if (!PlayFabBase.Instance.IsLogin)
            (PlayFabBase.Instance as PlayFabManager)?.Reconnect();
        else if (is_last_save)
            LastVersionSavePlayFab(data);
        else
            CurrentSavePlayFab(data);
    }
}
