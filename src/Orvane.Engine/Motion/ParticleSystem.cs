/*
 * Simulates and draws one emitter's particles in a pool of fixed capacity, whose first LiveCount
 * slots are the live ones. Each Tick starts a waiting system through Play and then calls Simulate,
 * which moves and retires particles and has Emit fill free slots. Draw turns the live slots into
 * one call to the painter. Hiding empties the pool and arms the next start, so a reappearing node
 * plays again by itself.
 */
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>The particles of one emitter, around the node's centre. It plays whenever it is activated, and is emptied when hidden.</summary>
public class ParticleSystem : Node
{
    record struct Particle(Vector2 Place, Vector2 Velocity, float Age, float Life, float Size, float Angle, float Spin, Color Color);

    readonly Emitter emitter;
    Particle[] particles = [];
    SKRect[] sources = [];
    SKRotationScaleMatrix[] transforms = [];
    SKColor[] colors = [];
    float emittedFor, owed;
    bool waitsToStart = true;

    public ParticleSystem(Emitter emitter)
    {
        (this.emitter, IsAdditive, Floating) = (emitter, emitter.Additive, true);
        // Preloads with the same size and additive flag that Draw asks for.
        if (Pictures.SizeOf(emitter.Picture) == null)
            Stage.Host.OnMissing($"picture {emitter.Picture}");
        else
            Pictures.Preload(emitter.Picture, RasterSize, light: IsAdditive);
    }

    public int LiveCount { get; private set; }
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds of the particles' life per engine second.</summary>
    public float Pace { get; set; } = 1;

    Vector2 RasterSize
    {
        // Never above the picture's own size: a 256 by 128 picture with a largest Size of 32 and
        // an EndScale of 2 needs 64, so it is rastered at 64 by 32.
        get
        {
            var natural = Pictures.SizeOf(emitter.Picture) ?? Vector2.One;
            return natural * Math.Min(1, emitter.Size.Max * Math.Max(1, emitter.EndScale) / Math.Max(natural.X, natural.Y));
        }
    }

    public void Play()
    {
        if (particles.Length == 0)
        {
            // Room for the burst and for what the rate emits within one longest life: a burst of
            // 5, 10 per second and 2 s of life give 26. Later plays reuse the arrays.
            var capacity = emitter.Burst + (int)(emitter.Rate * Math.Min(emitter.Life.Max, emitter.Duration)) + 1;
            (particles, sources, transforms, colors) = (new Particle[capacity], new SKRect[capacity], new SKRotationScaleMatrix[capacity], new SKColor[capacity]);
        }
        (waitsToStart, IsEmitting, emittedFor) = (false, emitter.Rate > 0, 0);
        Emit(emitter.Burst);
        for (var warmed = 0f; emitter.Prewarm && warmed < emitter.Life.Max; warmed += 0.05f)
            Simulate(0.05f);
    }

    /// <summary>Stops emitting; the live particles fade in their own time.</summary>
    public void Stop() => (waitsToStart, IsEmitting) = (false, false);

    public void Clear() => LiveCount = 0;

    protected internal override void Tick()
    {
        if (waitsToStart)
            Play();
        Simulate(Time.Delta * Pace);
    }

    protected override void OnHidden() => (waitsToStart, IsEmitting, LiveCount) = (true, false, 0);

    private protected override bool DrawsSkin => false;

    protected override void Draw(Painter painter)
    {
        if (LiveCount == 0 || Pictures.Get(emitter.Picture, RasterSize, Crop.Whole, IsAdditive) is not { } image)
            return;
        var (width, height, tint) = (image.Width, image.Height, Tint.WithAlpha(1));
        Array.Fill(sources, new SKRect(0, 0, width, height));
        // The whole arrays are handed over, so slots past the live ones get a zero scale and show
        // nothing.
        Array.Clear(transforms, LiveCount, transforms.Length - LiveCount);
        for (var i = 0; i < LiveCount; i++)
        {
            var particle = particles[i];
            var age = particle.Age / particle.Life;
            var scale = particle.Size * float.Lerp(1, emitter.EndScale, Ease.OutQuad.At(age)) / Math.Max(width, height);
            // The lower of the two ramps wins: with a FadeOut of 0.5, an age of 0.75 gives 0.5. A
            // share of 0 skips its ramp and the division.
            var opacity = Math.Min(emitter.FadeIn > 0 ? age / emitter.FadeIn : 1, emitter.FadeOut > 0 ? (1 - age) / emitter.FadeOut : 1);
            // Skia's y axis points down, hence the negated angle and y.
            transforms[i] = SKRotationScaleMatrix.CreateDegrees(scale, -particle.Angle, particle.Place.X, -particle.Place.Y, width / 2f, height / 2f);
            colors[i] = (particle.Color * tint).WithAlpha(Math.Min(1, opacity) * emitter.Opacity).ToSkia();
        }
        // The tint is in each particle's colour, where it costs nothing, and not in a filter over them all, which is slow.
        painter.Use(Color.White.WithAlpha(Tint.A), IsAdditive);
        painter.DrawCopies(image, sources, transforms, colors, IsAdditive);
    }

    void Simulate(float seconds)
    {
        var kept = MathF.Exp(-emitter.Drag * seconds);
        // Runs backwards because a dead particle's slot takes the last live one, which has by then
        // been stepped already.
        for (var i = LiveCount - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Velocity = (particle.Velocity - new Vector2(0, emitter.Gravity * seconds)) * kept;
            particle.Place += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if ((particle.Age += seconds) >= particle.Life)
                particle = particles[--LiveCount];
        }
        if (!IsEmitting)
            return;
        // The fraction is carried over: 30 per second at 60 frames per second adds 0.5 a frame, so
        // one particle comes every second frame.
        owed += emitter.Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        IsEmitting = (emittedFor += seconds) < emitter.Duration;
    }

    void Emit(int count)
    {
        // Once the pool is full, the rest of the count is dropped.
        for (; count > 0 && LiveCount < particles.Length; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(emitter.Direction.Draw()));
            var direction = new Vector2(cos, sin);
            particles[LiveCount++] = new(
                new Vector2(emitter.X.Draw(), emitter.Y.Draw()) + direction * emitter.Radius.Draw(), direction * emitter.Speed.Draw(),
                0, emitter.Life.Draw(), emitter.Size.Draw(), emitter.Angle.Draw(), emitter.Spin.Draw(), emitter.Colors[Random.Shared.Next(emitter.Colors.Length)]);
        }
    }
}
