namespace Orvane.Game;

/// <summary>A sound and the pitch to play it at.</summary>
public sealed record SoundPlayData(string sound_name = "", float pitch = 0);
