using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Paints the scene tree. Pictures, skins and text are all rasterised beforehand, so a frame is nothing but
/// rectangles of ready pixels: quick even without a graphics card, and in need of no new shader when a popup opens.
/// </summary>
public sealed class Painter
{
    internal record struct State(Matrix3x2 Matrix, float Alpha, bool Grey, bool Swaying, Color Tint, bool Additive);

    internal static readonly Painter Shared = new();

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    /// <summary>For text made at the window's scale and painted into a smaller frame.</summary>
    static readonly SKSamplingOptions Smaller = new(SKFilterMode.Linear);

    /// <summary>
    /// The pixels for each unit that text is rasterised at: the window's own, where the frame is stretched to it, up to twice the
    /// frame's. Text made finer still costs more memory and time than its sharpness is worth; it is enlarged the rest of the way.
    /// </summary>
    public static float TextScale => Stage.PixelScale * Math.Min(FineText.Current?.Finer.X ?? 1, FinestText);

    const float FinestText = 2;

    readonly SKPaint paint = new();
    readonly Dictionary<(SKColor, bool), SKColorFilter> filters = [];
    SKCanvas canvas = null!;
    SKColorFilter? filter;
    State state;
    Node? cover;

    /// <summary>Where text is kept out of the frame being painted, if it is; the text kept out so far, and the clips now in force.</summary>
    FineText? fine;
    readonly List<FineText.Aside> asides = [];
    readonly List<(SKMatrix Matrix, SKRect Box)> clips = [];
    readonly List<SKRect> covering = [];
    readonly List<int> covered = [];
    int baseSaveCount;

    /// <summary>Whether the stage is still to be cleared to black, before the first thing drawn on it unless that hides it all.</summary>
    bool isClearDue;

    /// <summary>Replaces the tint and the blending of the node being drawn, for a widget that draws in several parts.</summary>
    public void Use(Color tint, bool additive = false) => (state.Tint, state.Additive) = (tint, additive);

    public void DrawSkin(Skin skin, Vector2 centre, Vector2 size)
    {
        if (size.X < 1 || size.Y < 1)
            return;
        ClearIfDue();
        var image = skin.Raster(size, Stage.PixelScale);
        var outer = size + new Vector2(skin.Bleed * 2);
        if (!skin.IsSliced(size))
        {
            DrawImage(image, centre, outer);
            return;
        }
        var box = Begin(centre, outer, out var exact);
        Covers(box);
        var capPixels = (image.Width - Skin.MiddlePixels) / 2;
        var cap = exact ? capPixels : capPixels / Stage.PixelScale;
        if (exact)
            box.Bottom = box.Top + image.Height;
        Slice(0, capPixels, box.Left, box.Left + cap);
        Slice(capPixels + 1, capPixels + Skin.MiddlePixels - 1, box.Left + cap, box.Right - cap);
        Slice(image.Width - capPixels, image.Width, box.Right - cap, box.Right);

        void Slice(int from, int to, float left, float right) =>
            canvas.DrawImage(image, new SKRect(from, 0, to, image.Height), box with { Left = left, Right = right }, exact ? Exact : Smooth, paint);
    }

    public void Fill(Vector2 centre, Vector2 size, Color color)
    {
        var box = Begin(centre, size, out _);
        SetFilter(null);
        paint.Color = (color * state.Tint).WithAlpha(color.A * state.Tint.A * state.Alpha).ToSkia();
        ClearIfDue(paint.Color.Alpha == 255 && paint.BlendMode == SKBlendMode.SrcOver ? box : null);
        Covers(box);
        canvas.DrawRect(box, paint);
    }

    /// <param name="light">Whether the pixels are a light's, made without coverage by <see cref="Pictures"/>.</param>
    internal void DrawImage(SKImage image, Vector2 centre, Vector2 size, bool soft = false, bool light = false)
    {
        var box = Begin(centre, size, out var exact, light);
        exact &= Math.Abs(box.Width - image.Width) <= 1 && Math.Abs(box.Height - image.Height) <= 1;
        if (exact)
            box.Size = new(image.Width, image.Height);
        ClearIfDue(image.AlphaType == SKAlphaType.Opaque && paint.Color.Alpha == 255 && paint.BlendMode == SKBlendMode.SrcOver ? box : null);
        Covers(box);
        canvas.DrawImage(image, box, exact || soft && !IsMagnified(image, size) ? Exact : Smooth, paint);
    }

    /// <summary>
    /// Draws a text's pixels. Where the frame is stretched to a larger window they are made at the window's scale, and kept out of
    /// the frame to be drawn over it at that scale, unless something drawn later covers them.
    /// </summary>
    public void DrawText(SKImage image, Vector2 centre, Vector2 size)
    {
        var m = state.Matrix;
        if (fine == null || m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0)
        {
            DrawSmaller(image, centre, size);
            return;
        }
        ClearIfDue();
        PreparePaint();
        var finer = fine.Finer;
        // In the window's pixels: at its own size it stands on whole pixels, as text does in a frame at the window's size.
        var box = Box(Vector2.Transform(centre, m) * finer, size * new Vector2(m.M11, m.M22) * finer);
        if (Math.Abs(box.Width - image.Width) <= 1 && Math.Abs(box.Height - image.Height) <= 1)
            box = SKRect.Create(MathF.Floor(box.Left + 0.51f), MathF.Floor(box.Top + 0.51f), image.Width, image.Height);
        box = new(box.Left / finer.X, box.Top / finer.Y, box.Right / finer.X, box.Bottom / finer.Y);
        var clip = canvas.DeviceClipBounds;
        var aside = new FineText.Aside(image, box, clip, paint.Color, filter, paint.BlendMode);
        if (!aside.Bounds.IsEmpty)
            asides.Add(aside);
    }

    /// <summary>Text made finer than the frame, painted into it.</summary>
    void DrawSmaller(SKImage image, Vector2 centre, Vector2 size)
    {
        if (Stage.PixelScale == TextScale)
        {
            DrawImage(image, centre, size);
            return;
        }
        var box = Begin(centre, size, out _);
        ClearIfDue();
        Covers(box);
        canvas.DrawImage(image, box, Smaller, paint);
    }

    /// <summary>Draws many copies of one image at once, each with its own transform and colour.</summary>
    internal void DrawCopies(SKImage image, SKRect[] sources, SKRotationScaleMatrix[] transforms, SKColor[] colors, bool light)
    {
        ClearIfDue();
        PreparePaint(light);
        SetMatrix(state.Matrix);
        if (asides.Count > 0)
            Covers(CopiesBounds(sources, transforms));
        canvas.DrawAtlas(image, sources, transforms, colors, SKBlendMode.Modulate, Smooth, paint);
    }

    /// <param name="clears">Whether black is to show where nothing is drawn; it is left out where an opaque picture or colour
    /// is drawn over the whole stage first, as a backdrop is.</param>
    internal void PaintStage(SKCanvas target, Node root, float pixelScale, bool clears = true)
    {
        (canvas, cover, isClearDue) = (target, root.FindCover(), false);
        fine = FineText.Current is { Frame: { } frame } keeping && frame.Handle == target.Handle ? keeping : null;
        asides.Clear();
        clips.Clear();
        var origin = canvas.TotalMatrix;
        var toCanvas = Matrix3x2.CreateTranslation(Stage.Width / 2, Stage.Height / 2) * Matrix3x2.CreateScale(pixelScale);
        state = new(toCanvas * Matrix3x2.CreateTranslation(origin.TransX, origin.TransY), 1, false, false, Color.White, false);
        var saved = baseSaveCount = canvas.SaveCount;
        PushClip(new(Stage.Width, Stage.Height));
        isClearDue = clears;
        try
        {
            TextPictures.Prepare(root, cover, TextScale);
            root.Paint(this);
            ClearIfDue();
        }
        finally
        {
            canvas.RestoreToCount(saved);
            fine?.Take(asides, SKRect.Create(Stage.Width * pixelScale, Stage.Height * pixelScale));
            fine = null;
            asides.Clear();
            clips.Clear();
        }
    }

    internal State Enter(Node node, Matrix3x2 toParent)
    {
        var outer = state;
        var yDown = new Matrix3x2(toParent.M11, -toParent.M12, -toParent.M21, toParent.M22, toParent.M31, -toParent.M32);
        state = new(yDown * outer.Matrix, outer.Alpha * node.Alpha, outer.Grey || node.IsGrey, outer.Swaying || node.Nudge != default, node.Tint, node.IsAdditive);
        return outer;
    }

    internal void Leave(State outer) => state = outer;

    /// <summary>False for the nodes that lie behind one that hides the whole stage.</summary>
    internal bool HasReached(Node node)
    {
        if (node == cover)
            cover = null;
        return cover == null;
    }

    internal void PushClip(Vector2 size)
    {
        // Once the clip is narrower than the stage, a clear would no longer reach all of it.
        ClearIfDue();
        canvas.Save();
        SetMatrix(state.Matrix);
        canvas.ClipRect(Box(Vector2.Zero, size));
        if (fine != null)
            clips.Add((canvas.TotalMatrix, Box(Vector2.Zero, size)));
    }

    internal void PopClip()
    {
        canvas.Restore();
        if (fine != null)
            clips.RemoveAt(clips.Count - 1);
    }

    /// <summary>
    /// Paints into the frame the text kept out of it that <paramref name="box"/>, under the canvas's matrix, draws over, and the
    /// text before that which it draws over in turn, in their order: drawn over the finished frame they would lie above it.
    /// </summary>
    void Covers(SKRect box)
    {
        if (asides.Count == 0)
            return;
        var drawn = SKRect.Intersect(canvas.TotalMatrix.MapRect(box), canvas.DeviceClipBounds);
        if (drawn.IsEmpty)
            return;
        covering.Clear();
        covered.Clear();
        covering.Add(drawn);
        for (var i = asides.Count - 1; i >= 0; i--)
            if (Overlaps(covering, asides[i].Bounds))
            {
                covering.Add(asides[i].Bounds);
                covered.Add(i);
            }
        if (covered.Count == 0)
            return;
        // The clips of the text kept out are in the frame's pixels; those in force now are put back after.
        var matrix = canvas.TotalMatrix;
        canvas.RestoreToCount(baseSaveCount);
        canvas.Save();
        canvas.ResetMatrix();
        var (color, blend, kept) = (paint.Color, paint.BlendMode, filter);
        // Found from the last; painted, and taken out, from the first.
        for (var i = covered.Count - 1; i >= 0; i--)
            FineText.Draw(canvas, asides[covered[i]], paint, Smaller);
        foreach (var i in covered)
            asides.RemoveAt(i);
        canvas.Restore();
        (paint.Color, paint.BlendMode, paint.ColorFilter) = (color, blend, kept);
        foreach (var (clipMatrix, clipBox) in clips)
        {
            canvas.Save();
            canvas.SetMatrix(clipMatrix);
            canvas.ClipRect(clipBox);
        }
        canvas.SetMatrix(matrix);
    }

    static bool Overlaps(List<SKRect> boxes, SKRect box)
    {
        foreach (var other in boxes)
            if (other.IntersectsWith(box))
                return true;
        return false;
    }

    /// <summary>The box that copies drawn with these transforms lie in, under the canvas's matrix.</summary>
    static SKRect CopiesBounds(SKRect[] sources, SKRotationScaleMatrix[] transforms)
    {
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < transforms.Length; i++)
        {
            var (t, size) = (transforms[i], sources[i].Size);
            var (across, down) = (new Vector2(t.SCos, t.SSin) * size.Width, new Vector2(-t.SSin, t.SCos) * size.Height);
            var reach = Vector2.Abs(across) + Vector2.Abs(down);
            var start = new Vector2(t.TX, t.TY) + Vector2.Min(across, Vector2.Zero) + Vector2.Min(down, Vector2.Zero);
            (left, top, right, bottom) = (Math.Min(left, start.X), Math.Min(top, start.Y), Math.Max(right, start.X + reach.X), Math.Max(bottom, start.Y + reach.Y));
        }
        return transforms.Length == 0 ? SKRect.Empty : new(left, top, right, bottom);
    }

    /// <summary>
    /// Clears the stage before the first thing is drawn on it, unless that is opaque and drawn over the whole of it, in
    /// <paramref name="opaque"/> under the canvas's present matrix: clearing a frame costs as much as copying a backdrop over it.
    /// </summary>
    void ClearIfDue(SKRect? opaque = null)
    {
        if (!isClearDue)
            return;
        isClearDue = false;
        var matrix = canvas.TotalMatrix;
        if (opaque is { } box && matrix.SkewX == 0 && matrix.SkewY == 0 && matrix.Persp0 == 0 && matrix.Persp1 == 0
            && matrix.MapRect(box).Contains((SKRect)canvas.DeviceClipBounds))
            return;
        canvas.Clear(SKColors.Black);
    }

    bool IsMagnified(SKImage image, Vector2 size) => size.X * MathF.Sqrt(Math.Abs(state.Matrix.GetDeterminant())) > image.Width + 1;

    static SKRect Box(Vector2 centre, Vector2 size) => SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    /// <summary>Readies the canvas and gives the box to draw in. What stands still at its own size is put on whole pixels, to stay sharp.</summary>
    SKRect Begin(Vector2 centre, Vector2 size, out bool exact, bool light = false)
    {
        PreparePaint(light);
        var matrix = state.Matrix;
        exact = !state.Swaying && matrix.M12 == 0 && matrix.M11 == Stage.PixelScale && matrix.M22 == Stage.PixelScale;
        SetMatrix(exact ? Matrix3x2.Identity : matrix);
        if (!exact)
            return Box(centre, size);
        var box = Box(Vector2.Transform(centre, matrix), size * Stage.PixelScale);
        return SKRect.Create(MathF.Floor(box.Left + 0.51f), MathF.Floor(box.Top + 0.51f), MathF.Round(box.Width), MathF.Round(box.Height));
    }

    void SetMatrix(Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    /// <param name="light">
    /// Pixels without coverage add themselves when they cover, so they need no additive blending, which Skia does several times slower.
    /// Its quickest copy, though, wraps round where bright light meets bright ground if the light is part transparent, so such a light
    /// without a filter is still added. A grey tint on a light only dims it, as less opacity does, which costs less than a filter.
    /// </param>
    void PreparePaint(bool light = false)
    {
        var (tint, alpha) = (state.Tint.WithAlpha(1), state.Alpha * state.Tint.A);
        if (light && !state.Grey && tint.R == tint.G && tint.G == tint.B)
            (tint, alpha) = (Color.White, alpha * tint.R);
        paint.Color = Color.White.WithAlpha(alpha).ToSkia();
        SetFilter(tint == Color.White && !state.Grey ? null : Filter(tint, state.Grey));
        var covers = light && (paint.Color.Alpha == 255 || filter != null);
        paint.BlendMode = state.Additive && !covers ? SKBlendMode.Plus : SKBlendMode.SrcOver;
    }

    void SetFilter(SKColorFilter? wanted)
    {
        if (filter != wanted)
            paint.ColorFilter = filter = wanted;
    }

    SKColorFilter Filter(Color tint, bool grey)
    {
        if (filters.TryGetValue((tint.ToSkia(), grey), out var known))
            return known;
        if (filters.Count > 1024)
            filters.Clear();
        return filters[(tint.ToSkia(), grey)] = grey
            ? SKColorFilter.CreateColorMatrix([.. Luminance(tint.R), .. Luminance(tint.G), .. Luminance(tint.B), 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);

        static float[] Luminance(float share) => [0.3f * share, 0.59f * share, 0.11f * share, 0, 0];
    }
}
