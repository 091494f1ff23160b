namespace Orvane.Game;

/// <summary>A score for the leaderboard that <see cref="key"/> names.</summary>
public sealed class PlayFabPlayerStatistics(string id = "", string key = "", int score = 0)
{
    public string id = id, key = key;
    public int score = score;
}
