namespace Orvane.Game;

/// <summary>What the player's cards add up to.</summary>
public static class CardCenter
{
    /// <summary>The score in the card ranking.</summary>
    public static int GetTotalPoints() => Total(card => card.Point);

    /// <summary>The team's shield in the tower.</summary>
    public static int GetTotalHP() => Total(card => card.HP);

    static int Total(Func<CardTable, long> valueOf) =>
        Saturate.ToInt(UserData.Instance.card_list.Select(CSVData.FindCard).OfType<CardTable>().Sum(valueOf));
}
