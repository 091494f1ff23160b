/*
 * Shows one tile for each language and stores the picked one in the global options. Layout builds
 * the tiles through Choice, OnFirstFrame gives each its click, and OnActivate marks the current
 * language whenever the popup becomes active. The language's number is the thread through it all:
 * it indexes the names, the emblems, the tiles and the ticks, so these must keep the same order.
 */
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

    /// <summary>A letter by which each language is known, in the same order.</summary>
    const string Emblems = "A한あ简繁ãéğñЯòßł";

    /// <summary>
    /// Tiles and ticks are matched by position: ticks[2] belongs to choices[2], the tile for
    /// Language value 2.
    /// </summary>
    readonly List<Button> choices = [];
    readonly List<Node> ticks = [];
    Button btn_close = null!, btn_donate = null!;

    protected override void OnActivate()
    {
        foreach (var (index, choice) in choices.Index())
        {
            // Both outcomes are written for each tile, so the tile chosen earlier loses its skin
            // and tick.
            var chosen = (Language)index == Instance.selectLanguage;
            choice.Skin = chosen ? Skins.ChosenTile : Skins.Tile;
            ticks[index].SetActive(chosen);
        }
    }

    protected override void OnFirstFrame()
    {
        (btn_close.OnClick, btn_donate.OnClick) = (ClickClose, ClickDonate);
        // The loop variable is new in each round, so each handler keeps its own index.
        foreach (var (index, choice) in choices.Index())
            choice.OnClick = () => Choose((Language)index);
    }

    protected override Node Layout() => Window(CSV.Base_Language, width: 1000, out btn_close,
        Grid(5, Space.M, Repeat(OwnNames.Length, choices, index => Choice((Language)index))),
        btn_donate = BlueButton(CSV.Lobby_Translate_Donate, "ui_mail").Wide(366).Pin(Anchor.BottomRight, -Space.XL, Space.XL + 42));

    Button Choice(Language language)
    {
        var tick = Tick().Pin(Anchor.TopRight, -Space.S, -Space.S);
        ticks.Add(tick);
        // Indexing the string takes one char, so an emblem must fit in a single char. Value 1
        // gives 한, beside the name 한국어.
        var emblem = Medallion(Label(Text.BigValue, $"{Emblems[(int)language]}"), 72);
        return Clickable(Column(Space.S, emblem, Label(Text.Value, OwnNames[(int)language])), tick).Tall(140)
            .Named(language == Language.Italian ? "btn_Italiano" : $"btn_{language}");
    }

    static void ClickDonate() => Quill_Common.Instance.SendMail(
        $"[{GetLocalization(CSV.Title_GameName)}]{GetLocalization(CSV.Lobby_Translate_Donate)}",
        $"{GetLocalization(CSV.Lobby_Translate_Mail1)}\n({GetLocalization(CSV.Lobby_Translate_Mail2)} : ) \n "
        + $"({GetLocalization(CSV.Lobby_Translate_Mail3)} : ) \n ({GetLocalization(CSV.Lobby_Translate_Mail4)})");

    void Choose(Language language)
    {
        PlaySFX(SFX_NAME.Button);
        // The choice is stored before the popup closes. Picking the current language again takes
        // the same path.
        Instance.selectLanguage = language;
        ClosePopup();
    }
}
