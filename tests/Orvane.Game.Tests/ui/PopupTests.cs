/*
 * Checks how popups and messages stack, close and answer. Some tests add a small Controller with
 * three plain popups to the lobby's scene, so the stacking rules can be tried without real
 * content; the others use the lobby's own popups. Messages wait in a queue of their own, and the
 * back key goes to the topmost thing that will take it.
 */
namespace Orvane.Game.Tests;

public class PopupTests
{
    enum Menus { NONE }

    enum Popups { First, Second, Overlapping }

    [Fact]
    public void A_popup_replaces_plain_ones_but_not_overlapping_or_locked_ones()
    {
        using var game = GameDriver.InLobby();
        var stack = Stage.SceneLayer.Add(new Controller());
        stack.OpenPopup(Popups.First);
        stack.OpenPopup(Popups.Overlapping);
        stack.OpenPopup(Popups.Second);
        Assert.Equal(["Overlapping", "Second"], stack.Open);

        // The lock must hold against both another popup opening and the calls to close, so the
        // list ends as it was.
        stack.GetPopup(Popups.Second)!.isLock = true;
        stack.OpenPopup(Popups.First);
        stack.CloseLastPopup();
        stack.CloseLastPopup();
        Assert.Equal(["Overlapping", "Second"], stack.Open);
    }

    [Fact]
    public void A_message_over_a_popup_leaves_the_title_to_the_popup_and_hangs_under_its_ribbon()
    {
        using var game = GameDriver.InLobby();
        game.Back().ExpectMessage(CSV.Base_Quit).Pass(0.5f);
        // A message on its own carries the ribbon. Over a popup there is still only one, so the
        // message must then do without.
        Assert.Equal("Notice", Assert.Single(Ribbons()).FindAll<Label>()[0].Text);

        game.Tap("buttonNo").Open(POPUP_LIST.Popup_Mission).Tap("Popup_Mission/btn_keyhelp").ExpectMessage(CSV.Lobby_Key_Help).Pass(0.5f);
        var title = Assert.Single(Ribbons());
        // Climbs from the button to the window that encloses it, whose box is the message's
        // outline.
        var box = game.Find("buttonOk").Single();
        while (box.Skin != Skins.Window)
            box = box.Parent!;
        // The stage's y runs up, so a box's Bottom is its upper edge.
        Assert.True(ScreenSweep.Box(box).Bottom < ScreenSweep.Box(title).Top, $"the message {ScreenSweep.Box(box)} hides the title {ScreenSweep.Box(title)}");
    }

    static List<Node> Ribbons() => [.. Stage.Root.Descendants().Where(node => node.ActiveInHierarchy && node.Skin == Skins.Ribbon)];

    [Fact]
    public void The_back_key_does_one_thing_and_a_popup_closed_at_once_leaves_input_unlocked()
    {
        using var game = GameDriver.InLobby();
        var stack = Stage.SceneLayer.Add(new Controller());
        game.Step();
        stack.OpenPopup(Popups.First);
        // No frame passes between opening and closing, so a popup cut off this early must still
        // give the input back. The lobby must not ask about quitting on the same key press.
        game.Back();
        Assert.Empty(stack.Open);
        Assert.True(QuillDefines.IsTouch);
        Assert.False(NoticePopup.IsActive);

        // With no popup left the controller declines the key and the lobby asks about quitting.
        // The next press answers no.
        game.Back().ExpectMessage(CSV.Base_Quit).Back();
        Assert.False(NoticePopup.IsActive || App.IsQuitting);
        game.Back().Tap("buttonYes");
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void Messages_come_in_turn_and_each_is_answered_once()
    {
        using var game = GameDriver.InLobby();
        var answers = new List<string>();
        // The answer to the first message raises another, which has to queue behind the load
        // question asked below.
        QuillDefines.Ask(CSV.Base_Save, () =>
        {
            answers.Add("save");
            QuillDefines.Tell(CSV.Base_Help, () => answers.Add("help"));
        });
        QuillDefines.Ask(CSV.Base_Load, () => answers.Add("load"));

        // The second tap must not fall through to the load question. Back declines that one, so
        // "load" is never added, but on the plain help message it still runs the callback.
        game.Tap("buttonYes", times: 2).ExpectMessage(CSV.Base_Load).Back().ExpectMessage(CSV.Base_Help).Back();
        Assert.Equal(["save", "help"], answers);
    }

    sealed class Plain : PopupBase
    {
        protected override Node Layout() => new();
    }

    sealed class Controller : SceneController<Menus, Popups>
    {
        public IEnumerable<string> Open => OpenPopupList.Select(popup => popup.Node.Name);

        /// <summary>
        /// Each popup is named after its enum value, which is what Open lists, and only one of them
        /// may stay under others.
        /// </summary>
        protected override Node Build() =>
            new(MENU = new(), POPUP = new(Enum.GetValues<Popups>().Select(name => new Plain { isOverlap = name == Popups.Overlapping }.Named(name))));

        protected override void OnCreate() => Register(Popups.First, Popups.Second);

        protected override bool OnBack()
        {
            // Read before closing: with one popup open the count would be 0 afterwards, and the
            // key would pass on to the lobby as well.
            var any = OpenPopupList.Count > 0;
            CloseLastPopup();
            return any;
        }
    }
}
