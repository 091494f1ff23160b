using Orvane.Game;

namespace Orvane.Tools;

/// <summary>A computer player: a save, and a score for each board, of which 0 means no entry.</summary>
sealed record Rival(SaveData Save, Dictionary<QuillDefines.LEADER_BOARD, int> Scores);
