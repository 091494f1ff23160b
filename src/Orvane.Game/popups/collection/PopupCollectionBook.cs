namespace Orvane.Game;

/// <summary>The book of all heroes and all equipment, owned or not.</summary>
public sealed partial class PopupCollectionBook : PopupBase
{
    public enum PAGE { MAIN, HEROES, EQUIPMENTS }

    Button btn_close = null!, btn_main_page_1 = null!, btn_main_page_2 = null!, btn_heroes = null!, btn_equipments = null!;
    ISceneObject page_main = null!, page_heroes = null!, page_equipments = null!;

    public override void OpenPopup()
    {
        TurnTo(PAGE.MAIN);
        SettingsStore.Current.SetInt(NewAlert.CollectionKey, NewAlert.CollectionSize);
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
    }

    protected override void OnFirstFrame()
    {
        btn_close.OnClick = () =>
        {
            QuillDefines.PlaySFX(SFX_NAME.Paper);
            ClosePopup();
        };
        btn_heroes.OnClick = () => TurnTo(PAGE.HEROES);
        btn_equipments.OnClick = () => TurnTo(PAGE.EQUIPMENTS);
        btn_main_page_1.OnClick = btn_main_page_2.OnClick = () => TurnTo(PAGE.MAIN);
    }

    void TurnTo(PAGE page)
    {
        QuillDefines.PlaySFX(SFX_NAME.Paper);
        page_main.Node.SetActive(page == PAGE.MAIN);
        page_heroes.Node.SetActive(page == PAGE.HEROES);
        page_equipments.Node.SetActive(page == PAGE.EQUIPMENTS);
    }
}
