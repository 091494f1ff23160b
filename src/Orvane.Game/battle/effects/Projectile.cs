namespace Orvane.Game;

/// <summary>Marks a node as a missile; it has no behaviour.</summary>
public sealed class Projectile : Component;
