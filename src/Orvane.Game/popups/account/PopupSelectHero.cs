namespace Orvane.Game;

/// <summary>A new player's first choice: the class of the hero who starts in the tower team.</summary>
public sealed partial class PopupSelectHero : PopupBase
{
    /// <summary>Both in the order of the classes.</summary>
    readonly List<Toggle> toggles = [];
    readonly List<UnitUI> units = [];
    Button go_select = null!;

    public PopupSelectHero() => is_blur = false;

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        foreach (var kind in Enum.GetValues<UnitData.CLASS_KIND>())
            units[(int)kind].SetUnit(new UnitData(level: 1, star: 1, FirstHeroOf(kind)), stats: true, level: true, stars: true, className: true);
    }

    protected override void OnFirstFrame()
    {
        go_select.OnClick = ClickSelect;
        foreach (var kind in Enum.GetValues<UnitData.CLASS_KIND>())
            toggles[(int)kind].OnClick = () => ClickClass(kind);
    }

    /// <summary>The hero table begins with one hero of each class.</summary>
    static int FirstHeroOf(UnitData.CLASS_KIND kind) => (int)kind + 1;

    void ClickClass(UnitData.CLASS_KIND kind)
    {
        QuillDefines.PlaySFX(SFX_NAME.RateStar);
        StepForward(kind);
    }

    void ClickSelect()
    {
        if (toggles.FindIndex(toggle => toggle.Value) is >= 0 and var select_class)
            MakeHero((UnitData.CLASS_KIND)select_class);
        else
            QuillDefines.Tell(CSV.Lobby_SelectHero_Help);
    }

    void MakeHero(UnitData.CLASS_KIND kind)
    {
        var hero = UnitCenter.MakeUnit(star: 1, FirstHeroOf(kind));
        UnitCenter.AddInventory(hero);
        UnitCenter.SetHeroSlot(UnitCenter.TEAM_KIND.TOWER, 0, hero.unique_no);
        isLock = false;
        ClosePopup();
    }
}
