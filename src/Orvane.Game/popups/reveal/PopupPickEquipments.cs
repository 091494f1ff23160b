/*
 * Swaps a swaying chest for the picture, grade and kind of one item when the base class calls
 * Unseal. SetChest and SetEquipments write to nodes that Layout creates, so the layout has to
 * exist before either is called. Seal and Unseal only toggle the two groups, and the item must be
 * filled in before the swap for the right one to appear.
 */
namespace Orvane.Game;

/// <summary>A chest that opens on an item which the player already owns.</summary>
public sealed class PopupPickEquipments : PickReveal
{
    Sprite icon_chest = null!, icon_chest_light = null!, icon_equipment = null!;
    Node go_chest = null!, go_equipments = null!;
    Label lb_grade = null!, lb_kind = null!;

    protected override ISceneObject Sealed => go_chest;

    public void SetChest(int chest_number) => icon_chest.Picture = icon_chest_light.Picture = $"Images/Common/chest_{chest_number}";

    public void SetEquipments(EquipData item)
    {
        lb_grade.Text = item.grade_kind.ToString();
        icon_equipment.Picture = EquipUI.PictureOf(item);
        QuillDefines.LocalizeLabel(lb_kind, EquipUI.NameOf(item.kind));
        // The assignment's value is passed on, so the grade label and the surrounding light share
        // one colour.
        Illuminate(lb_grade.Color = QuillDefines.GetEquipmentsGradeToClor(item.grade_kind));
    }

    protected override Node Layout() => Scene(
        go_chest = Stack(
            icon_chest = Picture(),
            icon_chest_light = Picture().Additive().Glimmering(0, 0.9f, period: 0.5f))
            .At(0, 0).Looping((chest, time) => chest.Rotation = 3 * MathF.Sin(time * 26)),
        go_equipments = Column(Space.L,
            icon_equipment = Picture().Sized(260).Bobbing(),
            Row(Space.M, lb_grade = Label(Text.Banner), lb_kind = Label(Text.Title))).At(0, 5).Entering(Clips.Pop));

    protected override void Seal()
    {
        go_chest.SetActive(true);
        go_equipments.SetActive(false);
    }

    protected override void Unseal()
    {
        go_chest.SetActive(false);
        go_equipments.SetActive(true);
        Quill_Platform.Instance?.UpdateAchievements(Quill_Platform.ACHIEVEMENT_KIND.achievement_the_first_equipment);
        // The swap is immediate, so the reveal ends within this same call.
        OnFinish();
    }
}
