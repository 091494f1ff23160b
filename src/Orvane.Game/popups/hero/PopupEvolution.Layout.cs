namespace Orvane.Game;

public sealed partial class PopupEvolution
{
    protected override Node Layout()
    {
        wall.Clear();
        return Stack(
            background = Backdrop("Images/Lobby/L_SUMMON"),
            Stack(
                glory = Stack(Rays(Palette.Gold, 680), Glow(Palette.Gold, 460), Stack(RevealLight.Burst.Select(light => new ParticleSystem(light)))).At(0, 50),
                go_pos1 = Stack(unit_1 = new UnitUI(290) { Stands = true, LevelWithClass = true }, eff_unit1 = new EffectObject(RevealLight.Embers)).At(0, 0),
                go_pos2 = Stack(
                    unit_2 = new UnitUI(290) { Stands = true, LevelWithClass = true, statsUI = new() { Columns = 2 } }.Wide(460),
                    eff_unit2 = new EffectObject(RevealLight.Embers)).At(0, 0),
                eff_evolution = new EffectObject([.. RevealLight.Charging, RevealLight.Gathering, RevealLight.Lightning])).At(0, 4),
            go_success = Verdict(success: true).Pin(Anchor.Top, 0, -Space.XL),
            go_fail = Verdict(success: false).Pin(Anchor.Top, 0, -Space.XL),
            retry = new AutoRetrySwitch().Padded(Space.M, Space.S).Skinned(Skins.Panel).Pin(Anchor.BottomLeft, Space.XL, Space.XL),
            btn_ok = GoldButton(CSV.Base_OK).Wide(260).Pin(Anchor.Bottom, 0, Space.XL).Entering(Clips.Pop));
    }
}
