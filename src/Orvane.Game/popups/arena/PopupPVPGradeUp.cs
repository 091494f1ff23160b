/*
 * Shows the player's arena grade with fireworks, then closes by itself. OpenPopup looks up the
 * grade, locks the popup, fills the picture and label made by Layout, and starts IE_React. That
 * routine waits, removes the fireworks, lifts the lock and closes. The fireworks are built at each
 * opening, because their colour and density depend on the grade.
 */
namespace Orvane.Game;

/// <summary>Celebrates the player's new grade for a few seconds, during which it cannot be closed.</summary>
public sealed class PopupPVPGradeUp : PopupBase
{
    const float ShowSeconds = 4;

    Node go_back = null!;
    Sprite icon_grade = null!;
    Label lb_grade = null!;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // When the table has no row for the player's grade, the popup closes before it is locked
        // and before the sound plays.
        if (PVPTable.OfLevel(UserData.Instance.pvp_grade) is not { } grade)
        {
            ClosePopup();
            return;
        }
        isLock = true;
        QuillDefines.PlaySFX(SFX_NAME.PVPGradeUp);
        icon_grade.Picture = ArenaGrade.PictureOf(grade);
        lb_grade.Text = ArenaGrade.NameOf(grade);
        Run(IE_React(go_back.Add(Fireworks(grade))));
    }

    protected override Node Layout() => Stack(
        go_back = Stack().At(0, 10),
        Stack(icon_grade = Picture().Sized(300).Bobbing()).At(0, 10).Entering(Clips.Pop),
        Ribbon(Caption("Arena_Promoted", Text.Title)).At(0, 250).Entering(Clips.SpringOpen),
        lb_grade = Label(Text.Banner).At(0, -210).Entering(Clips.Rise));

    /// <summary>In the colour of the grade's metal, and richer the higher it is.</summary>
    static Node Fireworks(PVPTable grade)
    {
        var light = ArenaGrade.LightOf(grade);
        // The settings common to both spark emitters; each with expression below copies them and
        // adds its own. A grade of level 5 gets a burst of 40 + 5 * 4 = 60 and a rate of 16 + 5 *
        // 2 = 26.
        var sparks = new Emitter { Picture = "Images/Fx/spark", Life = (0.8f, 1.8f), Size = (18, 48), Spin = (-120, 120), Colors = [light, Color.White] };
        return Stack(
            Rays(light, 620),
            Glow(light, 420),
            new EffectObject(
                sparks with { Burst = 40 + grade.Level * 4, Speed = (250, 900), Drag = 2 },
                sparks with { Rate = 16 + grade.Level * 2, Radius = (110, 150), Speed = (60, 220) },
                new() { Picture = "Images/Fx/ring", Burst = 1, Rate = 0.8f, Life = 1.2f, Size = 220, EndScale = 2.4f, FadeOut = 0.9f, Colors = [light] }));
    }

    IEnumerable<Wait> IE_React(Node go)
    {
        yield return Wait.Seconds(ShowSeconds);
        // Destroys only this opening's fireworks; go_back stays in the layout to hold the next
        // ones.
        go.Destroy();
        isLock = false;
        ClosePopup();
    }
}
