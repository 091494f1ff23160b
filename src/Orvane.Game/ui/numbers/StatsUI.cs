namespace Orvane.Game;

/// <summary>The four main stats of a hero, a team or an item, and if wanted the critical hit.</summary>
public sealed class StatsUI : Component
{
    const string Unknown = "????";

    NumberUI n_hp = null!, n_atk = null!, n_spd = null!, n_def = null!;
    Label lb_cri = null!;

    public int Columns { get; init; } = 1;

    /// <summary>Whether the numbers count to new values. Those in a list's cells should not.</summary>
    public bool Counts { get; init; }

    public bool ShowsCritical { get; init; }

    /// <summary>Icons and numbers only, in low rows, for a cell.</summary>
    public bool IsCompact { get; init; }

    public void SetUnit(UnitData? unit) => Show(unit);
    public void SetEquip(EquipData? item) => Show(item);

    /// <param name="critical">Extra damage in percent.</param>
    public void SetUI(long hp, long attack, long speed, long defence, float critical, float chance)
    {
        (n_hp.value, n_atk.value, n_spd.value, n_def.value) = (hp, attack, speed, defence);
        lb_cri.Text = critical <= 0 && chance <= 0 ? "0"
            : attack == 0 ? $"ATK+{Plain(critical)}% [00FFFF]({Plain(chance)}%)[-]"
            : $"{attack + attack * critical / 100:N1} [00FFFF]({Plain(chance)}%)[-]";
    }

    /// <summary>An upgrade multiplies in single precision, which leaves noise in the last digits (8.190001): two decimals are plenty.</summary>
    static string Plain(float percent) => percent.ToString("0.##");

    public void EmptyUI()
    {
        lb_cri.Text = Unknown;
        if (Counts)
            return;
        foreach (var number in (ReadOnlySpan<NumberUI>)[n_hp, n_atk, n_spd, n_def])
            number.ShowText(Unknown);
    }

    protected override Node Build()
    {
        var gap = IsCompact ? 0 : Space.XS + 2;
        var critical = Line("CRI", lb_cri = Label(Text.Value));
        critical.SetActive(ShowsCritical);
        return Column(gap,
            Grid(Columns, gap,
                Line("HP", n_hp = Counter(Palette.Health)),
                Line("ATK", n_atk = Counter(Palette.Attack)),
                Line("SPD", n_spd = Counter(Palette.Speed)),
                Line("DEF", n_def = Counter(Palette.Defence))),
            critical);
    }

    NumberUI Counter(Color color) =>
        new((IsCompact ? Text.Small : Text.Value) with { Color = color })
        {
            align = IsCompact && Columns > 1 ? NumberUI.Align.LEFT : NumberUI.Align.RIGHT,
            animate = new(Counts, 0.35f),
        };

    Node Line(string stat, ISceneObject number) => $"stat_{stat.ToLowerInvariant()}" is var icon && IsCompact
        ? Row(Space.XS, Icon(icon, 22), Columns == 1 ? number.Grow() : number.AtLeast(40)).Padded(Space.XS, 0).Tall(26)
        : Fact(icon, Label(Text.Quiet, stat), number);

    void Show(IStats? stats)
    {
        if (stats == null)
            EmptyUI();
        else
            SetUI(stats.hp, stats.attack, stats.speed, stats.defence, stats.critical, stats.critical_chance);
    }
}
