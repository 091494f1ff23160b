using static Orvane.Game.PopupIntro.SenarioIndex;

namespace Orvane.Game;

/// <summary>The opening story: the goddess asks the first hero to climb.</summary>
public sealed class PopupIntro : StoryPopup<PopupIntro.SenarioIndex>
{
    public enum SenarioIndex { S_1_1, S_1_2, S_1_3, S_1_4, S_1_5, S_1_6, S_1_7, S_1_8, S_1_9 }

    /// <summary>The foot of the tower, where a new player also picks a class and a name.</summary>
    public static Node Scenery() => Stack(Backdrop("Images/Lobby/L_TOWER").Tinted(Palette.Quiet), Motes());

    protected override IEnumerable<Senario> SetSenario()
    {
        var hero = UnitCenter.GetHeroTeamBase(UserData.Instance.team_tower).FirstOrDefault()?.class_kind ?? default;
        return Enum.GetValues<SenarioIndex>()
            .Select(line => line is S_1_2 or S_1_7 or S_1_9 ? new((int)line, is_left: true, hero.ToString()) : ByGoddess(line));
    }

    protected override Node Layout() => Stack(Scenery(), Weather.Rain(), Pages());
}
