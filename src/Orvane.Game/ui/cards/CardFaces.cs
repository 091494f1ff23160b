/*
 * Builds both sides of a card in one stack and fills them from a grade and an image name. A
 * derived class calls Faces from its Build, passing the label for the plate, and calls Dress
 * whenever the card changes. Dress leaves the visible side as it was, so turning the card is a
 * separate call to ShowFront.
 */
namespace Orvane.Game;

/// <summary>The two sides of a secret card, of which one shows. The front has a plate at its foot for a few words.</summary>
public abstract class CardFaces : Component
{
    public static readonly Vector2 CardSize = new(240, 336);

    static readonly Crop Rounded = Crop.Whole with { Rounding = 0.07f };

    protected Sprite card_back = null!;
    protected Node go_front = null!;

    Sprite card_frame = null!, card_image = null!;
    Node icon_new = null!;

    /// <summary>Shown in every language as it stands.</summary>
    public static string NameOf(CardTable.GRADE_KIND grade) => grade switch
    {
        CardTable.GRADE_KIND.C => "Common",
        CardTable.GRADE_KIND.B => "Rare",
        CardTable.GRADE_KIND.A => "Epic",
        CardTable.GRADE_KIND.S => "Lengendary",
        _ => "",
    };

    public void SetNewUI(bool shown) => icon_new.SetActive(shown);

    public void ShowFront(bool front)
    {
        go_front.SetActive(front);
        card_back.SetActive(!front);
    }

    /// <summary>
    /// Assigns the sprites and nodes that the other methods use, which are null until this has run.
    /// </summary>
    protected Node Faces(Label plate) => Stack(
        card_back = Picture().Sized(CardSize.X, CardSize.Y),
        go_front = Stack(
            card_image = new Sprite { Crop = Rounded }.Sized(CardSize.X, CardSize.Y),
            card_frame = Picture().Sized(CardSize.X, CardSize.Y),
            plate.Sized(146, 28).Pin(Anchor.Bottom, 0, 10),
            icon_new = NewBadge().Hidden())).Sized(CardSize.X, CardSize.Y);

    protected void Dress(CardTable.GRADE_KIND grade, string image)
    {
        // B gives card_back_B and card_frame_B; C, like an unlisted grade, uses the pictures
        // without a suffix.
        var suffix = grade is CardTable.GRADE_KIND.B or CardTable.GRADE_KIND.A or CardTable.GRADE_KIND.S ? $"_{grade}" : "";
        card_back.Picture = $"Images/Cards/card_back{suffix}";
        card_frame.Picture = $"Images/Cards/card_frame{suffix}";
        card_image.Picture = $"Images/Cards/{image}";
        // A cell may be dressed again for another card, so a caller that wants the badge shows it
        // afterwards.
        SetNewUI(false);
    }
}
