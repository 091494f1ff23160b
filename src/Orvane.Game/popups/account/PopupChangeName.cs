/*
 * Sends a typed name to the backend and applies it when the answer arrives as an event. Both
 * buttons and the field's submit lead to OnSubmit, which checks the name and the gems, sets
 * awaitsAnswer and sends the request. BuyDisplayName or FailDisplayName handles the answer, and
 * both go through TakeAnswer first, so an answer to somebody else's request changes nothing here.
 */
namespace Orvane.Game;

/// <summary>Changes the player's name through the backend: free once, then for gems, which are only taken when it has worked.</summary>
public sealed partial class PopupChangeName : PopupBase
{
    public const int cost_change = 100;

    Button btn_close = null!, btn_free = null!, btn_change = null!;
    TextField input_name = null!;
    Label lb_display_name = null!, placeholder = null!;

    /// <summary>The lobby sends names of its own, whose answers are not this popup's to charge for.</summary>
    bool awaitsAnswer;

    static UserData Player => UserData.Instance;

    public override void OpenPopup()
    {
        base.OpenPopup();
        lb_display_name.Text = placeholder.Text = Player.display_name;
        btn_free.SetActive(!Player.is_change_name);
        btn_change.SetActive(Player.is_change_name);
        input_name.Text = "";
        input_name.Focus();
    }

    protected override void OnFirstFrame()
    {
        btn_close.OnClick = ClickClose;
        btn_free.OnClick = btn_change.OnClick = ClickChange;
        input_name.OnSubmit = OnSubmit;
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameSuccess, BuyDisplayName);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameFail, FailDisplayName);
    }

    void ClickChange()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        OnSubmit();
    }

    void OnSubmit()
    {
        var (name, backend) = (input_name.Text, PlayFabBase.Instance);
        // The order decides what the player hears: a two-letter name is refused for its length
        // before gems are looked at, and a paid change with 99 gems leads to the shop without a
        // request.
        if (DisplayName.RefusalOf(name) is { } refusal)
            QuillDefines.Tell(refusal);
        else if (Player.is_change_name && Player.gem < cost_change)
            LobbyManager.OfferGemShop();
        else if (backend.IsLogin && name != backend.display_name)
        {
            // Set before the request goes out, so that even an immediate answer is recognised as
            // this popup's own.
            awaitsAnswer = true;
            EventManager.Broadcast(LoadingUI.EVENT.SHOW);
            backend.RequestUpdateUserTitleDisplayName(name);
        }
    }

    /// <summary>Whether an answer was awaited; if so, the wait is over.</summary>
    bool TakeAnswer()
    {
        if (!awaitsAnswer)
            return false;
        awaitsAnswer = false;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        return true;
    }

    void BuyDisplayName()
    {
        if (!TakeAnswer())
            return;
        Player.display_name = PlayFabBase.Instance.display_name!;
        // The flag still has its old value here: the first change is free, and a later one takes
        // 250 gems down to 150. Setting it any earlier would charge for the free change.
        if (Player.is_change_name)
        {
            Player.gem -= cost_change;
            Player.Save("Change NickName");
        }
        Player.is_change_name = true;
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        Player.Save("UpdateDisplayName");
        ClickClose();
    }

    void FailDisplayName()
    {
        if (TakeAnswer())
            QuillDefines.Tell(DisplayName.RefusalOf(PlayFabBase.Instance.NameRefusal));
    }
}
