namespace Orvane.Game;

public sealed partial class PopupCollectionBook
{
    protected override Node Layout() => Window("Home_Collection", 1100, out btn_close,
        Stack(
            page_main = Row(Space.XL,
                btn_heroes = Chapter(CSV.Lobby_Main_Hero, CSVData.HeroList.Count, Palette.Violet, "Hero/h_034", "Hero/h_029", "Hero/h_040"),
                btn_equipments = Chapter(CSV.Lobby_Main_Equipments, CSVData.EquipmentsList.Count, Palette.Gold,
                    "Equipments/Helmet/helmet_08", "Equipments/Shield/shield_08", "Equipments/Weapon/weapon_10")),
            page_heroes = new CollectionHeroList(btn_main_page_1 = RoundButton("ui_back", 46)),
            page_equipments = new CollectionEquipmentList(btn_main_page_2 = RoundButton("ui_back", 46))).Tall(520));

    static Button Chapter(TextKey title, int entries, Color light, string left, string right, string front) => Clickable(
        Column(Space.S,
            Stack(
                Rays(light, 400),
                Picture($"Images/{left}").Sized(190).At(-135, 30).Bobbing(4),
                Picture($"Images/{right}").Sized(190).At(135, 30).Bobbing(4),
                Picture($"Images/{front}").Sized(260).At(0, -30).Bobbing(4)).Grow(),
            Caption(title, Text.Title),
            Label(Text.BigValue, $"{entries}"))).Padded(Space.L).Skinned(Skins.Tile).Grow();
}
