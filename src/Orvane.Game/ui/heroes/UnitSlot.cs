namespace Orvane.Game;

/// <summary>One place in a team. It reports clicks; its screen changes the team and redraws it.</summary>
/// <param name="size">The side of the hero's picture.</param>
/// <param name="stands">Whether the hero stands free instead of in a frame.</param>
public sealed class UnitSlot(float size, bool stands = false) : Component
{
    public Action<UnitSlot>? ActionEquip, ActionRemove;
    public readonly UnitUI unit_ui = new(size) { Stands = stands, LevelAbove = stands };

    Node go_empty = null!;
    Label lb_slot_blank = null!;
    Button btn_join = null!, btn_remove = null!;

    /// <summary>A slot of another player's team, which offers neither joining nor removing.</summary>
    public bool IsReadOnly { get; init; }

    public int slot_num { get; private set; }

    public void SetSlotIndex(int slot)
    {
        slot_num = slot;
        lb_slot_blank.Text = $"{QuillDefines.GetLocalization(CSV.Lobby_Teamformation_Slot)} {slot + 1}";
    }

    public void SetSlotUnit(UnitData? unit)
    {
        go_empty.SetActive(unit == null);
        btn_remove.SetActive(unit != null && !IsReadOnly);
        unit_ui.SetActive(unit != null);
        unit_ui.SetUnit(unit, stats: false, level: true, stars: true, className: true);
    }

    protected override Node Build() => btn_join = Clickable(
        go_empty = Column(Space.S,
            IsReadOnly ? Icon("ui_people", 42).Faded(0.25f) : Stack(Icon("ui_plus", 26)).Sized(42).Skinned(Skins.PlusButton).Glimmering(0.7f),
            lb_slot_blank = Label(Text.Quiet)).Padded(Space.XS).Sized(stands ? size * 0.75f : size, size).Skinned(Skins.EmptySlot).Align(Anchor.Top),
        unit_ui.Align(Anchor.Top).Hidden(),
        btn_remove = CornerButton("ui_minus", Skins.CloseButton).Pin(Anchor.TopRight, stands ? -6 : 14, stands ? 6 : 14).Hidden()).Sized(size, size + (stands ? 46 : 32));

    protected override void OnFirstFrame()
    {
        btn_join.Reacts = !IsReadOnly;
        // The names of a team stand on one line, which a slot swelling under the pointer would break.
        btn_join.Swells = false;
        btn_join.OnClick = () => ActionEquip?.Invoke(this);
        btn_remove.OnClick = () => QuillDefines.Ask(CSV.Lobby_Teamformation_AskRemove, () =>
        {
            QuillDefines.PlaySFX(SFX_NAME.PopupClose);
            ActionRemove?.Invoke(this);
        });
    }
}
