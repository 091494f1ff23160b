namespace Orvane.Game;

/// <summary>Asks a new player for a name, and stays until it has one.</summary>
public sealed partial class PopupSelectHeroName : PopupBase
{
    readonly UnitUI unit = new(280) { Stands = true, LevelWithClass = true, statsUI = new() { Columns = 2, IsCompact = true } };
    Button btn_change = null!;
    TextField input_name = null!;
    Label lb_display_name = null!;

    /// <summary>The name sent to the backend, while its answer is awaited.</summary>
    string? asked;

    public PopupSelectHeroName() => is_blur = false;

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        unit.SetUnit(UnitCenter.GetInventoryFromIndex(0), stats: true, level: true, stars: true, className: true);
        input_name.Text = "";
        input_name.Focus();
    }

    protected override void OnFirstFrame()
    {
        (btn_change.OnClick, input_name.OnSubmit) = (ClickChange, OnSubmit);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameSuccess, TakeName);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameFail, RefuseName);
    }

    protected override void OnFrame() => lb_display_name.Text = input_name.Text.ReplaceLineEndings(" ");

    void ClickChange()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        OnSubmit();
    }

    // While the backend can be asked, the name is kept only once it has taken it: one that another player has must be
    // refused here, where the player can still choose another.
    void OnSubmit()
    {
        var (name, backend) = (input_name.Text, PlayFabBase.Instance);
        if (asked != null)
            return;
        if (DisplayName.RefusalOf(name) is { } refusal)
            QuillDefines.Tell(refusal);
        else if (backend.IsLogin && name != backend.display_name)
        {
            asked = name;
            EventManager.Broadcast(LoadingUI.EVENT.SHOW);
            backend.RequestUpdateUserTitleDisplayName(name);
        }
        else
            Keep(name);
    }

    // The backend keeps the name without the blanks around it, and so does the save.
    void TakeName()
    {
        if (TakeAnswer() is { } name)
            Keep(PlayFabBase.Instance.display_name ?? name);
    }

    /// <summary>Without an answer from the backend the name is kept here; the lobby offers it again when it next starts.</summary>
    void RefuseName()
    {
        if (TakeAnswer() is not { } name)
            return;
        if (PlayFabBase.Instance.NameRefusal is { } refusal)
            QuillDefines.Tell(DisplayName.RefusalOf(refusal));
        else
            Keep(name);
    }

    /// <summary>The name that was asked for, if an answer was awaited; the wait is then over.</summary>
    string? TakeAnswer()
    {
        var name = asked;
        if (name != null)
            EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        asked = null;
        return name;
    }

    void Keep(string name)
    {
        isLock = false;
        UserData.Instance.display_name = name;
        UserData.Instance.Save("UpdateDisplayName");
        ClickClose();
    }
}
