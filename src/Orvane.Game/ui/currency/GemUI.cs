using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>The currency bar in the top right corner. Gold, gems and stones lead to their shops; keys explain themselves.</summary>
/// <param name="shown">The currencies, from left to right.</param>
public sealed class GemUI(params Reward.KIND[] shown) : Component
{
    /// <summary>Sent by whoever has changed a currency.</summary>
    public enum EVENT { UPDATE }

    static readonly Dictionary<Reward.KIND, LobbyManager.POPUP_LIST> Shops = new()
    {
        [Reward.KIND.GOLD] = Popup_GoldShop,
        [Reward.KIND.GEM] = Popup_GemShop,
        [Reward.KIND.STONE] = Popup_StoneShop,
    };

    readonly Dictionary<Reward.KIND, NumberLongUI> counters = [];

    protected override Node Build() => Row(Space.L, shown.Select(Counter)).Pin(Anchor.TopRight, -Space.L, -Space.M);

    protected override void OnActivate()
    {
        foreach (var (currency, counter) in counters)
            counter.holdvalue = Owned(currency);
    }

    protected override void OnFirstFrame()
    {
        UpdateUI();
        EventManager.AddListener(EVENT.UPDATE, UpdateUI);
    }

    static long Owned(Reward.KIND currency) => currency switch
    {
        Reward.KIND.GOLD => UserData.Instance.gold,
        Reward.KIND.GEM => UserData.Instance.gem,
        Reward.KIND.KEY => UserData.Instance.key,
        Reward.KIND.STONE => UserData.Instance.stone,
        Reward.KIND.RUNE => UserData.Instance.pvp_rune,
        _ => UserData.Instance.pvp_ticket,
    };

    static void ClickButton(Reward.KIND currency)
    {
        if (!Shops.TryGetValue(currency, out var shop))
        {
            QuillDefines.Tell(CSV.Lobby_Key_Help);
            return;
        }
        // The shops overlap, so nothing else would keep them to one at a time.
        foreach (var other in Shops.Values.Where(other => other != shop))
            LobbyManager.Instance?.ClosePopup(other);
        LobbyManager.Open(shop);
    }

    Node Counter(Reward.KIND currency)
    {
        var number = counters[currency] = new(Text.Value) { align = NumberLongUI.Align.RIGHT };
        number.Named($"n_{currency.ToString().ToLowerInvariant()}");
        var pill = Row(Space.S, number.Grow()).Padded(36, 0, Space.S, 0).Skinned(Skins.Pill).With(Icon(IconOf(currency), 46).Pin(Anchor.Left, -12));
        // What the shops sell runs into the billions, so its amounts get the room of ten digits.
        var width = Shops.ContainsKey(currency) ? 196 : 148;
        if (!Shops.ContainsKey(currency) && currency != Reward.KIND.KEY)
            return pill.Padded(36, 0, Space.M, 0).Sized(width, 44);
        var isShop = currency != Reward.KIND.KEY;
        pill.Add(Stack(Icon(isShop ? "ui_plus" : "ui_help", 18)).Sized(28).Skinned(isShop ? Skins.PlusButton : Skins.RoundButton));
        var button = Clickable(pill).Sized(width, 44).Named(isShop ? $"btn_{currency.ToString().ToLowerInvariant()}shop" : "btn_keyhelp");
        button.OnClick = () => ClickButton(currency);
        return button;
    }

    void UpdateUI()
    {
        foreach (var (currency, counter) in counters)
            counter.value = Owned(currency);
    }
}
