/*
 * Draws a card for the current floor, records it in the player's collection, and then turns it
 * over. OpenPopup draws and saves before the base class opens anything, so a new card is already
 * owned while its back is still showing. Seal rewinds the flip and Unseal plays it, with OnFinish
 * as the animation's completion callback.
 */
using static Orvane.Game.Quill_Platform.ACHIEVEMENT_KIND;

namespace Orvane.Game;

/// <summary>Draws the secret card that a high run has earned, keeps it, and turns it over.</summary>
public sealed class PopupPickSecretCard : PickReveal
{
    const float FlipSeconds = 0.5f, AutoCloseSeconds = 1.5f;

    SecretCardUI card_ui = null!;
    AnimationPlayer card_anim = null!;

    protected override ISceneObject Sealed => card_ui;

    /// <summary>Draws the card for the floor of the run, and keeps it.</summary>
    public static (CardTable Row, bool IsNew) TakeCard()
    {
        var row = CardTable.GetPickIndex(GameConfig.floor);
        var cards = UserData.Instance.card_list;
        // Has to be read before the Add below, after which the card would count as known.
        var isNew = !cards.Contains(row.Index);
        MissionData.ReportMission(MissionTable.KIND.Card, 1, is_add: true);
        if (isNew)
        {
            cards.Add(row.Index);
            UserData.Instance.Save("GetSecretCard");
        }
        // The count includes the card just added. The full book is tested first because it also
        // satisfies the second arm; 9 cards fall to the last arm and 10 to the middle one.
        Quill_Platform.Instance?.UpdateAchievements(cards.Count switch
        {
            >= UserData.FullCardBook => achievement_secret_cards_collect_complete,
            >= 10 => achievement_collect_secret_card_2,
            _ => achievement_collect_secret_card_1,
        });
        return (row, isNew);
    }

    public override void OpenPopup()
    {
        SetCard();
        base.OpenPopup();
    }

    protected override Node Layout() => Scene(
        (card_ui = new SecretCardUI()).At(0, 0).Carrying(card_anim = new AnimationPlayer(new(FlipSeconds, Flip))));

    protected override void Seal() => card_anim.Rewind();

    protected override void Unseal()
    {
        card_anim.Play(OnFinish);
        // This wait starts together with the flip, so of its 1.5 seconds about one is left to look
        // at the face.
        if (LobbyConfig.is_auto_enter)
            After(Wait.Seconds(AutoCloseSeconds), ClickClose);
    }

    void Flip(Node card, float time)
    {
        var turn = Ease.InOutSine.At(time / FlipSeconds) * MathF.PI;
        // Halfway, turn is π/2: the width would be 0 and is held at 0.02, while the height peaks
        // at 1.12. The face changes just past that point, where the card is thinnest.
        card.Swell = new(Math.Max(0.02f, Math.Abs(MathF.Cos(turn))), 1 + 0.12f * MathF.Sin(turn));
        card_ui.ShowFront(turn > MathF.PI / 2);
    }

    void SetCard()
    {
        var (row, isNew) = TakeCard();
        card_ui.SetCard(new() { index = row.Index, image = row.Image, kind = row.GetGradeKind() });
        card_ui.SetNewUI(isNew);
        Illuminate(QuillDefines.GetCardGradeToClor(row.GetGradeKind()));
    }
}
