namespace Orvane.Game;

/// <summary>The result of a run in the second tower, which holds no cards.</summary>
public sealed class PopupTowerResult2 : ClimbResult
{
    protected override Node Layout() => Summary(Palette.Magic);
}
