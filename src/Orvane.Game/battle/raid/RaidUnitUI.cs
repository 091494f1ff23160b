namespace Orvane.Game;

/// <summary>A figure of the raid, where heroes are smaller and the boss far larger than in other fights.</summary>
public sealed class RaidUnitUI(float size) : BattleUnitUI(size);
