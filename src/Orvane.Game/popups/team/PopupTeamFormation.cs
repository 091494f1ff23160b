namespace Orvane.Game;

/// <summary>The hero picker, for a place in a team or for the partner in an evolution.</summary>
public sealed partial class PopupTeamFormation : PopupBase
{
    /// <summary>The teams come in the order of <see cref="UnitCenter.TEAM_KIND"/>.</summary>
    public enum KIND { TEAM_TOWER, TEAM_RAID, TEAM_PVP, EVOLUTION }

    public enum SORT_KIND { LAST, STAR, LEVEL, HP, ATK, SPD, DEF }

    /// <summary>Is given the chosen hero's unique number.</summary>
    public Action<int>? ActionSelect;

    readonly CUIListView<UnitTeamformationItem> m_ListView = new(Axis.Vertical, () => new());
    Button btn_close = null!;
    Label lb_sort = null!, lb_hero_count = null!, lb_title = null!, lb_nobody = null!;
    List<UnitData> list_data = [];
    UnitData? slot_unit;
    KIND kind;
    SORT_KIND sort_kind;

    /// <param name="from_unit">The hero now in the slot, or the one who is to evolve.</param>
    public void SetKind(KIND mode, UnitData? from_unit)
    {
        (kind, slot_unit) = (mode, from_unit);
        list_data = [.. UserData.Instance.unit_inventory
            .Select((_, position) => UnitCenter.GetInventoryFromIndex(position))
            .Where(hero => kind != KIND.EVOLUTION || IsPartner(hero))
            .Select(UnitCenter.GetUnitStats)];
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        lb_title.Key = kind == KIND.EVOLUTION ? "Picker_Partner" : "Picker_Title";
        SettingScroll();
    }

    protected override void OnFirstFrame() => btn_close.OnClick = ClickClose;

    bool IsPartner(UnitData hero) => hero.level == slot_unit?.level && hero.star == slot_unit.star && hero.unique_no != slot_unit.unique_no;

    // A partner is taken from every team it stands in, the arena's as well, so each of them marks it.
    bool IsTeam(int unique_no) => kind == KIND.EVOLUTION
        ? UnitCenter.IsTeam(unique_no)
        : UnitCenter.GetTeam((UnitCenter.TEAM_KIND)kind)!.Contains(unique_no);

    void ClickSort()
    {
        sort_kind = sort_kind.Next();
        SettingScroll();
    }

    void SettingScroll()
    {
        list_data = list_data.Sorted(sort_kind);
        lb_sort.Key = ListOrder.KeyOf(sort_kind);
        lb_hero_count.Text = $"({QuillDefines.GetLocalization(CSV.Lobby_Main_Hero)} : {list_data.Count})";
        lb_nobody.SetActive(kind != KIND.EVOLUTION && list_data.TrueForAll(hero => IsTeam(hero.unique_no)));
        (m_ListView.OnUpdateItem, m_ListView.OnGetItemCount) = (OnUpdateItem, () => list_data.Count);
        FitList();
        m_ListView.Init();
    }

    void OnUpdateItem(int index, UnitTeamformationItem cell)
    {
        var hero = list_data[index];
        cell.SetUnit(hero, IsTeam(hero.unique_no));
        cell.ActionSelect = kind == KIND.EVOLUTION ? SelectEvolution : SelectEquip;
        cell.SetSlotEquipUI(hero.unique_no == slot_unit?.unique_no);
    }

    void SelectEvolution(UnitTeamformationItem cell) => ActionSelect?.Invoke(cell.unit!.unique_no);

    void SelectEquip(UnitTeamformationItem cell)
    {
        var unique_no = cell.unit!.unique_no;
        if (MayJoin(unique_no))
            QuillDefines.Ask(CSV.Lobby_Teamformation_AskJoin, () => OnEquip(unique_no));
    }

    void OnEquip(int unique_no)
    {
        if (!MayJoin(unique_no))
            return;
        ClickClose();
        ActionSelect?.Invoke(unique_no);
    }

    bool MayJoin(int unique_no)
    {
        if (IsTeam(unique_no))
            QuillDefines.PlaySFX(SFX_NAME.Error);
        return !IsTeam(unique_no);
    }
}
