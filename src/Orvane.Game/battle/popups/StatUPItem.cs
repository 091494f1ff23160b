/*
 * Builds one row of the blessing table and shows a stat's figures in it. Header and Build both
 * pass through Line, which sets the column widths, so captions and values stay aligned. The owner
 * fills the row with SetValue and shows or hides its button with SetButton; a click plays its
 * effects and hands the row to ActionUP, whose handler can read stat_kind. The row itself changes
 * no stat and shows new figures only at the next SetValue.
 */
namespace Orvane.Game;

/// <summary>One stat of the blessing, read from left to right: the heroes' own, the bonus, the outcome, and the equipment on top.</summary>
public sealed class StatUPItem(Color color) : Component
{
    const float NameWidth = 104, BaseWidth = 112, BlessWidth = 104, FinalWidth = 132, EquipmentWidth = 122, ButtonWidth = 100;

    /// <summary>
    /// Optional: without a handler, a click still plays the sound and the punch.
    /// </summary>
    public Action<StatUPItem>? ActionUP;

    Label lb_stat = null!, lb_base = null!, lb_bless = null!, lb_equipments = null!, lb_final = null!;
    Sprite icon = null!;
    Button btn_up = null!;

    public UnitData.STAT_KIND stat_kind { get; private set; }

    /// <summary>The captions over the rows' columns.</summary>
    public static Node Header() => Line(
        Stack(), Caption("Bless_Base", Text.Quiet).Right(), Stack(), Caption("Bless_Final", Text.Quiet).Right(),
        Caption("Bless_Equipment", Text.Quiet).Right(), Stack()).Tall(24);

    public void SetValue(UnitData.STAT_KIND kind, long basis, long bless, long equipment, long final)
    {
        (stat_kind, lb_stat.Text) = (kind, kind.ToString());
        icon.Picture = QuillDefines.GetResourceSprite($"stat_{lb_stat.Text.ToLowerInvariant()}");
        (lb_base.Text, lb_equipments.Text, lb_final.Text) = (Defines.ReplacePrice(basis), Defines.ReplacePrice(equipment), Defines.ReplacePrice(final));
        (lb_bless.Text, lb_bless.Color) = ($"(+{bless}%)", bless > 0 ? Palette.Good : Palette.Quiet);
    }

    public void SetButton(bool shown) => btn_up.SetActive(shown);

    protected override Node Build() => Line(
        Row(Space.S, icon = Icon(null, 40), lb_stat = Label(Text.Value).Colored(color).Left().Grow()),
        lb_base = Label(Text.Body).Right(),
        lb_bless = Label(Text.Strong),
        lb_final = Label(Text.Value).Colored(color).Right(),
        lb_equipments = Label(Text.Body).Colored(Palette.Quiet).Right(),
        Stack(btn_up = Button(Skins.GreenButton, Label(Text.Value, $"+{TowerRules.PercentPerPoint}%")).Compact()).Padded(Space.S, 0, 0, Space.XS))
        .Tall(64).Skinned(Skins.Well);

    protected override void OnCreate() => btn_up.OnClick = ClickUp;

    /// <summary>
    /// The parameters come in column order, and Header passes an empty Stack where a column has no
    /// caption. The last column is wider by Space.S to make up for the padding that Build puts
    /// beside the button.
    /// </summary>
    static Node Line(Node name, Node basis, Node bless, Node final, Node equipment, Node button) => Row(Space.XS,
        name.Wide(NameWidth), basis.Wide(BaseWidth), bless.Wide(BlessWidth), final.Wide(FinalWidth), equipment.Wide(EquipmentWidth),
        button.Wide(ButtonWidth + Space.S)).Padded(Space.S, 0);

    void ClickUp()
    {
        QuillDefines.PlaySFX(SFX_NAME.BlessUP);
        // Runs in real time, so the punch plays even while game time stands still.
        lb_final.Punch(0.4f, 0.25f).InRealTime();
        ActionUP?.Invoke(this);
    }
}
