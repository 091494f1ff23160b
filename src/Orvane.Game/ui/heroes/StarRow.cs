namespace Orvane.Game;

/// <summary>Up to seven stars, of which the first so many show.</summary>
public sealed class StarRow(float size) : Component
{
    public const int MostStars = 7;

    readonly List<Sprite> star_list = [];

    public void Show(int stars)
    {
        for (var i = 0; i < star_list.Count; i++)
            star_list[i].SetActive(i < stars);
    }

    protected override Node Build() => Row(-size * 0.22f, Repeat(MostStars, star_list, _ => Icon("icon_star_gold", size))).Tall(size);
}
