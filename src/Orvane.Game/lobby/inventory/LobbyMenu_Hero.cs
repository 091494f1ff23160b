/*
 * Lists the player's heroes and runs levelling, evolving and returning for the selected one.
 * Clicking a cell sets select_item through Select, and ClickSubMenu hands that hero to the chosen
 * operation. Each operation sets its popup's callbacks before opening it, and the callbacks bring
 * the screen up to date. The selection has to be changed before the list is redrawn, because cells
 * read it to mark themselves.
 */
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>The hall of heroes: everyone that the player owns, and the ways to level, evolve or return the one selected.</summary>
public sealed partial class LobbyMenu_Hero() : InventoryMenu<UnitData, UnitInventoryItem>(PopupUpgradeBag.KIND.HERO, shortList: 7, () => new())
{
    /// <summary>
    /// All, like LAST here, is the first member of its enum and so the starting choice; the buttons
    /// step on from there with Next.
    /// </summary>
    public enum SORT_KIND { LAST, STAR, LEVEL, HP, ATK, SPD, DEF }

    public enum CLASS_SORT_KIND { All, Warrior, Wizard, Rogue, Knight }

    Button go_level_up = null!, go_evolution = null!, go_return = null!;
    Node go_slot = null!, go_slot_empty = null!;
    UnitUI slot_unit = null!;
    Label lb_sort_class = null!;
    UnitData? select_item;
    SORT_KIND sort_kind;
    CLASS_SORT_KIND class_sort_kind;

    public override Background.KIND Place => Background.KIND.L_HERO;

    protected override (int Used, int Size) Bag => (Player.unit_inventory.Count, Player.unit_bag);

    protected override void OnCreate()
    {
        base.OnCreate();
        go_level_up.OnClick = () => ClickSubMenu(LevelUp);
        go_evolution.OnClick = () => ClickSubMenu(Evolve);
        go_return.OnClick = () => ClickSubMenu(AskReturn);
    }

    /// <summary>
    /// Unlike the forge, this screen drops its selection on each reveal.
    /// </summary>
    protected override void OnReveal() => RefreshScroll();

    protected override List<UnitData> UpdateSort()
    {
        (lb_sort.Key, lb_sort_class.Key) = (ListOrder.KeyOf(sort_kind), ListOrder.KeyOf(class_sort_kind));
        // The class filter runs before GetUnitStats, so stats are worked out only for heroes that
        // will be shown.
        return Player.unit_inventory
            .Select((_, position) => UnitCenter.GetInventoryFromIndex(position))
            .Where(hero => ListOrder.IsOfClass(hero.index, class_sort_kind))
            .Select(UnitCenter.GetUnitStats)
            .Sorted(sort_kind);
    }

    protected override void OnUpdateItem(int index, UnitInventoryItem cell)
    {
        var hero = list_data[index];
        cell.SetUnit(hero, UnitCenter.IsTeam(hero.unique_no));
        // Compared by number and not by reference, so the mark holds even if the rebuilt list has
        // another object for the same hero. With nothing selected the number is null and no cell
        // matches.
        cell.SetSelectUI(hero.unique_no == select_item?.unique_no);
        cell.ActionClick = ClickItem;
    }

    protected override void ClickSellAll()
    {
        // Selling may remove the selected hero, so the callback clears the selection as well as
        // redrawing the list.
        LobbyManager.Popup<PopupSellHero>().ActionSell = RefreshScroll;
        LobbyManager.Open(Popup_SellHero);
    }

    void RefreshScroll()
    {
        Select(null);
        SettingScroll(only_refresh: false);
    }

    void ClickSort()
    {
        sort_kind = sort_kind.Next();
        SettingScroll(only_refresh: false);
    }

    /// <summary>
    /// Clears the selection, since the selected hero may not belong to the new class. ClickSort
    /// keeps it, because sorting removes nobody.
    /// </summary>
    void ClickSortClass()
    {
        class_sort_kind = class_sort_kind.Next();
        RefreshScroll();
    }

    void ClickItem(UnitInventoryItem cell)
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        Select(cell.unit);
        slot_unit.Punch(0.08f, 0.2f);
        SettingScroll(only_refresh: true);
    }

    /// <summary>
    /// The one place where select_item changes, so the portrait, the buttons and the prompt cannot
    /// disagree with it.
    /// </summary>
    void Select(UnitData? hero)
    {
        slot_unit.SetUnit(select_item = hero, stats: true, level: true, stars: true, className: true);
        go_slot.SetActive(hero != null);
        go_slot_empty.SetActive(hero == null);
    }

    void ClickSubMenu(Action<UnitData> operation)
    {
        if (select_item == null)
            QuillDefines.Tell(CSV.Lobby_Tower_SelectFirst);
        else
            operation(select_item);
    }

    void LevelUp(UnitData hero)
    {
        var popup = LobbyManager.Popup<PopupLevelUpHero>();
        popup.SetUnit(hero);
        popup.ActionLevelUp = UpdateLevelUp;
        LobbyManager.Open(Popup_LevelUpHero);
    }

    void UpdateLevelUp()
    {
        // Selecting the same hero again redraws the portrait with the new level and stats.
        Select(select_item);
        SettingScroll(only_refresh: true);
    }

    /// <summary>
    /// After the checks, the player picks a second hero, SelectTeamformation opens the evolution
    /// popup with both, and the result popup hides this screen while it plays. Both popups get
    /// their callbacks here, before the first one opens.
    /// </summary>
    void Evolve(UnitData hero)
    {
        if (HeroGrowth.WhyNotEvolve(hero, Player.unit_inventory) is { } refusal)
        {
            QuillDefines.Tell(refusal);
            return;
        }
        var (picker, result) = (LobbyManager.Popup<PopupTeamFormation>(), LobbyManager.Popup<PopupEvolution>());
        picker.SetKind(PopupTeamFormation.KIND.EVOLUTION, hero);
        picker.ActionSelect = SelectTeamformation;
        (result.ActionStart, result.ActionClose) = (StartEvolution, FinishEvolution);
        LobbyManager.Open(Popup_TeamFormation);
    }

    void SelectTeamformation(int unique_no)
    {
        var popup = LobbyManager.Popup<PopupEvolutionHero>();
        // Relies on the selection made before Evolve still standing, as only a hero from
        // ClickSubMenu gets this far.
        popup.SetUnit(select_item!, UnitCenter.GetInventoryFromUniqueNo(unique_no)!);
        popup.ActionSuccess = OnEvolutionResult;
        LobbyConfig.is_auto_evolution_retry = false;
        LobbyManager.Open(Popup_EvolutionHero);
    }

    /// <summary>
    /// Clears the selection on success only; after a failure the hero stays selected for another
    /// try.
    /// </summary>
    void OnEvolutionResult(bool success)
    {
        if (success)
            Select(null);
    }

    void StartEvolution() => root.SetActive(false);

    void FinishEvolution(PopupBase result)
    {
        // Must come before SettingScroll, which returns without doing anything while root is
        // inactive.
        root.SetActive(true);
        if (result is PopupEvolution { is_success: true })
            SettingScroll(only_refresh: true);
        else
            LobbyManager.Open(Popup_EvolutionHero);
    }

    void AskReturn(UnitData hero)
    {
        // With a single hero the answer is that it is the last one, even if it is also in a team.
        // With two or more, only team membership prevents the return.
        if (Player.unit_inventory.Count < 2 || UnitCenter.IsTeam(hero.unique_no))
        {
            QuillDefines.Tell(Player.unit_inventory.Count < 2 ? CSV.Lobby_Return_LastOne : CSV.Lobby_SellHero_ReturnFail);
            return;
        }
        var popup = LobbyManager.Popup<PopupReturnHero>();
        popup.SetUnit(hero);
        popup.ActionReturn = ReturnHero;
        LobbyManager.Open(Popup_ReturnHero);
    }

    void ReturnHero()
    {
        if (select_item is not { } hero)
            return;
        // The return comes before the save, so that the save includes it. The price is kept to
        // show as gold once the selection and the list are up to date.
        var price = HeroGrowth.Return(hero.unique_no, hero.star);
        Player.Save("ReturnHero");
        QuillDefines.PlaySFX(SFX_NAME.BlessAutoUP);
        Select(null);
        SettingScroll(only_refresh: true);
        LobbyManager.ShowReward(Reward.KIND.GOLD, price);
    }
}
