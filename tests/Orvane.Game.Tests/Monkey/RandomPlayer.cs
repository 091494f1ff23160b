/*
 * Drives the game with weighted random input and stops at the first broken rule. Play repeats one
 * Act, a short Wait and CheckPlayer, and at intervals GoHome proves that the player is not
 * trapped. The choices come from one seeded Random, so adding, removing or reordering a draw
 * changes what a known seed replays. Each input is noted in a short queue, which Play puts into
 * the error together with the seed, the action number and the screens on show.
 */
namespace Orvane.Game.Tests;

/// <summary>Does whatever a player could, in no sensible order, and checks after every action that nothing has broken.</summary>
public sealed class RandomPlayer(GameDriver game, int seed)
{
    const float FrameSeconds = 0.05f;
    /// <summary>
    /// With 2000 actions there are four trips home. Patience counts attempts within one trip, not
    /// seconds.
    /// </summary>
    const int ActionsBetweenTripsHome = 500, Patience = 3000;

    /// <summary>
    /// Awkward input for text fields: blanks, colour markup, a line break, a null character, emoji,
    /// right-to-left script and 200 letters in a row.
    /// </summary>
    static readonly string[] Phrases = ["Wren", "MAPLY", "vexo", "", " ", "[FF0000]x[-]", "탑🙂塔", "a\nb", "'; DROP TABLE", "\0", "مرحبا", new('W', 200)];

    /// <summary>The buttons that lead out of things, for when the back key does not.</summary>
    static readonly string[] WaysOut = ["btn_auto_cancel", "btn_auto_enter", "btn_exit", "buttonNo", "buttonOk", "btn_ok", "btn_close"];

    readonly Random dice = new(seed);
    readonly Queue<string> recent = [];

    /// <summary>The scenes, menus and popups that have been on screen.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>
    /// Being on the main menu is not enough: touch must be enabled, no effect, loading screen or
    /// notice may be running, and both time scales must be back at 1.
    /// </summary>
    static bool IsHome => LobbyManager.Instance is { currentMenu: MENU_LIST.Menu_Main, OpenPopupList.Count: 0 }
        && QuillDefines.IsTouch && !QuillDefines.isEffect && !LoadingUI.isActive && !NoticePopup.IsActive && Time.Scale == 1 && Defines.gameTime == 1;

    public void Play(int actions)
    {
        for (var action = 1; action <= actions; action++)
        {
            try
            {
                Act();
                // Usually 1 to 3 frames, so the next input often lands in the middle of an
                // animation; one time in four it is 1 to 19.
                Wait(dice.Next(4) == 0 ? dice.Next(1, 20) : dice.Next(1, 4));
                CheckPlayer();
                if (action % ActionsBetweenTripsHome == 0)
                    GoHome();
            }
            catch (Exception error)
            {
                // The failure is wrapped, not replaced: the inner exception keeps its own message
                // and stack.
                throw new InvalidOperationException($"Seed {seed}, action {action}, in {Whereabouts()}, after:\n{string.Join('\n', recent)}", error);
            }
        }
    }

    static List<Node> Shown()
    {
        // An inactive node hides its whole branch, and a parent is listed before its children.
        return [.. Walk(Stage.Root)];
        static IEnumerable<Node> Walk(Node node) => node.Children.Where(child => child.Active).SelectMany(Walk).Prepend(node);
    }

    static IEnumerable<string> Screens() => Shown().Where(node => (node.Get<PopupBase>() ?? node.Get<MenuBase>() ?? (Component?)node.Get<SceneBase>()) != null).Select(node => node.Name);

    static string Whereabouts() => $"{string.Join(" > ", Screens())} {NoticePopup.Instance?.noticeInfo?.msg}";

    void Act()
    {
        // The bounds add up to 1000: 74% clicks on buttons, 7% the back key, 0.6% switching the
        // backend and 0.1% a restart, with the rest between them.
        switch (dice.Next(1000))
        {
            case < 740: ClickAButton(); break;
            case < 780: Click(Anywhere(), "anywhere"); break;
            case < 850: Post("Esc", new InputEvent.Press(Key.Back)); break;
            case < 880: Post("type", new InputEvent.Press(Key.SelectAll), new InputEvent.Type(Pick(Phrases))); break;
            case < 895: Post("key", new InputEvent.Press(Pick(Enum.GetValues<Key>()))); break;
            case < 920: Post("wheel", new InputEvent.Move(Anywhere()), new InputEvent.Wheel(dice.Next(-9, 6))); break;
            case < 945: game.Drag(Anywhere(), Anywhere(), frames: 3); break;
            case < 985: Wait(dice.Next(20, 120)); break;
            case < 993: Minimise(); break;
            case < 999: Note($"backend down: {game.Backend.IsDown = dice.Next(4) == 0}"); break;
            default: Restart(); break;
        }
    }

    void ClickAButton()
    {
        // A random sort key shuffles the buttons, and the first reachable one is clicked. If none
        // can be reached the action does nothing.
        if (Shown().Where(node => node is Button or TextField).OrderBy(_ => dice.Next()).FirstOrDefault(GameDriver.IsReachable) is { } button)
            Click(button.WorldPosition, $"{button.FindAll<Label>().FirstOrDefault()?.Text}{button.FindAll<Sprite>().FirstOrDefault()?.Picture}");
    }

    void Click(Vector2 at, string what)
    {
        // One time in eight this is a double or triple click, with no frame stepped between the
        // presses.
        for (int click = 0, clicks = dice.Next(8) == 0 ? dice.Next(2, 4) : 1; click < clicks; click++)
            Post($"click {what} at {at:0}", new InputEvent.Down(at), new InputEvent.Up(at));
    }

    void Minimise()
    {
        Note("minimise");
        Stage.Pause(true);
        Stage.Pause(false);
        // The whole absence, up to 3999 seconds, arrives as one huge step.
        game.Step(seconds: dice.Next(1, 4000));
    }

    void Restart()
    {
        Note("restart");
        game.Restart(away: TimeSpan.FromHours(dice.Next(60)));
    }

    void Wait(int frames)
    {
        for (; frames > 0 && !App.IsQuitting; frames--)
            game.Step(seconds: FrameSeconds);
        // Random input may well quit the game; it is then started again so that play can go on.
        if (App.IsQuitting)
            Restart();
    }

    /// <summary>From wherever the player has ended up, there must be a way back to a quiet home screen.</summary>
    void GoHome()
    {
        // A backend left down could keep the home screen out of reach.
        game.Backend.IsDown = false;
        for (var attempt = 0; !IsHome; attempt++, Wait(6))
        {
            Assert.True(attempt < Patience, "There is no way out of here.");
            // The names are tried in the order of WaysOut. Chance still turns a third of the
            // attempts elsewhere, so a button that leads round in a circle cannot hold the player
            // for good.
            if (dice.Next(3) > 0 && WaysOut.SelectMany(game.Find).FirstOrDefault(GameDriver.IsReachable) is { } way)
                Click(way.WorldPosition, "a way out");
            else if (dice.Next(3) > 0)
                Post("Esc", new InputEvent.Press(Key.SelectAll), new InputEvent.Type($"Wren{dice.Next(999)}"), new InputEvent.Press(Key.Back));
            else
                ClickAButton();
        }
        // A player who has not yet been saved has nothing to compare. Otherwise the stored copy
        // must keep the same rules as the one in memory.
        if (SettingsStore.Current.HasKey(QuillDefines.SaveKey))
            Check(game.Saved);
    }

    void CheckPlayer()
    {
        Seen.UnionWith(Screens());
        Check(game.Player);
        Assert.Empty(SettingsStore.Current.Troubles);
        Assert.Empty(game.Player.Troubles);
    }

    static void Check(PlayerRecord player)
    {
        // This also catches a sum that has overflowed and wrapped round to below zero.
        Assert.True(new[] { player.gold, player.gem, player.key, player.stone, player.pvp_rune, player.pvp_ticket }.All(amount => amount >= 0), "A currency is negative.");
        var (heroes, items) = (player.unit_inventory.Select(hero => hero.unique_no), player.equip_inventory.Select(item => item.unique_no));
        foreach (var (slots, owned) in new[] { (player.team_tower, heroes), (player.team_raid, heroes), (player.team_pvp, heroes), (player.equip_list, items) })
        {
            var filled = slots.FindAll(number => number != UserData.EmptySlot);
            // Intersect gives distinct numbers, so one comparison finds both faults: slots 5, 5
            // with hero 5 owned give 1 against 2, and so do slots 5, 9 when 9 is not owned.
            Assert.True(filled.Intersect(owned).Count() == filled.Count, "A slot names something that is not owned, or names it twice.");
        }
    }

    void Post(string what, params InputEvent[] inputs)
    {
        Note(what);
        Array.ForEach(inputs, Input.Post);
    }

    void Note(string what)
    {
        recent.Enqueue(what);
        // Only the last 14 notes are kept, enough to show what led up to a failure.
        if (recent.Count > 14)
            recent.Dequeue();
    }

    Vector2 Anywhere() => new(dice.Next(-660, 660), dice.Next(-380, 380));
    T Pick<T>(T[] options) => options[dice.Next(options.Length)];
}
