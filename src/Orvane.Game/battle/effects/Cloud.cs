namespace Orvane.Game;

/// <summary>A drifting cloud and the one that follows it.</summary>
public sealed record Cloud(float m_MoveSpeed, Node m_Cloud, Node m_CloudFollower, Vector2 m_OriginalLocalPos);
