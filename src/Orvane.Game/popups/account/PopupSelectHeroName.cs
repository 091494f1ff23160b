namespace Orvane.Game;

/// <summary>Asks a new player for a name, and stays until it has one.</summary>
public sealed partial class PopupSelectHeroName : PopupBase
{
    readonly UnitUI unit = new(280) { Stands = true, statsUI = new() { Columns = 2, IsCompact = true } };
    Button btn_change = null!;
    TextField input_name = null!;
    Label lb_display_name = null!;

    public PopupSelectHeroName() => is_blur = false;

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        unit.SetUnit(UnitCenter.GetInventoryFromIndex(0), stats: true, level: true, stars: true, className: true);
        input_name.Text = "";
        input_name.Focus();
    }

    protected override void OnFirstFrame() => (btn_change.OnClick, input_name.OnSubmit) = (ClickChange, OnSubmit);

    protected override void OnFrame() => lb_display_name.Text = input_name.Text.ReplaceLineEndings(" ");

    void ClickChange()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        OnSubmit();
    }

    void OnSubmit()
    {
        var name = input_name.Text;
        if (!DisplayName.IsValid(name))
        {
            QuillDefines.Tell(CSV.Lobby_ChangeName_Fail);
            return;
        }
        isLock = false;
        UserData.Instance.display_name = name;
        UserData.Instance.Save("UpdateDisplayName");
        ClickClose();
        if (PlayFabBase.Instance.IsLogin)
            PlayFabBase.Instance.RequestUpdateUserTitleDisplayName(name);
    }
}
