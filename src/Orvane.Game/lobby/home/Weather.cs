/*
 * Sets up the two particle effects that the home screen builds and switches on one at a time.
 */
namespace Orvane.Game;

/// <summary>What falls on the village.</summary>
static class Weather
{
    public static ParticleSystem Rain() => new(new()
    {
        Picture = "Images/Fx/rain",
        Rate = 130,
        Prewarm = true,
        Life = 0.9f,
        X = (-620, 800),
        Y = 400,
        Direction = 258,
        Angle = -12,
        Speed = (800, 1000),
        Size = (36, 64),
        FadeOut = 0.2f,
        Opacity = 0.4f,
        Colors = [Palette.Quiet],
    });

    /// <summary>
    /// The low rate is made up for by long life: 14 × 11 keeps about 154 flakes in the air, against
    /// 130 × 0.9, or 117, drops of rain.
    /// </summary>
    public static ParticleSystem Snow() => new(new()
    {
        Picture = "Images/Fx/snow",
        Rate = 14,
        Prewarm = true,
        Life = 11,
        X = (-700, 700),
        Y = 380,
        Direction = (245, 285),
        Speed = (45, 95),
        Size = (7, 18),
        Spin = (-50, 50),
        FadeOut = 0.15f,
        Opacity = 0.85f,
    });
}
