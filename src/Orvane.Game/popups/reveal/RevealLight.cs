namespace Orvane.Game;

/// <summary>The particles of the reveals. They are white, and tinted for what is being revealed.</summary>
static class RevealLight
{
    /// <summary>Sparks drawn in to the centre.</summary>
    public static readonly Emitter Gathering = new()
    {
        Picture = "Images/Fx/spark",
        Rate = 70,
        Life = 0.6f,
        Radius = (240, 330),
        Speed = (-480, -400),
        Size = (20, 46),
        EndScale = 0.4f,
        FadeIn = 0.4f,
        FadeOut = 0.15f,
    };

    /// <summary>Rings that close in, and a core that throbs.</summary>
    public static readonly Emitter[] Charging =
    [
        new() { Picture = "Images/Fx/ring", Rate = 3.5f, Life = 0.6f, Size = 380, EndScale = 0.15f, FadeIn = 0.5f, FadeOut = 0.2f, Opacity = 0.7f },
        new() { Picture = "Images/Fx/glow", Rate = 8, Life = 0.4f, Size = (140, 260), EndScale = 1.4f, FadeIn = 0.3f },
    ];

    public static readonly Emitter Lightning = new()
    {
        Picture = "Images/Fx/bolt",
        Rate = 12,
        Life = 0.14f,
        Radius = (40, 130),
        Size = (160, 260),
        Angle = (0, 360),
    };

    /// <summary>Sparks that rise from a figure.</summary>
    public static readonly Emitter Embers = new()
    {
        Picture = "Images/Fx/spark",
        Rate = 22,
        Life = (0.5f, 0.9f),
        X = (-100, 100),
        Y = (-130, 0),
        Direction = 90,
        Speed = (140, 300),
        Size = (16, 40),
        FadeIn = 0.2f,
    };

    /// <summary>The moment itself: a flash, a ring and a shower of stars.</summary>
    public static readonly Emitter[] Burst =
    [
        new() { Picture = "Images/Fx/glow", Burst = 1, Life = 0.4f, Size = 380, EndScale = 1.4f, FadeOut = 0.9f },
        new() { Picture = "Images/Fx/ring", Burst = 1, Life = 0.5f, Size = 160, EndScale = 3.4f, FadeOut = 0.8f },
        new() { Picture = "Images/Fx/spark", Burst = 46, Life = (0.5f, 0.95f), Speed = (300, 1100), Drag = 3.5f, Gravity = 220, Size = (22, 58), EndScale = 0.3f, Spin = (-200, 200) },
    ];

    /// <summary>Shows an effect from its start, and lets it emit for so many seconds.</summary>
    public static void PlayFor(this EffectObject effect, float seconds)
    {
        effect.SetActive(false);
        effect.SetActive(true);
        effect.liveTime = seconds;
        effect.Play();
    }

    public static void Tint(Color color, params IEnumerable<ISceneObject> lights)
    {
        foreach (var node in lights.SelectMany(light => light.Node.Descendants()).Where(node => node.IsAdditive))
            node.Tint = color;
    }
}
