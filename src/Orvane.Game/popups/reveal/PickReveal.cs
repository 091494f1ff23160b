namespace Orvane.Game;

/// <summary>What the chest and the secret card share: a closed thing rises in gathering light, and opens. Until then the popup is locked.</summary>
public abstract class PickReveal : PopupBase
{
    const float RiseUnits = 50, RiseSeconds = 1, Suspense = 1.5f;

    protected Button btn_close = null!;

    EffectObject eff_1 = null!, eff_2 = null!, eff_3 = null!;
    Node aura = null!;

    /// <summary>The thing that rises.</summary>
    protected abstract ISceneObject Sealed { get; }

    public override void OpenPopup()
    {
        base.OpenPopup();
        Play();
    }

    public void Play()
    {
        StopSequences();
        Run(IE_React());
    }

    /// <summary>Shows the thing closed.</summary>
    protected abstract void Seal();

    /// <summary>Opens it, and calls <see cref="OnFinish"/> once the player may go on.</summary>
    protected abstract void Unseal();

    protected Node Scene(params IEnumerable<ISceneObject> things) => Stack(
        Stack(
            aura = Stack(Rays(Color.White, 620), Glow(Color.White, 460), Sparkles(Color.White, 440, 400)).At(0, 0),
            eff_1 = new EffectObject(RevealLight.Charging),
            eff_2 = new EffectObject(RevealLight.Gathering)).At(0, RiseUnits),
        Stack(things),
        Stack(eff_3 = new EffectObject(RevealLight.Burst)).At(0, RiseUnits),
        btn_close = GoldButton(CSV.Base_OK).Wide(260).Pin(Anchor.Bottom, 0, 64).Entering(Clips.Pop));

    protected void Illuminate(Color color) => RevealLight.Tint(color, aura, eff_1, eff_2, eff_3);

    protected void OnFinish()
    {
        btn_close.SetActive(true);
        QuillDefines.isEffect = isLock = false;
    }

    protected override void OnCreate() => btn_close.OnClick = ClickClose;

    // The lock must not wait for the frame that a blurred popup takes to show.
    protected override void OnActivate() => isLock = true;

    IEnumerable<Wait> IE_React()
    {
        QuillDefines.isEffect = isLock = true;
        foreach (var later in new ISceneObject[] { aura, eff_3, btn_close })
            later.Node.SetActive(false);
        Seal();
        Sealed.Node.Position = default;
        Sealed.MoveY(RiseUnits, RiseSeconds);
        eff_1.PlayFor(5);
        eff_2.PlayFor(5);
        QuillDefines.PlaySFX(SFX_NAME.PickSecretCard);
        yield return Wait.Seconds(Suspense);

        eff_1.StopEmit();
        eff_2.StopEmit();
        eff_3.PlayFor(5);
        aura.SetActive(true);
        Unseal();
    }
}
