using static Orvane.Game.GlobalOption;
using static Orvane.Game.QuillDefines;

namespace Orvane.Game;

/// <summary>The choice of language, and a mail that offers help with translating.</summary>
public sealed class PopupLanguage : PopupBase
{
    /// <summary>In the order of <see cref="Language"/>. Never translated: a player must find their own in any language.</summary>
    static readonly string[] OwnNames =
    [
        "English", "한국어", "日本語", "简体中文", "繁體中文", "Português", "Français",
        "Türkçe", "Español", "Русский", "Italiano", "Deutsch", "Polski",
    ];

    readonly List<Button> choices = [];
    Button btn_close = null!, btn_donate = null!;

    protected override void OnActivate()
    {
        foreach (var (index, choice) in choices.Index())
            choice.Skin = (Language)index == Instance.selectLanguage ? Skins.GreenButton : Skins.PlainButton;
    }

    protected override void OnFirstFrame()
    {
        (btn_close.OnClick, btn_donate.OnClick) = (ClickClose, ClickDonate);
        foreach (var (index, choice) in choices.Index())
            choice.OnClick = () => Choose((Language)index);
    }

    protected override Node Layout() => Window(CSV.Base_Language, width: 800, out btn_close,
        Grid(3, Space.M, Repeat(OwnNames.Length, choices, index => Choice((Language)index))),
        btn_donate = BlueButton(CSV.Lobby_Translate_Donate, "ui_mail").Wide(486).Pin(Anchor.BottomRight, -Space.XL, Space.XL));

    static Button Choice(Language language) => Button(Skins.PlainButton, Label(Text.Button, OwnNames[(int)language]))
        .Named(language == Language.Italian ? "btn_Italiano" : $"btn_{language}");

    static void ClickDonate() => Quill_Common.Instance.SendMail(
        $"[{GetLocalization(CSV.Title_GameName)}]{GetLocalization(CSV.Lobby_Translate_Donate)}",
        $"{GetLocalization(CSV.Lobby_Translate_Mail1)}\n({GetLocalization(CSV.Lobby_Translate_Mail2)} : ) \n "
        + $"({GetLocalization(CSV.Lobby_Translate_Mail3)} : ) \n ({GetLocalization(CSV.Lobby_Translate_Mail4)})");

    void Choose(Language language)
    {
        PlaySFX(SFX_NAME.Button);
        Instance.selectLanguage = language;
        ClosePopup();
    }
}
