/*
 * Stateless shorthands that replace a node's whole vector with a copy in which one component
 * differs, so the other component keeps its value. Position methods with "local" in their name go
 * through Position, the rest through WorldPosition; mixing the two families on one node mixes two
 * coordinate spaces.
 */
namespace Orvane.Game;

/// <summary>Sets or adds to one component of a node's position, scale or rotation. The stage is flat: there is no depth to move along.</summary>
public static class VectorUtil
{
    public static void position2D(Node node, float x, float y) => node.WorldPosition = new(x, y);
    public static void x(Node node, float value) => node.WorldPosition = node.WorldPosition with { X = value };
    public static void y(Node node, float value) => node.WorldPosition = node.WorldPosition with { Y = value };
    /// <summary>
    /// Relative, so each call moves the node further, whereas x gives the same result however often
    /// it is repeated.
    /// </summary>
    public static void addx(Node node, float value) => node.WorldPosition += new Vector2(value, 0);
    public static void addy(Node node, float value) => node.WorldPosition += new Vector2(0, value);
    public static void zero(Node node) => position2D(node, 0, 0);
    public static void zeroX(Node node) => x(node, 0);
    public static void zeroY(Node node) => y(node, 0);

    public static void localPosition2D(Node node, float x, float y) => node.Position = new(x, y);
    public static void localx(Node node, float value) => node.Position = node.Position with { X = value };
    /// <summary>
    /// RatioToPosition relies on this setting rather than adding: an anchor at 600 gives (600 -
    /// 480) * 0.5 = 60, whatever Y was before.
    /// </summary>
    public static void localy(Node node, float value) => node.Position = node.Position with { Y = value };
    public static void addlocalx(Node node, float value) => node.Position += new Vector2(value, 0);
    public static void addlocaly(Node node, float value) => node.Position += new Vector2(0, value);
    public static void localZero(Node node) => localPosition2D(node, 0, 0);
    public static void localZeroX(Node node) => localx(node, 0);
    public static void localZeroY(Node node) => localy(node, 0);

    /// <summary>
    /// Touches no node; the caller must assign the result, as ScreenScaler does with (0.85, 0.85).
    /// </summary>
    public static Vector2 scale2D(float value) => new(value);
    public static void scaleX(Node node, float value) => node.Scale = node.Scale with { X = value };
    public static void scaleY(Node node, float value) => node.Scale = node.Scale with { Y = value };

    public static void localEulerAnglesz(Node node, float degrees) => node.Rotation = degrees;
    /// <summary>
    /// Builds up over calls: from 30, adding 20 twice gives 70, where localEulerAnglesz would leave
    /// 20.
    /// </summary>
    public static void localEulerAnglesAddz(Node node, float degrees) => node.Rotation += degrees;
    public static void rotateAddZ(Node node, float degrees) => localEulerAnglesAddz(node, degrees);

    /// <summary>Turns the node about its upright axis, which on a flat stage narrows it.</summary>
    public static void rotatey(Node node, float degrees) => node.Swell = node.Swell with { X = MathF.Cos(float.DegreesToRadians(degrees)) };
}
