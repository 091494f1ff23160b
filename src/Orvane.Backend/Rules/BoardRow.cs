namespace Orvane.Backend;

/// <summary>A player or house rival on a board, before positions are counted.</summary>
sealed record BoardRow(string Id, string? Name, long Standing);
