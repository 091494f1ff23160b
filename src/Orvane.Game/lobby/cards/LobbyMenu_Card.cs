/*
 * Shows the secret cards as a scrolling list and keeps the portal to the second tower. Open sets
 * the portal while the content is still hidden, and OnReveal fills the list and the progress
 * figures. Sorting rebuilds list_data, from which the list view asks its count and cells through
 * callbacks, and whichever card is centred feeds the number and grade labels. Opening the portal
 * sets the saved is_card_100 flag, and from then on the tower tabs take the place of the closed
 * gate.
 */
namespace Orvane.Game;

/// <summary>The book of secret cards, and the portal to the second tower that a full book opens.</summary>
public sealed partial class LobbyMenu_Card : LobbyMenu
{
    /// <summary>Every card, and then the grades in their order.</summary>
    public enum SORT_KIND { ALL, COMMON, RARE, EPIC, LEGENDARY }

    readonly CUIListView<SecretCardItem> m_ListView = new(Axis.Horizontal, () => new()) { box_size = CardFaces.CardSize, m_ItemPadding = default };
    Button btn_sort = null!, btn_newworld = null!;
    Toggle tg_tower_1 = null!, tg_tower_2 = null!;
    Node go_not_clear = null!, go_clear = null!;
    Label lb_select_index = null!, lb_grade = null!, lb_card_count = null!, lb_shield_count = null!, lb_sort = null!;
    Bar bar_cards = null!;
    /// <summary>
    /// The cards that pass the current sort. Positions in the list view are positions in here, not
    /// the cards' own Index.
    /// </summary>
    List<CardTable> list_data = [];
    SORT_KIND sort_kind;
    /// <summary>
    /// The Index of the centred card, not its position, so it still names the same card after a new
    /// sort.
    /// </summary>
    int select_index;

    public override Background.KIND Place => Background.KIND.L_CARD;

    static UserData Player => UserData.Instance;

    public override void Open()
    {
        base.Open();
        UpdateUI();
    }

    protected override void OnCreate()
    {
        btn_newworld.OnClick = ClickNewWorld;
        // One handler serves both tabs, since it reads from the toggles which tower is chosen.
        tg_tower_1.OnClick = tg_tower_2.OnClick = ClickTowerChange;
        (m_ListView.OnUpdateItem, m_ListView.OnGetItemCount) = (OnUpdateItem, () => list_data.Count);
    }

    protected override void OnReveal()
    {
        SettingScroll();
        lb_card_count.Text = $"{Player.card_list.Count} / {UserData.FullCardBook}";
        // The cast keeps the division from being done in whole numbers, which would leave the bar
        // at 0 until the book is full.
        bar_cards.Value = (float)Player.card_list.Count / UserData.FullCardBook;
        lb_shield_count.Text = $"+{CardCenter.GetTotalHP()}";
    }

    void SettingScroll()
    {
        lb_sort.Text = sort_kind.ToString();
        // ALL takes the value 0, so each sort kind lies one above its grade: COMMON is 1 and
        // matches grade value 0, EPIC is 3 and matches 2.
        list_data = CSVData.CardList.FindAll(card => sort_kind == SORT_KIND.ALL || (int)card.GetGradeKind() == (int)sort_kind - 1);
        // Follows the new list_data, because the view asks for its count and cells through
        // callbacks that read it.
        m_ListView.Init();
        m_ListView.CenterOnEntries(OnCenterItem);
        // Starts on the second card. A sort that leaves fewer than two cards moves nothing, as
        // Centre returns early.
        Centre(1);
    }

    void OnUpdateItem(int index, SecretCardItem cell)
    {
        cell.SetCard(list_data[index], Player.card_list.Contains(list_data[index].Index));
        // Pressing a card brings it to the centre instead of opening anything.
        cell.ActionClick = _ => Centre(index);
    }

    void Centre(int index)
    {
        if (index >= list_data.Count)
            return;
        m_ListView.SetFocusOnCenter(index);
        // Called directly, so the labels are right at once and do not wait for the view to report
        // its new centre.
        OnCenterItem(index);
    }

    void OnCenterItem(int index)
    {
        var card = list_data[index];
        // The same card can be reported more than once, and only a change of card makes a sound.
        if (card.Index != select_index)
            QuillDefines.PlaySFX(SFX_NAME.Button);
        select_index = card.Index;
        (lb_select_index.Text, lb_grade.Text) = ($"{card.Index}", CardFaces.NameOf(card.GetGradeKind()));
        lb_select_index.Color = lb_grade.Color = QuillDefines.GetCardGradeToClor(card.GetGradeKind());
    }

    void ClickSort()
    {
        sort_kind = sort_kind.Next();
        SettingScroll();
    }

    void UpdateUI()
    {
        // Goes by the saved flag and not by the card count: a full book still shows the closed
        // portal until the player presses its button.
        go_clear.SetActive(Player.is_card_100);
        go_not_clear.SetActive(!Player.is_card_100);
        // A locked portal still answers a press, to say how it opens.
        btn_newworld.IsGrey = Player.card_list.Count < UserData.FullCardBook;
        (LobbyConfig.tower_level == 2 ? tg_tower_2 : tg_tower_1).Value = true;
    }

    void ClickTowerChange()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        LobbyConfig.tower_level = tg_tower_2.Value ? 2 : 1;
    }

    void ClickNewWorld()
    {
        // The button can be pressed while grey, so the count is checked here, and an unfinished
        // book gets only the message.
        if (Player.card_list.Count < UserData.FullCardBook)
        {
            QuillDefines.Tell(CSV.Lobby_Card_ClosePortal_Click_Fail);
            return;
        }
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_SenarioNewWorld);
        OpenNewWorld();
    }

    void OpenNewWorld()
    {
        (LobbyConfig.tower_level, Player.is_card_100) = (2, true);
        // Needs the tower level and the flag set just before: it swaps the closed portal for the
        // open one and selects the second tower's tab.
        UpdateUI();
        Player.Save("OpenNewWorld");
    }
}
