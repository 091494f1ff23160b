/*
 * Posts pointer, wheel and key events and checks how buttons, a scroll view and a text field
 * answer. Show puts a part on the stage, and Send and Click run one frame after posting. The
 * buttons made by Logging write their names to Log, whose order shows which were hit.
 */
namespace Orvane.Engine.Tests;

public class InputTests : StageTest
{
    [Fact]
    public void A_click_within_one_frame_reaches_the_front_button_unless_input_is_locked()
    {
        Show(new Node(Logging("back"), Logging("front")));
        Click(0, 0);
        // Disabling Input shuts off the scene's buttons, yet a button on Stage.Overlay still
        // answers.
        Input.Enabled = false;
        Click(0, 0);
        Stage.Overlay.Add(Logging("sheet"));
        Click(0, 0);
        Assert.Equal(["front", "sheet"], Log);
    }

    [Fact]
    public void A_drag_scrolls_with_momentum_instead_of_clicking_and_clipped_rows_cannot_be_hit()
    {
        var view = Show(new ScrollView(Axis.Vertical, new Column(0, Enumerable.Range(0, 30).Select(row => Logging($"{row}")))).Sized(100, 300));
        // The view reaches from -150 to 150, so this point lies on rows that are clipped away.
        Click(0, -200);
        Send(new InputEvent.Down(new(0, 0)), new InputEvent.Move(new(0, 60)));
        Send(new InputEvent.Up(new(0, 60)));
        Step(30, 0.05f);
        Assert.Empty(Log);
        Assert.InRange(view.Offset, 100, view.MaxOffset);

        Send(new InputEvent.Wheel(-1000));
        Step(30, 0.05f);
        Click(0, -100);
        Assert.Equal(["29"], Log);
    }

    [Fact]
    public void A_text_field_edits_whole_characters_and_is_deaf_behind_a_wall()
    {
        var field = Show(new TextField(Style, new(Style)) { MaxLength = 6 }.Sized(200, 50));
        Click(0, 0);
        Send(new InputEvent.Compose("ㅎ"), new InputEvent.Type("한😀"), new InputEvent.Press(Key.Backspace), new InputEvent.Press(Key.Home));
        // The text has 5 of its 6 UTF-16 units after "abcd", and the emoji needs 2, so it is left
        // out whole.
        Send(new InputEvent.Type("abcd😀"));
        Assert.Equal("abcd한", field.Text);

        Show(new Node().Blocking());
        Send(new InputEvent.Press(Key.Backspace));
        Assert.Equal("abcd한", field.Text);
    }

    Button Logging(string name) => new Button { OnClick = () => Log.Add(name) }.Sized(100);
}
