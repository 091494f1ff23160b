namespace Orvane.Game;

/// <summary>An item with its stats. One of the player's own can be upgraded, and taken off or extracted.</summary>
public sealed class PopupEquipmentsInfo : PopupBase
{
    Button btn_close = null!, btn_extract = null!, btn_release = null!, btn_upgrade = null!;
    Label lb_title = null!;
    Sprite light = null!;
    EquipUI equip_ui = null!;
    StatsUI stats_ui = null!;
    EquipData select_equip = new();

    public void SetEquip(EquipData data, bool is_mine)
    {
        equip_ui.ShowItem(select_equip = data);
        stats_ui.SetEquip(data);
        QuillDefines.LocalizeLabel(lb_title, EquipUI.NameOf(data.kind));
        light.Tint = QuillDefines.GetEquipmentsGradeToClor(data.grade_kind);
        btn_upgrade.SetActive(is_mine);
        btn_release.SetActive(is_mine && EquipCenter.IsEquip(data.unique_no));
        btn_extract.SetActive(is_mine && !EquipCenter.IsEquip(data.unique_no));
    }

    protected override Node Layout() => Window(lb_title = Label(Text.Title), 740, out btn_close,
        Row(Space.XL,
            Stack(light = Rays(Color.White, 340), equip_ui = new EquipUI(200).Bobbing(4)).Wide(220),
            stats_ui = new StatsUI { ShowsCritical = true }.Grow()).Padded(0, Space.S),
        Row(Space.L,
            btn_release = BlueButton("Equipment_Release", "ui_minus").Grow(),
            btn_extract = RedButton("Equipment_Extract", "icon_stone").Grow(),
            btn_upgrade = GoldButton("Equipment_Upgrade", "ui_hammer").Grow()));

    protected override void OnFirstFrame()
    {
        (btn_close.OnClick, btn_upgrade.OnClick, btn_release.OnClick) = (ClickClose, ClickUpgrade, ClickRelease);
        btn_extract.OnClick = () => QuillDefines.Ask(CSV.Lobby_Equipments_Extract_Ask, ExtractEquipments);
    }

    void ClickUpgrade()
    {
        ClickClose();
        LobbyManager.Popup<PopupEquipmentsUpgrade>().SetEquipments(select_equip.unique_no);
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_EquipmentsUpgrade);
    }

    void ClickRelease()
    {
        ClickClose();
        EquipCenter.Release(select_equip.unique_no);
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
    }

    void ExtractEquipments()
    {
        ClickClose();
        var stones = Smithy.Extract(select_equip);
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
        UserData.Instance.Save("Get Stone");
        LobbyManager.ShowReward(Reward.KIND.STONE, stones);
    }
}
