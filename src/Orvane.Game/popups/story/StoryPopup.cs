/*
 * Runs a story as a queue of pages. OpenPopup locks the popup, fills the queue from SetSenario and
 * shows the first page; each click takes the next one, and an empty queue or the skip button leads
 * to EndSenario. Subclasses supply the pages and the scenery.
 */
namespace Orvane.Game;

/// <summary>A story told in pages, each with one speaker. It stays locked until it has been read or skipped.</summary>
/// <typeparam name="TLine">The story's lines, each named like its text key.</typeparam>
public abstract partial class StoryPopup<TLine> : PopupBase where TLine : struct, Enum
{
    protected const string Goddess = "Goddess";

    /// <summary>
    /// Holds the pages still to come. It is built anew at each opening, so the story starts from
    /// its first page.
    /// </summary>
    Queue<Senario> senario_list = [];
    Button btn_next = null!, btn_skip = null!;
    Label lb_text = null!, lb_speaker = null!;
    Sprite img_left = null!, img_right = null!;

    protected StoryPopup() => is_blur = false;

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        senario_list = new(SetSenario());
        NextSenario();
    }

    public void EndSenario()
    {
        // The lock set on opening is lifted before the popup is asked to close.
        isLock = false;
        ClosePopup();
        // A story may have left the fader in another colour, as the new world's does with white.
        Quill_ScreenFader.Instance.SetColor(Color.Black);
        Quill_ScreenFader.Instance.Play(Quill_ScreenFader.KIND.FADE_OUT, 0.5f);
    }

    protected abstract IEnumerable<Senario> SetSenario();

    protected override void OnFirstFrame() => (btn_next.OnClick, btn_skip.OnClick) = (GoNext, EndSenario);

    protected static Senario ByGoddess(params TLine[] lines) => new([.. lines.Select(line => Convert.ToInt32(line))], is_left: false, Goddess);

    void GoNext()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        NextSenario();
    }

    void NextSenario()
    {
        // The click after the last page finds the queue empty and ends the story; a story without
        // pages ends as soon as it opens.
        if (!senario_list.TryDequeue(out var page))
        {
            EndSenario();
            return;
        }
        (page.is_left ? img_left : img_right).Picture = $"Images/Senario/{page.image}";
        // Any image other than the goddess stands for the player's hero, so the player's own name
        // is shown.
        lb_speaker.Text = page.image == Goddess ? QuillDefines.GetLocalization("Story_Goddess") : UserData.Instance.display_name;
        // A line's number picks its name by position: S_2_2 has the value 1 and is the second
        // name, which serves as the text key.
        lb_text.Text = string.Join('\n', page.index_list.Select(line => QuillDefines.GetLocalization(Enum.GetNames<TLine>()[line])));
        TurnTo(page.is_left);
    }
}
