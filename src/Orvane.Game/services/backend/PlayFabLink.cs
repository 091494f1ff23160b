namespace Orvane.Game;

/// <summary>The name of the game's title on one stage of the backend.</summary>
public sealed record PlayFabLink(PlayFabBase.SERVER server, string titleId = "");
