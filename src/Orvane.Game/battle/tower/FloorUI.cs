using static Orvane.Game.GameConfig;

namespace Orvane.Game;

/// <summary>
/// One floor: it sets its fight up, pays for a win, fills the blessing gauge and reports how things ended. The pause, speed and
/// auto-entry buttons are the tower screen's, above both floors, so that no click is lost to the floor that slides away.
/// </summary>
public sealed partial class FloorUI : Component
{
    public const int Backdrops = 4;

    /// <summary>Fills of the gauge per battle second.</summary>
    const float FillPace = 5;

    /// <summary>True after a win, once its reward and any blessing are over; false when the heroes have died.</summary>
    public Action<bool>? ActionBattleFinish;

    float bless_value_old, bless_fill;

    public static string BackdropOf(int number) => $"Images/Dungeon/{(IsSecondTower ? "Tower2" : "Tower")}_{number}";

    public void SetUI(int floor)
    {
        lb_floor.Text = $"{floor}";
        sp_bg.Picture = BackdropOf(Random.Shared.Next(Backdrops) + 1);
        sp_bg.Crop = Crop.Whole with { Mirrored = Random.Shared.Next(2) == 0 };
    }

    public void SetHero(List<UnitData>? units)
    {
        if (units != null)
            hero_team.SetHeroUnit(units);
    }

    public void SetMonster(List<UnitData>? units)
    {
        if (units != null)
            monster_team.SetUnit(units);
    }

    public void SetBattle()
    {
        SetBless();
        UpdateGold(animate: false);
        duel.SetBattle(UnitData.KIND.MONSTER);
        pool_reward.DeActiveAll();
    }

    /// <summary>Moves the floor up or down.</summary>
    public Tween Slide(float from, float to, float seconds)
    {
        Node.Position = new(0, from);
        return this.MoveY(to, seconds);
    }

    public void OnBattle() => duel.OnBattle();

    public void StopBattle() => duel.StopBattle();

    public void OnRebirth()
    {
        rebirth_count++;
        hero_team.OnRebirth();
    }

    protected override void OnCreate()
    {
        duel.Decided = Decided;
        equipment.Show(UserData.Instance);
        QuillDefines.LocalizeLabel(lb_title, IsSecondTower ? CSV.Lobby_Tower2 : CSV.Lobby_Tower1);
    }

    protected override void OnFrame()
    {
        if (bless_value_old == bless_value)
            return;
        bless_fill = Math.Min(1, bless_fill + Defines.timeScale * FillPace);
        slider_bless.Value = float.Lerp(bless_value_old, bless_value, bless_fill) / bless_max;
    }

    void Decided(bool won)
    {
        if (won)
            PayReward();
        else
            ActionBattleFinish?.Invoke(false);
    }

    void PayReward()
    {
        var (kind, count) = TowerRules.DrawReward(tower_table!, floor, IsSecondTower);
        if (kind == Reward.KIND.GOLD)
            gold = Saturate.Add(gold, count);
        else
            key = Saturate.Add(key, count);
        var label = pool_reward.GetObject();
        label.ActionFinish = _ => FinishReward();
        label.Play(kind, count);
        UpdateGold(animate: true);
        AddBless();
    }

    void FinishReward()
    {
        if (!is_play)
            return;
        // The label runs in real time. A blessing opened over the pause could never close, and would bury the pause under it.
        if (is_pause)
            After(Wait.Until(() => !is_pause), FinishReward);
        else if (bless_value >= bless_max)
            GameManager.Open(GameManager.POPUP_LIST.Popup_Bless, closed: CloseBless);
        else
            ActionBattleFinish?.Invoke(true);
    }

    void UpdateGold(bool animate)
    {
        if (animate)
            (n_gold.value, n_key.value) = (gold, key);
        else
            (n_gold.holdvalue, n_key.holdvalue) = (gold, key);
    }

    void InitBless() => slider_bless.Value = bless_value_old = bless_value = bless_fill = 0;
    void SetBless() => (bless_value_old, slider_bless.Value) = (bless_value, bless_value / bless_max);
    void AddBless() => (bless_fill, bless_value_old) = (0, bless_value++);

    void CloseBless()
    {
        InitBless();
        ActionBattleFinish?.Invoke(true);
    }
}
