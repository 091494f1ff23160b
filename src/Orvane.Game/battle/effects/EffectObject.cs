namespace Orvane.Game;

/// <summary>A particle effect that floats at its parent's centre until it is placed. It plays when activated, and reports its end.</summary>
public sealed class EffectObject(params Emitter[] emitters) : Component
{
    const float ShortestRun = 1, NoLimit = -1, LiveTimeWhenReused = 0.01f;

    /// <summary>Runs once, when the effect has stopped.</summary>
    public Action<EffectObject>? Finish;

    /// <summary>Runs when <see cref="liveTime"/> has run out.</summary>
    public Action<EffectObject>? ActionTimeFinish;

    /// <summary>True for an effect that belongs to a layout. One that does not stops when hidden, and only bursts when reused.</summary>
    public bool is_dont_destroy = true;

    /// <summary>Battle seconds until emission stops; 0 or less for no limit.</summary>
    public float liveTime = NoLimit;

    readonly ParticleSystem[] pss = Array.ConvertAll(emitters, emitter => new ParticleSystem(emitter));
    (float Rotation, Vector2 Scale) createdAs = (0, Vector2.One);
    float delay_check = ShortestRun;

    public bool isPlay { get; private set; }

    /// <summary>Particles have been seen since the last <see cref="Play"/>.</summary>
    public bool isEmit { get; private set; }

    public void Play()
    {
        delay_check = ShortestRun;
        PlayEmit();
        // A burst may be over before the next frame, so it is noticed here.
        isEmit = CheckLiveEmit();
        isPlay |= isEmit;
    }

    public void Stop()
    {
        ClearEmit();
        (liveTime, isPlay, isEmit, delay_check) = (NoLimit, false, false, ShortestRun);
        Interlocked.Exchange(ref Finish, null)?.Invoke(this);
        (Node.Rotation, Node.Scale) = createdAs;
    }

    public void PlayEmit() => Array.ForEach(pss, static system => system.Play());

    /// <summary>The live particles fade in their own time.</summary>
    public void StopEmit() => Array.ForEach(pss, static system => system.Stop());

    public void ClearEmit()
    {
        StopEmit();
        Array.ForEach(pss, static system => system.Clear());
    }

    public bool CheckLiveEmit() => Array.Exists(pss, static system => system.LiveCount > 0);

    /// <summary>Makes the particles live faster or slower.</summary>
    public void SetPace(float pace)
    {
        foreach (var system in pss)
            system.Pace = pace;
    }

    public void SetRenderQueue(Node renderGO, RenderQueueModifier.renderType type) => EffectManager.SetRenderQueue(Node, renderGO, type);

    protected override Node Build() => Stack(pss).At(0, 0);

    protected override void OnCreate() => createdAs = (Node.Rotation, Node.Scale);

    protected override void OnFrame()
    {
        if (!isEmit && CheckLiveEmit())
            isEmit = isPlay = true;
        if (!isPlay)
            return;
        if ((delay_check -= Time.Delta) <= 0 && !CheckLiveEmit())
            Stop();
        else if (liveTime > 0 && (liveTime -= Defines.timeScale) <= 0)
        {
            ActionTimeFinish?.Invoke(this);
            StopEmit();
        }
    }

    protected override void OnDeactivate()
    {
        if (is_dont_destroy)
            return;
        // Hidden along with its host, it would otherwise burst again when the host returns.
        Stop();
        liveTime = LiveTimeWhenReused;
    }
}
