/*
 * Supplies BulkSale with equipment, paid for in STONE. A tier is cast straight to GRADE_KIND, so
 * tiers 0 to 3 rely on the enum's values 0 to 3 being the lowest grades in order. Counting and
 * selling both go through Spare, so the number shown follows the same rule as the sale.
 */
namespace Orvane.Game;

/// <summary>Extracts every item of a grade from C to S that is not being worn.</summary>
public sealed class PopupSellEquipments() : BulkSale(CSV.Lobby_SellEquipments_ExtractAll, CSV.Lobby_SellEquipments_ExtractNothing, Reward.KIND.STONE)
{
    protected override string CaptionOf(int tier) => $"{Grade(tier)} {QuillDefines.GetLocalization(CSV.Lobby_SellEquipments_ExtractAll)}";
    protected override string QuestionOf(int tier) => $"{QuillDefines.GetLocalization(CSV.Lobby_SellEquipments_AskExtractAll)}\n\n[{Grade(tier)}]";
    protected override int CountSpare(int tier) => Spare(tier).Count;

    protected override Node SampleOf(int tier) => Stack(
        Picture($"Images/Equipments/Weapon/weapon_{1 + tier * 2:00}").Sized(128),
        Label(Text.BigValue, Grade(tier)).Pin(Anchor.TopLeft, Space.M, -Space.XS)).Skinned(Skins.EmptySlot);

    protected override long Sell(int tier)
    {
        // Spare returns a new list, so the sum does not walk the inventory itself while Extract
        // works. Each yield is widened to long before it is added.
        var total = Spare(tier).Sum(item => (long)Smithy.Extract(EquipCenter.GetStats(item)));
        Player.Save("SellEquipments");
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
        return total;
    }

    static string Grade(int tier) =>
        Defines.ColorToString((EquipmentsTable.GRADE_KIND)tier, QuillDefines.GetEquipmentsGradeToClor((EquipmentsTable.GRADE_KIND)tier));

    /// <summary>
    /// An item without a table row has a null grade, which equals no tier, so it is neither counted
    /// nor sold.
    /// </summary>
    static List<Equip> Spare(int tier) =>
        Player.equip_inventory.FindAll(item => (int?)CSVData.FindEquipment(item.index)?.GetGradeKind() == tier && !EquipCenter.IsEquip(item.unique_no));
}
