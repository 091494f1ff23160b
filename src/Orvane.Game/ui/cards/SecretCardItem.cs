namespace Orvane.Game;

/// <summary>A cell of the card book: face up when the player owns the card. It is largest in the middle of the stage.</summary>
public sealed class SecretCardItem : CardFaces
{
    public Action<SecretCardItem>? ActionClick;

    Label lb_shield = null!;

    public CardTable? card_table { get; private set; }

    public void SetCard(CardTable? row, bool is_open)
    {
        if ((card_table = row) == null)
            return;
        Dress(row!.GetGradeKind(), row.Image);
        lb_shield.Color = QuillDefines.GetCardGradeToClor(row.GetGradeKind());
        lb_shield.Text = $"{QuillDefines.GetLocalization(CSV.Lobby_Card_Shield)} +{row.HP}";
        ShowFront(is_open);
    }

    protected override Node Build()
    {
        var faces = Faces(lb_shield = Label(Text.Small)).Looping((node, _) =>
            node.Scale = new(1 - 0.2f * Ease.InOutSine.At((Math.Abs(node.WorldPosition.X) - 2) / CardSize.X)));
        return new Button(faces) { OnClick = () => ActionClick?.Invoke(this) }.Sized(CardSize.X, CardSize.Y);
    }
}
