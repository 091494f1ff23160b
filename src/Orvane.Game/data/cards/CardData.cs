namespace Orvane.Game;

/// <summary>A drawn card, as the reveal shows it.</summary>
public sealed class CardData
{
    public int index;
    public CardTable.GRADE_KIND kind;
    public string image = "";
}
