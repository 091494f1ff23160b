using static Orvane.Game.RenderQueueModifier;

namespace Orvane.Game;

/// <summary>Plays the named effects from a pool, in high quality only. It stands first in its scene, so that it warms up unseen.</summary>
public sealed class EffectManager : Component
{
    /// <summary>Each is a file of the effect folder.</summary>
    public enum NAME { Confetti3DBlast2, DoubleSlash, Scratch1, SkillAttack }

    const string path = "Effect";
    const float PreloadLiveTime = 0.1f;

    /// <summary>What the warm-up is played behind; without it, the manager's own place in the scene.</summary>
    public Node? background;

    readonly List<(NAME Name, EffectObject Effect)> pool = [];
    readonly Dictionary<NAME, Emitter[]?> templates = [];

    public static EffectManager Instance { get; private set; } = null!;

    /// <summary>How fast what is only for the eye moves. At the full battle speed a hit would last one frame; at 1, hits would pile up.</summary>
    public static float Pace => (Math.Max(1, Defines.gameTime) + 1) / 2;

    public static void SetRenderQueue(Node go, Node? renderGO, renderType type)
    {
        var queue = go.Get<RenderQueueModifier>() ?? go.Attach(new RenderQueueModifier());
        (queue.target, queue.type) = (renderGO, type);
        queue.Apply();
    }

    /// <summary>Plays an effect at a stage position, next to <paramref name="renderGO"/> in the drawing order. Null when none is shown.</summary>
    public EffectObject? Play(NAME name, Vector2 position, Node? renderGO, renderType type = renderType.front, bool isPreload = false)
    {
        if (!UserData.Instance.is_high_quaility || GetEffect(name) is not { } effect)
            return null;
        SetRenderQueue(effect.Node, renderGO, type);
        effect.Node.WorldPosition = position;
        if (isPreload)
            effect.liveTime = PreloadLiveTime;
        effect.Finish = FinishEffect;
        effect.SetPace(Pace);
        effect.Play();
        effect.SetActive(true);
        return effect;
    }

    public void Stop(Node go)
    {
        if (go.Get<EffectObject>() is { } effect)
            Stop(effect);
    }

    public void Stop(EffectObject effect)
    {
        effect.Stop();
        FinishEffect(effect);
    }

    public void StopAll() => pool.ForEach(entry => Stop(entry.Effect));

    public void FinishEffect(EffectObject effect)
    {
        effect.SetActive(false);
        Node.Add(effect).Node.Position = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        Instance = this;
        SoundPlay.isPlay = false;
        foreach (var name in Enum.GetValues<NAME>())
            Play(name, Vector2.Zero, background, renderType.back, isPreload: true);
    }

    protected override void OnDestroy()
    {
        StopAll();
        pool.Clear();
    }

    EffectObject? GetEffect(NAME name)
    {
        foreach (var entry in pool)
        {
            if (entry.Name == name && !entry.Effect.Node.ActiveInHierarchy)
                return entry.Effect;
        }
        return Load(name);
    }

    EffectObject? Load(NAME name)
    {
        if (!templates.TryGetValue(name, out var emitters))
            templates[name] = emitters = Emitter.Load($"{path}/{name}");
        if (emitters == null)
            return null;
        var effect = Node.Add(new EffectObject(emitters) { is_dont_destroy = false }.Named(name).Hidden());
        pool.Add((name, effect));
        return effect;
    }
}
