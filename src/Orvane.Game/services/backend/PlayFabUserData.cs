namespace Orvane.Game;

/// <summary>A read or write of the player's stored data, which comes back with its reply.</summary>
public sealed class PlayFabUserData(string cmd = "", string key = "", string data = "")
{
    /// <summary>The commands that <see cref="PlayFabManager"/> carries out once the stored data has been read.</summary>
    public const string LoadCommand = "user_load", SaveCommand = "user_save";

    public string cmd = cmd, key = key, data = data;
}
