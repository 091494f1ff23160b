/*
 * Lets the player pick one to five stars and acts on the number when the rate button is clicked.
 * StarButton collects the star pictures during Layout, ShowStars keeps the number and redraws
 * them, and ClickRate reads it. The choice lives in the popup and is cleared at each opening.
 */
namespace Orvane.Game;

/// <summary>Asks for a rating: five stars lead to the store page, fewer to a request for feedback.</summary>
public sealed class PopupRateUs : PopupBase
{
    const int MostStars = 5;

    readonly List<Sprite> stars = [];
    Button btn_close = null!, btn_rate = null!;
    /// <summary>
    /// Runs from 0 to MostStars; 0 means that no star has been picked yet.
    /// </summary>
    int star;

    public override void OpenPopup()
    {
        base.OpenPopup();
        ShowStars(0);
    }

    protected override void OnFirstFrame() => (btn_close.OnClick, btn_rate.OnClick) = (ClickClose, ClickRate);

    protected override Node Layout() => Window(CSV.Base_Review, width: 640, out btn_close,
        Stack(Glow(Palette.Violet, 300), Picture("Images/Title/logo").Sized(400, 150).Bobbing(4)).Tall(150),
        Paragraph("Rate_Ask", Text.Message),
        Row(Space.M, Enumerable.Range(1, MostStars).Select(StarButton)).Padded(Space.M).Skinned(Skins.Well),
        btn_rate = GoldButton(CSV.Base_Review).Wide(280).Align(Anchor.Center));

    Button StarButton(int number)
    {
        // Stars are numbered from 1 but listed from 0, so star 3 sits at index 2. ShowStars relies
        // on the buttons being made in rising order.
        stars.Add(Icon(null, 84));
        var button = Clickable(stars[^1]).Sized(84).Named($"btn_star{number}");
        button.OnClick = () =>
        {
            QuillDefines.PlaySFX(SFX_NAME.RateStar);
            ShowStars(number);
        };
        return button;
    }

    void ShowStars(int count)
    {
        star = count;
        // A count of 3 paints indices 0 to 2 gold and fades 3 and 4.
        foreach (var (index, picture) in stars.Index())
        {
            picture.Picture = QuillDefines.GetResourceSprite(index < star ? "icon_star_gold" : "icon_star_white");
            picture.Alpha = index < star ? 1 : 0.45f;
        }
    }

    void ClickRate()
    {
        if (star == MostStars)
            Quill_Common.Instance.OpenMarket();
        else
            QuillDefines.Tell(star == 0 ? CSV.Lobby_RateUs_WantStar : CSV.Lobby_RateUs_FeedBack);
        // With no star picked the popup stays open after the hint, so the player can still choose.
        if (star > 0)
            ClosePopup();
    }
}
