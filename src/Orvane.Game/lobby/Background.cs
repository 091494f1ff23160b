namespace Orvane.Game;

/// <summary>The lobby's backdrop. Each menu names its place, and short fades and washes of light play over it.</summary>
public sealed class Background : Component
{
    public enum KIND { L_MAIN, L_TOWER, L_HERO, L_SUMMON, L_RANK, L_RAID, L_CARD, L_WEAPON, L_MAIN_2, L_TOWER_2, L_PVP }

    public enum EVENT { CHANGE, FADE_IN, FADE_OUT, FADE_IN_LIGHT, FADE_OUT_LIGHT, COLOR }

    const float EffectSeconds = 0.5f;

    /// <summary>The picture, and the same picture again as added light.</summary>
    readonly Sprite sprite = Backdrop(), light = Backdrop().Additive().Hidden();

    public static void Preload(KIND kind) => Pictures.Preload(PictureOf(kind));

    public void Listen()
    {
        EventManager.AddListener(EVENT.CHANGE, ChangeBackground);
        EventManager.AddListener(EVENT.FADE_IN, FadeIn);
        EventManager.AddListener(EVENT.FADE_OUT, FadeOut);
        EventManager.AddListener(EVENT.FADE_IN_LIGHT, FadeInLight);
        EventManager.AddListener(EVENT.FADE_OUT_LIGHT, FadeOutLight);
        EventManager.AddListener(EVENT.COLOR, ChangeColor);
    }

    protected override Node Build() => Stack(sprite, light, Motes());

    static string PictureOf(KIND kind) => "Images/Lobby/" + (kind, second: LobbyConfig.tower_level == 2) switch
    {
        (KIND.L_MAIN or KIND.L_MAIN_2, var second) => second ? KIND.L_MAIN_2 : KIND.L_MAIN,
        (KIND.L_TOWER or KIND.L_TOWER_2, var second) => second ? KIND.L_TOWER_2 : KIND.L_TOWER,
        _ => kind,
    };

    void ChangeBackground(KIND kind)
    {
        sprite.Picture = light.Picture = PictureOf(kind);
        // The wash of light has pixels of its own, which must be ready for it to show at once.
        Pictures.Preload(light.Picture, light: true);
    }

    void ChangeColor(Color color) => Dye(color);
    void FadeIn() => Play(sprite, Color.White, Color.Black, end: Color.Black);
    void FadeOut() => Play(sprite, Color.Black, Color.White, end: Color.White);
    void FadeInLight() => Play(light, Color.White, Color.Black, end: Color.White);
    void FadeOutLight() => Play(light, Color.Black, Color.White, end: Color.White);

    void Play(Sprite layer, Color from, Color to, Color end)
    {
        QuillDefines.isEffect = true;
        Dye(Color.White);
        layer.Tint = from;
        layer.SetActive(true);
        layer.TintTo(to, EffectSeconds).Then(() =>
        {
            QuillDefines.isEffect = false;
            light.SetActive(false);
            Dye(end);
        });
    }

    /// <summary>
    /// A backdrop dyed black is left out instead, for black is what shows where nothing is drawn, and drawing the whole picture
    /// through a black tint would cost more than all the rest of a frame.
    /// </summary>
    void Dye(Color color) => (sprite.Tint, sprite.Alpha) = (color, color == Color.Black ? 0 : 1);
}
