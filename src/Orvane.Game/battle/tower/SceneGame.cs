namespace Orvane.Game;

/// <summary>The tower.</summary>
public sealed class SceneGame : SceneBase
{
    protected override ISceneObject Content() => new GameManager();

    // At the highest speed a floor is over before its pictures could be drawn on demand.
    protected override void OnCreate()
    {
        base.OnCreate();
        for (var number = 1; number <= FloorUI.Backdrops; number++)
        {
            Pictures.Preload(FloorUI.BackdropOf(number));
            Pictures.Preload(FloorUI.BackdropOf(number), crop: Crop.Whole with { Mirrored = true });
        }
        foreach (var monster in Assets.List("Images/Monster", ".svg"))
            Pictures.Preload(monster, new(BattleUnitUI.FormationSize));
    }
}
