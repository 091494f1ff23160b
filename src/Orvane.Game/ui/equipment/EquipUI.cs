namespace Orvane.Game;

/// <summary>The icon of an item in its grade's colour. Drawing an item hides every optional part; the caller shows those it wants.</summary>
public sealed partial class EquipUI(float size) : Component
{
    public enum COMPARE_KIND { SAME, UP, DOWN }

    Label lb_grade = null!, lb_level = null!, lb_compare = null!;
    Node icon_new = null!, go_select = null!, spr_effect = null!, frame = null!;
    Sprite spr_equipment = null!;
    Button btn_detail = null!;

    public EquipData? equip_data { get; private set; }
    public bool is_mine { get; private set; } = true;

    /// <summary>Null for an item that the tables do not know.</summary>
    public static string? PictureOf(EquipData item) => item.image == "" ? null : $"Images/Equipments/{item.kind}/{item.image}";

    public static CSV NameOf(EquipmentsTable.KIND kind) => CSV.Lobby_Equipments_Helmet + (int)kind;

    /// <summary>Null only forgets the item; the look stays.</summary>
    public void SetItem(EquipData? item, bool mine = true)
    {
        (equip_data, is_mine) = (item, mine);
        if (item == null)
            return;
        lb_grade.Text = item.grade_kind.ToString();
        lb_grade.Color = spr_effect.Tint = frame.Tint = QuillDefines.GetEquipmentsGradeToClor(item.grade_kind);
        lb_level.Text = item.level == 0 ? "" : $"+{item.level}";
        (spr_equipment.Picture, spr_equipment.Tint) = (PictureOf(item), Color.White);
        foreach (var part in (ReadOnlySpan<Node>)[icon_new, go_select, lb_compare, btn_detail, lb_grade, lb_level])
            part.SetActive(false);
    }

    /// <summary>Draws an item with its grade and level, as most screens want it.</summary>
    public void ShowItem(EquipData? item, bool mine = true)
    {
        SetItem(item, mine);
        SetGradeUI(true);
        SetLevelUI(true);
    }

    public void SetGradeUI(bool shown) => lb_grade.SetActive(shown);
    public void SetLevelUI(bool shown) => lb_level.SetActive(shown);
    public void SetNewUI(bool shown) => icon_new.SetActive(shown);
    public void SetSelectUI(bool shown) => go_select.SetActive(shown);
    public void SetDetailUI(bool shown) => btn_detail.SetActive(shown);
    public void SetCompareUI(bool shown) => lb_compare.SetActive(shown);
    public void SetImageColor(Color color) => spr_equipment.Tint = color;

    public void SetCompareUI(bool shown, COMPARE_KIND kind)
    {
        (lb_compare.Text, lb_compare.Color) = kind switch
        {
            COMPARE_KIND.UP => ("▲", Color.Green),
            COMPARE_KIND.DOWN => ("▼", Color.Red),
            _ => ("-", Color.White),
        };
        SetCompareUI(shown);
    }

    /// <summary>Opens the item's popup, which only the lobby has.</summary>
    public void ShowDetail()
    {
        if (LobbyManager.Instance == null || equip_data == null)
            return;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_EquipmentsInfo);
        LobbyManager.Popup<PopupEquipmentsInfo>().SetEquip(equip_data, is_mine);
    }

    protected override void OnFirstFrame() => btn_detail.OnClick = ShowDetail;
}
