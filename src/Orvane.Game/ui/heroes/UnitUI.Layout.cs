namespace Orvane.Game;

public partial class UnitUI
{
    /// <summary>The part of a hero's picture that a frame shows.</summary>
    static readonly Crop Face = new(36 / 256f, 6 / 256f, 184 / 256f, 184 / 256f, Rounding: 0.09f);

    /// <summary>How far a level moved to one side lies from the middle: under the picture still, and clear of the other side's.</summary>
    float SideOffset => size * 0.3f;

    protected virtual float StarSize => Math.Clamp(size * 0.17f, 16, 38);

    /// <summary>How far the level's label reaches above the picture's top edge: in the corner it hangs just inside it.</summary>
    float LevelHeight => LevelAbove ? 20 : -1;

    protected override Node Build()
    {
        var picture = Stands ? Figure() : Portrait();
        var large = size >= 160;
        lb_level = Label(large ? Text.Value : Text.Small);
        picture.Sized(size).With(
            go_select = Stack().Cover().Skinned(Skins.Selection).Hidden(),
            go_stars = new StarRow(StarSize).Pin(Anchor.Bottom, 0, Stands ? -12 : -7));
        // In a frame's corner the level lies on the picture, which a tall head or hat may fill: a dark tag keeps it apart from that.
        levelHolder = LevelWithClass || Stands ? lb_level : Stack(lb_level).Padded(Space.XS, 0).Skinned(Skins.Well);
        if (!LevelWithClass)
            picture.Add(levelHolder.Pin(Anchor.TopLeft, Stands ? 6 : 3, Stands ? LevelHeight : -3));
        classLine = Row(Space.XS, classIcon = Icon(null, large ? 30 : 22), classMark = Tick(large ? 30 : 22).Hidden(),
            lb_class = Label(large ? Text.Heading : Text.Small));
        line = LevelWithClass ? Row(Space.M, lb_level, classLine) : classLine;
        return DetailsBeside
            ? Row(Space.M, picture, Column(Space.XS, line, statsUI).Grow())
            : Column(Stands ? Space.M : Space.S, picture, line, statsUI);
    }

    Node Portrait() => Stack(
        ground = Stack(),
        spr_unit = Picture().Sized(size),
        frame = Stack());

    Node Figure() => Stack(
        Stack().Sized(size * 0.55f, size * 0.07f).Skinned(Skins.GroundShadow).Pin(Anchor.Bottom, 0, size * 0.015f),
        spr_unit = Picture().Sized(size).Breathing());

    void Dress(UnitData unit)
    {
        classIcon.Picture = QuillDefines.GetResourceSprite($"class_{unit.class_kind}");
        if (Stands)
            return;
        spr_unit.Crop = unit.kind == UnitData.KIND.HERO ? Face : Crop.Whole;
        ground.Skin = Skins.ClassGrounds[(int)unit.class_kind];
        frame.Skin = unit.star switch { >= 5 => Skins.GoldFrame, >= 3 => Skins.SilverFrame, _ => Skins.BronzeFrame };
    }
}
