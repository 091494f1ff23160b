namespace Orvane.Game;

/// <summary>A marker without behaviour.</summary>
public sealed class TimeScaler : Component;
