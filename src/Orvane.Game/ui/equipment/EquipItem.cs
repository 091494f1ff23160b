/*
 * Wraps an EquipUI in a button and passes clicks on to ActionClick together with the cell itself.
 * SetItem comes first, since it hides the optional marks; selection and comparison are set after
 * it.
 */
namespace Orvane.Game;

/// <summary>A cell of an equipment list, which can compare its item with the one that is worn.</summary>
public sealed class EquipItem : Component
{
    public Action<EquipItem>? ActionClick;
    public readonly EquipUI equipUI = new(104);

    Button btn_click = null!;

    public EquipData? equip_data { get; private set; }

    public void SetItem(EquipData? item)
    {
        // With null the old picture stays, while SetCompareUI does nothing.
        if ((equip_data = item) == null)
            return;
        equipUI.ShowItem(item);
        equipUI.SetDetailUI(true);
        // ShowItem hides the badge, so it is set only now.
        equipUI.SetNewUI(UserData.Instance.unique_no_new.Contains(item!.unique_no));
    }

    public void SetSelectUI(bool shown) => equipUI.SetSelectUI(shown);
    public void ShowDetail() => equipUI.ShowDetail();

    public void SetCompareUI(bool shown)
    {
        if (equip_data == null)
            return;
        // With nothing worn in the item's slot the lead is 1, so the item counts as better.
        var lead = EquipCenter.GetSlot((int)equip_data.kind) is { } worn ? Score(equip_data).CompareTo(Score(worn)) : 1;
        equipUI.SetCompareUI(shown, lead switch { > 0 => EquipUI.COMPARE_KIND.UP, < 0 => EquipUI.COMPARE_KIND.DOWN, _ => EquipUI.COMPARE_KIND.SAME });
    }

    protected override Node Build() => btn_click = Clickable(equipUI).Sized(120);

    protected override void OnFirstFrame() => btn_click.OnClick = () => ActionClick?.Invoke(this);

    /// <summary>
    /// Ten health weigh as much as one point of another stat: 50 health, 3 attack, 2 defence and 1
    /// speed score 50 + 10 * 6 = 110.
    /// </summary>
    static long Score(EquipData item) => item.hp + 10 * (item.attack + item.defence + item.speed);
}
