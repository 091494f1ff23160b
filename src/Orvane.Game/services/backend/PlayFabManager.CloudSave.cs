using Orvane.Protocol;

namespace Orvane.Game;

// The cloud copy of the save. The last device to load it owns the account, and an older save never replaces a newer one.
public sealed partial class PlayFabManager
{
    const int BackupEvery = 100;

    /// <summary>How far a displaced device lowers its save version, so that the cloud copy wins when it next starts.</summary>
    const int ConflictSetback = 5;

    bool isBehind, isDisplaced;
    NoticePopup? toldIn;

    /// <summary>The cloud copy as this run last loaded it: empty when the backend had none, null before any load.</summary>
    string? loaded;

    /// <summary>The latest overwrite of the cloud copy that the backend has not confirmed, and the copy that it was to replace.</summary>
    (PlayFabUserData Write, string? Replaces)? claim;

    /// <summary>For a game that started while the backend was away: tries to sign in again, and then offers the stored save.</summary>
    public void Reconnect()
    {
        if (!WasUnreachable)
            return;
        isBehind = true;
        Login();
    }

    /// <summary>Replaces the cloud copy of the save whatever it holds, as a device does that has just loaded it.</summary>
    public void ClaimSave(string key, string data)
    {
        if (!IsLogin || data == "")
            return;
        claim = (new(key: key, data: data), loaded);
        RequestUpdateUserData(claim.Value.Write);
    }

    public void SaveDataLocalToServer(PlayFabUserData save)
    {
        var upload = new PlayFabUserData("save", save.key, save.data);
        // Made while a claim stands, the upload carries it on: should both fail, the next save is weighed against this one.
        if (claim is { } open)
            claim = open with { Write = upload };
        RequestUpdateUserData(upload);
        if (SaveData.TryParse(save.data, out var local) && local.save_version > 0 && local.save_version % BackupEvery == 0)
            BackupSavePlayFab(save.data);
    }

    public void BackupSavePlayFab(string data) => RequestUpdateUserData(new("backup", GetKey("BACKUP"), data));

    public void GoSceneBlank(object? _)
    {
        QuillDefines.StopMusic();
        QuillDefines.Go(Quill_Scene.SceneName.SceneBlank);
        App.Quit();
    }

    void CatchUp()
    {
        // The title merges the two copies itself.
        if (isBehind && Quill_Scene.Instance?.currentScene != Quill_Scene.SceneName.SceneTitle)
            UserData.Instance.LastVersionSavePlayFab(UserData.Instance.GetSaveData());
        isBehind = false;
    }

    void GetUserData(GetUserDataResult result)
    {
        if (result.CustomData is not PlayFabUserData request)
            return;
        var stored = result.Data.GetValueOrDefault(request.key)?.Value;
        if (request.cmd == PlayFabUserData.LoadCommand)
            EventManager.Broadcast(RESPONSE_EVENT_CUSTOM.LoadGame, loaded = stored ?? "");
        else if (request.cmd == PlayFabUserData.SaveCommand)
            Offer(request, Claimed(stored));
    }

    void Confirmed(PlayFabUserData written)
    {
        if (written == claim?.Write)
            claim = null;
    }

    /// <summary>
    /// What the cloud copy would be, had the latest claim arrived. Requests are answered in the order made, so a claim still standing
    /// when a later save is weighed has failed; while nobody else has written since, the stored copy is still the one that it was to
    /// replace, and its account, that of the device that this one took the save over from, must not stop this one.
    /// </summary>
    string? Claimed(string? stored) => claim is { } open && (stored ?? "") == open.Replaces ? open.Write.data : stored;

    void Offer(PlayFabUserData save, string? stored)
    {
        var cloud = new SaveData();
        if (!SaveData.TryParse(save.data, out var local) || (!string.IsNullOrEmpty(stored) && !SaveData.TryParse(stored, out cloud)))
            return;
        // A copy saved before saves named devices by a digest names this one by its id.
        if (cloud.account != "" && cloud.account != local.account && cloud.account != UniqueID.GetDeviceID())
            StepBack();
        else if (stored == null || local.save_version > cloud.save_version)
            SaveDataLocalToServer(save);
    }

    void StepBack()
    {
        if (isDisplaced)
            return;
        isDisplaced = true;
        UserData.Instance.save_version -= ConflictSetback;
        UserData.Instance.Save(UserData.LocalOnly);
        HoldAfterConflict();
    }

    // Many saves are made on the way out of a scene, which takes its message box along: the next scene is stopped as well.
    void HoldAfterConflict()
    {
        if (!isDisplaced)
            return;
        Defines.timeScale = 0;
        if (NoticePopup.Instance is not { } box || box == toldIn)
            return;
        toldIn = box;
        QuillDefines.Popup(NoticePopup.TYPE.Confirm, CSV.Base_Account_Already)?.YesFunction = GoSceneBlank;
    }
}
