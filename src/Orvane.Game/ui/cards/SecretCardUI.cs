/*
 * Fills a card from its drawn data, adding a glimmering layer to the back and the grade's name to
 * the front.
 */
namespace Orvane.Game;

/// <summary>A card that has just been drawn.</summary>
public sealed class SecretCardUI : CardFaces
{
    Sprite card_back_additive = null!;
    Label lb_card_grade = null!, lb_card_num = null!;

    public CardTable.GRADE_KIND kind { get; private set; } = CardTable.GRADE_KIND.S;

    public void SetCard(CardData card)
    {
        Dress(kind = card.kind, card.image);
        // Dress has just chosen the back for this grade, so the copy must follow it.
        card_back_additive.Picture = card_back.Picture;
        (lb_card_grade.Text, lb_card_num.Text) = (NameOf(kind), $"{card.index}");
        lb_card_grade.Color = lb_card_num.Color = QuillDefines.GetCardGradeToClor(kind);
    }

    protected override Node Build()
    {
        var faces = Faces(lb_card_num = Label(Text.Value));
        // As a child of the back, the glimmer disappears with it when ShowFront turns the card.
        card_back.Add(card_back_additive = Picture().Sized(CardSize.X, CardSize.Y).Additive().Glimmering(0, 0.9f, period: 0.6f));
        go_front.Add(lb_card_grade = Label(Text.Banner).Pin(Anchor.Bottom, 0, -84));
        return faces;
    }
}
