/*
 * Adds a card step to the tower summary, depending on whether the floor in GameConfig reaches the
 * card threshold. Below it, the hint row and the close button show from the start. At or above it,
 * the popup opens locked and without a close button; ClickReward lifts the lock and opens the card
 * choice, and CloseReward closes the summary afterwards if auto-entry is on.
 */
namespace Orvane.Game;

/// <summary>The result of a run in the first tower. A run that went high enough must take its secret card before it can end.</summary>
public sealed class PopupTowerResult : ClimbResult
{
    Node go_500_fail = null!, go_500_success = null!, go_touch_tip = null!;
    Button btn_secret_book = null!;

    /// <summary>
    /// Worked out afresh on each read, so the floor has to stay put while the popup is open, or the
    /// lock, the rows and GoOnAlone would disagree.
    /// </summary>
    public static bool EarnsCard => GameConfig.floor >= TowerRules.SecretCardFloor;

    public override void OpenPopup()
    {
        isLock = EarnsCard;
        go_500_success.SetActive(EarnsCard);
        go_500_fail.SetActive(!EarnsCard);
        btn_close.SetActive(!EarnsCard);
        base.OpenPopup();
    }

    protected override void GoOnAlone()
    {
        // With a card due, the unattended path does what a click on the book does; AutoClose then
        // follows from CloseReward.
        if (EarnsCard)
            ClickReward();
        else
            AutoClose();
    }

    protected override Node Layout() => Summary(Palette.Gold,
        go_500_fail = Row(Space.M, Icon("secret_book", 60).Faded(0.6f), Paragraph("Climb_CardHint", Text.Quiet)).Padded(Space.M, Space.XS).Skinned(Skins.Well),
        go_500_success = Row(Space.L,
            btn_secret_book = Clickable(Glow(Palette.Violet, 260), Icon("secret_book", 130).Bobbing(4), Sparkles(Palette.Magic, 160, 120)),
            Column(Space.S,
                Caption("Climb_CardFound", Text.Heading),
                go_touch_tip = Amount("ui_hand", Caption("Climb_OpenBook", Text.Timer)).Glimmering(0.6f, 1, 1.2f)).Align(Anchor.Center),
            Icon("hub_card", 64))
            .Padded(Space.M, Space.XS).Skinned(Skins.ChosenTile));

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_secret_book.OnClick = ClickReward;
    }

    void ClickReward()
    {
        isLock = false;
        // The book goes inactive before the choice opens, so a second click cannot open another.
        btn_secret_book.SetActive(false);
        go_touch_tip.SetActive(false);
        btn_close.SetActive(true);
        GameManager.Open(GameManager.POPUP_LIST.Popup_PickSecretCard, closed: CloseReward);
    }

    void CloseReward()
    {
        if (LobbyConfig.is_auto_enter)
            AutoClose();
    }
}
