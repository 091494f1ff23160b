using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Makes the pixels of every text, and the rasters of the skins, that a frame is about to draw for the first time, side by side on
/// threads of their own and the main thread, before any of it is drawn: a popup's first frame brings a dozen new texts and several
/// new skins, each a few hundred microseconds to paint. The picture workers are no help there, since the same frame keeps them busy
/// decoding the popup's pictures.
/// </summary>
static class TextPictures
{
    /// <summary>The threads that help the main thread; they sleep until a frame has something to share out.</summary>
    static readonly int HelperCount = Math.Clamp(Environment.ProcessorCount - 1, 0, 3);

    static readonly List<Job> Due = [];
    static readonly HashSet<(Skin, (int, int))> SkinsDue = [];
    static readonly object Gate = new();
    static Batch? current;
    static bool started;

    /// <summary>How many texts and skins the last frame made ahead, and how many helpers it woke.</summary>
    internal static (int Texts, int Skins, int Helpers) Last { get; private set; }

    /// <summary>One text or skin to paint. Helpers only paint; the main thread alone hands the pixels to their owners.</summary>
    internal sealed class Job
    {
        public Label? Label;
        public Skin? Skin;
        public (int, int) Wanted;
        public SKImage? Raster;
        public float Cost;

        public void Make(float textScale, float skinScale)
        {
            if (Label != null)
                Label.MakePicture(textScale);
            else
                Raster = Skin!.PaintRaster(Wanted, skinScale);
        }
    }

    /// <summary>Makes what painting <paramref name="root"/> will draw and has no pixels for yet.</summary>
    public static void Prepare(Node root, Node? cover, float textScale)
    {
        Due.Clear();
        SkinsDue.Clear();
        root.GatherDue(Due, ref cover, textScale);
        if (Due.Count == 0)
        {
            Last = default;
            return;
        }
        var texts = 0;
        foreach (var job in Due)
            texts += job.Label != null ? 1 : 0;
        var helpers = Math.Clamp(Due.Count - 1, 0, HelperCount);
        Last = (texts, Due.Count - texts, helpers);
        var skinScale = Stage.PixelScale;
        if (helpers == 0)
            Due[0].Make(textScale, skinScale);
        else
        {
            // The largest first, so that the last begun are small and the threads end together. What is kept stays in the frame's order.
            var batch = new Batch([.. Due.OrderByDescending(job => job.Cost)], textScale, skinScale);
            lock (Gate)
            {
                if (!started)
                {
                    for (var i = 0; i < HelperCount; i++)
                        new Thread(Help) { IsBackground = true, Name = "Text" }.Start();
                    started = true;
                }
                current = batch;
                for (var i = 0; i < helpers; i++)
                    Monitor.Pulse(Gate);
            }
            batch.Work();
            batch.Wait();
            lock (Gate)
                current = null;
        }
        foreach (var job in Due)
        {
            if (job.Raster != null)
                job.Skin!.KeepAhead(job.Wanted, job.Raster);
        }
        Due.Clear();
        SkinsDue.Clear();
    }

    /// <summary>Adds a text, if its pixels are due, as the frame will draw it.</summary>
    internal static void AddText(List<Job> due, Label label, float scale)
    {
        if (label.IsPictureDue(scale))
            due.Add(new() { Label = label, Cost = label.PictureCost * scale * scale });
    }

    /// <summary>Adds a skin drawn across a box of this size, if its raster is due and not added already.</summary>
    internal static void AddSkin(List<Job> due, Skin skin, Vector2 size)
    {
        if (size.X >= 1 && size.Y >= 1 && skin.IsRasterDue(size, Stage.PixelScale, out var wanted) && SkinsDue.Add((skin, wanted)))
            due.Add(new() { Skin = skin, Wanted = wanted, Cost = wanted.Item1 * wanted.Item2 });
    }

    static void Help()
    {
        while (true)
        {
            Batch batch;
            lock (Gate)
            {
                while (current is not { HasWork: true })
                    Monitor.Wait(Gate);
                batch = current;
            }
            batch.Work();
        }
    }

    /// <summary>Jobs shared out: each thread takes the next until none is left, and the main thread waits only for those already begun.</summary>
    sealed class Batch(Job[] jobs, float textScale, float skinScale)
    {
        int next = -1, done;

        public bool HasWork => Volatile.Read(ref next) < jobs.Length - 1;

        public void Work()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < jobs.Length;)
            {
                try
                {
                    jobs[i].Make(textScale, skinScale);
                }
                catch (Exception)
                {
                    // Left without pixels: the main thread makes them again as it draws, and reports what fails.
                }
                finally
                {
                    if (Interlocked.Increment(ref done) == jobs.Length)
                        lock (this)
                            Monitor.PulseAll(this);
                }
            }
        }

        public void Wait()
        {
            lock (this)
            {
                while (Volatile.Read(ref done) < jobs.Length)
                    Monitor.Wait(this);
            }
        }
    }
}
