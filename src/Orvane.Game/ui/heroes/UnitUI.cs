namespace Orvane.Game;

/// <summary>A hero, monster or boss with its level, stars, class and stats, each of which can be shown or not.</summary>
/// <param name="size">The side of the picture.</param>
public partial class UnitUI(float size) : Component
{
    protected Sprite spr_unit = null!;
    protected Label lb_level = null!;
    protected StarRow go_stars = null!;

    Label lb_class = null!;
    Sprite classIcon = null!;
    Node go_select = null!, classLine = null!, classMark = null!, line = null!, ground = null!, frame = null!, levelHolder = null!;

    /// <summary>The whole figure standing free, instead of its face in a frame.</summary>
    public bool Stands { get; init; }

    /// <summary>Whether the level is read with the class, under the picture, instead of in the picture's corner: a figure standing
    /// free has no frame to hold it, and its corner lies on whatever is behind.</summary>
    public bool LevelWithClass { get; init; }

    /// <summary>Whether class and stats go beside the picture instead of under it.</summary>
    public bool DetailsBeside { get; init; }

    /// <summary>Whether the level stands above the picture's top edge, clear of a tall head or hat, instead of in its corner.</summary>
    public bool LevelAbove { get; init; }

    public StatsUI statsUI { get; init; } = new();
    public UnitData? unit_data { get; private set; }

    public static string? PictureOf(UnitData.KIND kind, int index) => kind switch
    {
        UnitData.KIND.HERO when CSVData.FindHero(index) is { } hero => $"Images/Hero/{hero.Image}",
        UnitData.KIND.BOSS when CSVData.FindRaid(index) is { } boss => $"Images/Boss/{boss.Image}",
        UnitData.KIND.MONSTER => $"Images/Monster/m_{index:D3}",
        _ => null,
    };

    public static CSV NameOf(UnitData.CLASS_KIND kind) => CSV.Lobby_Class_Warrior + (int)kind;

    /// <summary>Shows the picture alone.</summary>
    public virtual void SetUnit(UnitData? unit) => SetUnit(unit, stats: false, level: false, stars: false, className: false);

    /// <summary>Null only forgets the unit; the look stays.</summary>
    public void SetUnit(UnitData? unit, bool stats, bool level, bool stars, bool className)
    {
        unit_data = unit?.kind == UnitData.KIND.HERO ? UnitCenter.GetUnitStats(unit) : unit;
        if (unit_data is not { } shown)
            return;
        ShowStats(stats);
        ShowLevel(level);
        ShowStars(stars);
        ShowClass(className);
        statsUI.SetUnit(shown);
        lb_level.Text = $"lv.{shown.level}";
        go_stars.Show(shown.star);
        (spr_unit.Picture, spr_unit.Tint) = (PictureOf(shown.kind, shown.index), Color.White);
        Dress(shown);
        OnLocalize();
    }

    public void SetSelectUI(bool shown) => go_select.SetActive(shown);
    public void SetImageColor(Color color) => spr_unit.Tint = color;
    public void ShowStats(bool shown) => statsUI.SetActive(shown);
    public void ShowLevel(bool shown) => levelHolder.SetActive(shown);
    public void ShowStars(bool shown) => go_stars.SetActive(shown);
    public void ShowClass(bool shown) => classLine.SetActive(shown);

    /// <summary>Shows a tick in place of the class's icon, which the class's name beside it makes up for.</summary>
    public void MarkClass(bool marked)
    {
        classIcon.SetActive(!marked);
        classMark.SetActive(marked);
    }
    public void SetScale(float scale) => Node.Scale = VectorUtil.scale2D(scale);

    /// <summary>
    /// Moves the level toward one side of the picture, or back to its usual place with null: in the top corner, or along the
    /// line under the picture when it is read with the class. Two heroes that meet keep their levels apart this way.
    /// </summary>
    public void LevelToward(bool? right)
    {
        if (LevelWithClass)
            line.Padding = right switch { null => default, true => new(2 * SideOffset, 0, 0, 0), false => new(0, 0, 2 * SideOffset, 0) };
        else
            levelHolder.Pin(right == true ? Anchor.TopRight : Anchor.TopLeft, right == true ? -6 : 6, LevelHeight);
    }

    /// <summary>Binds the class label to its key, after which it follows the language by itself.</summary>
    public void OnLocalize()
    {
        if (unit_data != null)
            QuillDefines.LocalizeLabel(lb_class, NameOf(unit_data.class_kind));
    }
}
