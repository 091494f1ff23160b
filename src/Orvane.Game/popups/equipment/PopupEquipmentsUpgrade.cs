using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>Shows what an item's next level would bring, and tries for it with gold and stones.</summary>
public sealed partial class PopupEquipmentsUpgrade : PopupBase
{
    /// <summary>Each stat's line: with its value now and at the next level, and with its value alone at the top.</summary>
    static readonly (Func<EquipData, double> Stat, string Gain, string Plain)[] Lines =
    [
        (item => item.hp, "HP {0} [FF0000]▶[-] [00FFFF]{1}[-]", "HP [FFFF00]{0}[-]"),
        (item => item.attack, "ATK [FFFF00]{0}[-] [FF0000]▶[-] [00FFFF]{1}[-]", " ATK [FFFF00]{0}[-]"),
        (item => item.speed, "SPD [FFFF00]{0}[-] [FF0000]▶[-] [00FFFF]{1}[-]", " SPD [FFFF00]{0}[-]"),
        (item => item.defence, "DEF [FFFF00]{0}[-] [FF0000]▶[-] [00FFFF]{1}[-]", " DEF [FFFF00]{0}[-]"),
        (item => Math.Round(item.critical, 2), "CRI ATK+[FFFF00]{0}[-]% [FF0000]▶[-] [00FFFF]{1}[-]%", " CRI ATK+[FFFF00]{0}[-]%"),
        (item => Math.Round(item.critical_chance, 2), "CRI [FFFF00]{0}[-]% [FF0000]▶[-] [00FFFF]{1}[-]%", " CRI [FFFF00]{0}[-]%"),
    ];

    Button btn_close = null!, btn_upgrade = null!;
    Node go_upgrade = null!, go_max = null!;
    Label lb_upinfo = null!, lb_chance = null!, lb_cost_stone = null!, lb_cost_gold = null!;
    EquipUI equip_ui = null!;
    EquipData? select_equip;
    EquipmentsUpgradeTable? upgrade_table;

    static UserData Player => UserData.Instance;

    public void SetEquipments(int unique_no)
    {
        if ((select_equip = EquipCenter.GetInventoryFromUniqueNo(unique_no)) is not { } item)
            return;
        upgrade_table = Smithy.RowOf(item);
        equip_ui.ShowItem(item);
        lb_cost_stone.Text = Defines.ReplacePrice(upgrade_table?.Stone ?? 0);
        lb_cost_gold.Text = Defines.ReplacePrice(upgrade_table?.Price ?? 0);

        var chance = Smithy.UpgradeChance(item);
        lb_chance.Text = chance == null ? "" : $"{chance}%";
        lb_upinfo.Text = string.Join('\n', chance == null ? PlainLines(item) : GainLines(item));
        go_upgrade.SetActive(chance != null);
        go_max.SetActive(chance == null);
    }

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_upgrade.OnClick) = (ClickClose, ClickUpgrade);

    static IEnumerable<string> PlainLines(EquipData item) =>
        Lines.Where(line => line.Stat(item) > 0).Select(line => string.Format(line.Plain, line.Stat(item)));

    static IEnumerable<string> GainLines(EquipData item)
    {
        var next = EquipCenter.GetStats(new Equip(item.index) { level = item.level + 1 });
        return Lines.Where(line => line.Stat(next) > line.Stat(item)).Select(line => string.Format(line.Gain, line.Stat(item), line.Stat(next)));
    }

    void ClickUpgrade()
    {
        if (select_equip is not { } item || upgrade_table is not { Price: > 0, Stone: > 0 } price)
            return;
        if (!App.IsOnline)
            QuillDefines.Tell(CSV.Base_Internet_Check);
        else if (Player.gold < price.Price)
            LobbyManager.OfferGoldShop();
        else if (Player.stone < price.Stone)
            QuillDefines.Ask(CSV.Lobby_WantGold, () => LobbyManager.Open(Popup_StoneShop));
        else
            UpgradeEquipment(item, price);
    }

    void UpgradeEquipment(EquipData item, EquipmentsUpgradeTable price)
    {
        var success = Smithy.Upgrade(item, price);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        LobbyManager.Popup<PopupEquipmentsUpgradeReact>().SetItem(item, success);
        LobbyManager.Open(Popup_EquipmentsUpgradeReact);
        Player.Save("Upgrade Equipments");
        SetEquipments(item.unique_no);
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
    }
}
