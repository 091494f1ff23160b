namespace Orvane.Game;

/// <summary>A design table that the game cannot use; the message says where, and is fit to be shown.</summary>
public sealed class TableException(string message) : Exception(message);
