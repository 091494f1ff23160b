/*
 * Builds the message box with all three buttons in one row; Show then turns on either No and Yes,
 * or OK alone. Only the panel starts hidden, until Reveal.
 */
namespace Orvane.Game;

public sealed partial class NoticePopup
{
    protected override Node Build() => Stack(
        panel = Stack(wall,
            box = Window(Caption(CSV.Base_Notice, Text.Title), width: 660, out ribbon,
                lb_text = Paragraph(Text.Message).Padded(Space.S, Space.L).AtMostTall(470),
                Row(Space.L,
                    buttonNo = BlueButton(CSV.Base_No).AtLeast(210),
                    buttonYes = GoldButton(CSV.Base_Yes).AtLeast(210),
                    buttonOk = GoldButton(CSV.Base_OK).AtLeast(240)))).Hidden());
}
