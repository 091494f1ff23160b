/*
 * Builds the book's window with its first page and the two lists stacked in the same place. The
 * lists start hidden, through CollectionList.Page, so the first page is what the player sees at
 * the start. Their back buttons are made here and passed in, which lets the book hold the
 * references while each list places its own button.
 */
namespace Orvane.Game;

public sealed partial class PopupCollectionBook
{
    protected override Node Layout() => Window("Home_Collection", 1100, out btn_close,
        Stack(
            page_main = Row(Space.XL,
                btn_heroes = Chapter(CSV.Lobby_Main_Hero, CSVData.HeroList.Count,
                    Plate(Background.KIND.L_SUMMON, 0.5f, "Hero/h_034", "Hero/h_029", "Hero/h_040")),
                btn_equipments = Chapter(CSV.Lobby_Main_Equipments, CSVData.EquipmentsList.Count,
                    Plate(Background.KIND.L_WEAPON, 0.3f,
                        "Equipments/Helmet/helmet_08", "Equipments/Shield/shield_08", "Equipments/Weapon/weapon_10"))),
            page_heroes = new CollectionHeroList(btn_main_page_1 = RoundButton("ui_back", 46)),
            page_equipments = new CollectionEquipmentList(btn_main_page_2 = RoundButton("ui_back", 46))).Tall(520));

    /// <summary>
    /// The number shown is the size of the whole table when the layout is built; the filters inside
    /// the lists do not change it.
    /// </summary>
    static Button Chapter(TextKey title, int entries, Node plate) => Clickable(
        plate.Align(Anchor.Top),
        Row(Space.L, Caption(title, Text.Title), Label(Text.BigValue, $"{entries}"))
            .Padded(Space.XL, 0).Sized(380, 76).Skinned(Skins.ChosenTile).Align(Anchor.Bottom)).Padded(0, Space.S, 0, Space.XS);

    /// <summary>
    /// Picture names are given relative to Images, so Hero/h_034 becomes Images/Hero/h_034.
    /// </summary>
    static Node Plate(Background.KIND place, float centre, string left, string right, string front) => Vista(place, centre, 500, 470,
        Picture($"Images/{left}").Sized(190).At(-140, 0).Bobbing(4),
        Picture($"Images/{right}").Sized(190).At(140, 0).Bobbing(4),
        Picture($"Images/{front}").Sized(260).At(0, -40).Bobbing(4));
}
