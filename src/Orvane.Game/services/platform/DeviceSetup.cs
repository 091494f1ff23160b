/*
 * Builds what the device layer needs from the game's own tables and styles. Open combines the
 * sheet look, one achievement for each ACHIEVEMENT_KIND and the store settings into a Handset for
 * a profile; Products turns the cash shop's rows into store products. The achievement texts, icons
 * and floors are found by enum position, so the enum, Floors and FeatIcons have to change
 * together.
 */
using Orvane.Device;
using static Orvane.Game.Quill_Platform;

namespace Orvane.Game;

/// <summary>What Orvane registers with the device: the look of its sheets, its achievements and its products.</summary>
static class DeviceSetup
{
    /// <summary>In the order of <see cref="ACHIEVEMENT_KIND"/>, after the floors.</summary>
    static readonly string[] FeatIcons =
        ["hub_card", "hub_collection", "secret_book", "hub_raid", "emblem_victory", "chest_1", "hub_hero", "summon_1", "summon_3"];

    /// <summary>
    /// The first kinds of ACHIEVEMENT_KIND in its order: kind 2 is the floor 200 arrival.
    /// </summary>
    static readonly int[] Floors = [10, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000];

    public static Handset Open(string profile) => new(profile, new(
        Look(), [.. Enum.GetValues<ACHIEVEMENT_KIND>().Select(Describe)], AppSettings.Current.StorePageUrl, AppSettings.Current.InstalledApps));

    /// <summary>
    /// Gem packs share one text that takes the amount, while other products have a text of their
    /// own, found by row ID.
    /// </summary>
    public static List<Product> Products() => CSVData.ShopCashList.ConvertAll(row => new Product(row.GetSKU(), row.Price, $"Images/Common/{row.Icon}",
        row.GetStore() == ShopCashTable.Store_KIND.Shop ? new("Product_Gems", Defines.ReplacePrice(row.ItemCount)) : new($"Product_{row.ID}")));

    static Achievement Describe(ACHIEVEMENT_KIND kind)
    {
        // Kind 14, world_boss_kill_1, gets id "a15" and, past the 11 floors, FeatIcons[3],
        // "hub_raid".
        var (id, number) = (IdOf(kind), (int)kind);
        return number < Floors.Length
            ? new(id, "Images/Common/hub_tower", new($"Achievement_{id}"), new("Achievement_Floor", Defines.ReplacePrice(Floors[number])))
            : new(id, $"Images/Common/{FeatIcons[number - Floors.Length]}", new($"Achievement_{id}"), new($"Achievement_{id}_Goal"));
    }

    static Look Look() => new()
    {
        Heading = Text.Heading,
        Body = Text.Body,
        Strong = Text.Strong,
        Quiet = Text.Quiet,
        Figure = Text.BigValue,
        Veil = Palette.Veil,
        Night = Palette.Night,
        Panel = Skins.Panel,
        Well = Skins.Well,
        Highlight = Skins.ChosenTile,
        Window = (title, width, content) => Window(title, width, content),
        MainButton = caption => GoldButton(caption),
        OtherButton = caption => BlueButton(caption),
        CloseButton = CloseButton,
        Meter = () => Meter(Skins.GoldFill, 20),
        Shine = size => Rays(Palette.Gold, size),
        Scroller = Scroller,
        Passes = node => node.Get<DamageItem>() != null,
    };
}
