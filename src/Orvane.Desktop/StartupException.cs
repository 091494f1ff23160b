namespace Orvane.Desktop;

/// <summary>A reason why the game cannot start, worded for the player.</summary>
public sealed class StartupException(string reason) : Exception(reason);
