/*
 * Shows one fighter of the face-off as a panel tinted with the given light. Build creates the
 * labels and one portrait per arena slot; SetUI and SetTeam then fill them and may be called again
 * for the next opponent, but only once Build has run, as the labels are null before that.
 */
namespace Orvane.Game;

/// <summary>One of the two players who are about to fight: grade, name, points and team.</summary>
public sealed class PVPPlayerInfo(Color light) : Component
{
    readonly List<UnitUI> heroes = [];

    Sprite icon_grade = null!;
    Label lb_name = null!, lb_point = null!, lb_grade = null!, lb_power = null!;

    public void SetUI(string name, int point, int grade)
    {
        var row = PVPTable.OfLevel(grade);
        lb_name.Text = name;
        lb_point.Text = $"{Defines.ReplacePrice(point)} P";
        lb_grade.Text = ArenaGrade.NameOf(row);
        icon_grade.Picture = ArenaGrade.PictureOf(row);
    }

    public void SetTeam(UserData player, List<int> team)
    {
        foreach (var (slot, portrait) in heroes.Index())
        {
            // The team lists who fights and the inventory holds the heroes themselves, so both
            // must belong to the same player. A slot without a hero hides its portrait.
            var hero = UnitCenter.GetHeroSlot(player.unit_inventory, team, slot);
            portrait.SetActive(hero != null);
            portrait.SetUnit(hero, stats: false, level: true, stars: true, className: false);
        }
        // Counted from the team passed in, which for an opponent is the list of defenders.
        lb_power.Text = Defines.ReplacePrice(UnitCenter.Power(PVPConfig.GetTeamTotal(player, team)));
    }

    protected override Node Build() => MainPanel(
        Stack(Glow(light, 320), icon_grade = Picture().Sized(180).Bobbing(4)).Tall(180),
        lb_name = PlayerName(Text.Title),
        Row(Space.L, lb_grade = Label(Text.Heading), lb_point = Label(Text.BigValue)),
        Row(Space.M, Repeat(UserData.ArenaSlots, heroes, _ => new UnitUI(100))).Tall(112),
        Fact("stat_power", "Arena_Power", lb_power = Label(Text.Value))).Wide(500);
}
