namespace Orvane.Game;

/// <summary>Two seconds in the fire, and then the item at the level that its upgrade has already given it.</summary>
public sealed class PopupEquipmentsUpgradeReact : PopupBase
{
    Button btn_ok = null!;
    Node go_success = null!, go_fail = null!, glory = null!;
    EquipUI equip_ui = null!;
    EffectObject eff_1 = null!, eff_2 = null!;

    public bool is_success { get; private set; }

    public void SetItem(EquipData data, bool success)
    {
        equip_ui.SetItem(data);
        equip_ui.SetGradeUI(true);
        is_success = success;
    }

    public void SetEquipUI(EquipData? data) => equip_ui.ShowItem(data);

    public override void OpenPopup()
    {
        base.OpenPopup();
        QuillDefines.isEffect = isLock = true;
        foreach (var later in new[] { btn_ok, go_success, go_fail, glory })
            later.SetActive(false);
        QuillDefines.PlaySFX(SFX_NAME.Summon);
        QuillDefines.PlaySFX(SFX_NAME.SummonElectric);
        RevealLight.Tint(Palette.Gold, root);
        eff_1.ActionTimeFinish = FinishEffect;
        eff_1.PlayFor(2);
        eff_2.PlayFor(4);
    }

    protected override Node Layout() => Stack(
        glory = Stack(Rays(Color.White, 640), Stack(RevealLight.Burst.Select(light => new ParticleSystem(light)))).At(0, 0),
        eff_1 = new EffectObject([.. RevealLight.Charging, RevealLight.Gathering, RevealLight.Lightning]),
        equip_ui = new EquipUI(220),
        eff_2 = new EffectObject(RevealLight.Embers),
        go_success = Verdict(success: true).At(0, 210),
        go_fail = Verdict(success: false).At(0, 210),
        btn_ok = GoldButton(CSV.Base_OK).Wide(260).At(0, -205).Entering(Clips.Pop));

    protected override void OnFirstFrame() => btn_ok.OnClick = ClickOK;

    void FinishEffect(EffectObject _)
    {
        SetEquipUI(EquipCenter.GetInventoryFromUniqueNo(equip_ui.equip_data!.unique_no));
        if (is_success)
            equip_ui.Punch(2, 0.3f);
        else
            equip_ui.Shake(new(14, 4), 0.3f, vibrato: 20);
        QuillDefines.PlaySFX(is_success ? SFX_NAME.EvolutionSuccess : SFX_NAME.EvolutionFail);
        glory.SetActive(is_success);
        (is_success ? go_success : go_fail).SetActive(true);
        btn_ok.SetActive(true);
        QuillDefines.isEffect = isLock = false;
    }

    void ClickOK()
    {
        QuillDefines.PlaySFX(SFX_NAME.Button);
        ClosePopup();
    }
}
