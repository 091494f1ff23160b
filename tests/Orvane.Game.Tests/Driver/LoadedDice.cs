namespace Orvane.Game.Tests;

/// <summary>Whole numbers that always come out lowest, which wins every percent roll, or highest, which loses it.</summary>
public sealed class LoadedDice(bool high) : Random(0)
{
    public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
}
