using Orvane.Backend;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>The house rivals as the arena meets them: by power, strongest first, each with the team that defends for it.</summary>
sealed class Ladder
{
    readonly List<(int Power, UnitData Team)> rungs;

    public Ladder(IEnumerable<Rival> rivals) => rungs = [.. rivals.Select(Rung).OrderByDescending(rung => rung.Power)];

    /// <summary>The rivals that the power board shows around a team of that power, as many above as below while there are.</summary>
    public List<UnitData> Around(int power, UnitData? self = null)
    {
        var rungs = this.rungs.FindAll(rung => rung.Team != self);
        var above = rungs.Count(rung => rung.Power > power);
        var (fromAbove, fromBelow) = AroundPlayer.Split(LobbyMenu_PVPSelect.Neighbours - 1, above, rungs.Count - above);
        return rungs[(above - fromAbove)..(above + fromBelow)].ConvertAll(rung => rung.Team);
    }

    /// <summary>The median battle seconds of a team's fights against the rivals around it.</summary>
    public double Fights(UnitData team, int power, UnitData? self = null) =>
        PacingCommand.Median(Around(power, self).Select(foe => Skirmish.Fight(team, foe).Seconds));

    /// <summary>The rival's place on the power board, and the team that fights for it.</summary>
    public static (int Power, UnitData Team) Rung(Rival rival)
    {
        var player = new UserData();
        rival.Save.CopyTo(player);
        return (rival.Scores[QuillDefines.LEADER_BOARD.N_TopTeamPower], PVPConfig.GetTeamTotal(player, PVPConfig.Defenders(player)!));
    }
}
