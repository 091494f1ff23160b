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

    readonly SKPaint paint = new();
    readonly Dictionary<(SKColor, bool), SKColorFilter> filters = [];
    SKCanvas canvas = null!;
    SKColorFilter? filter;
    State state;
    Node? cover;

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
        canvas.DrawImage(image, box, exact || soft && !IsMagnified(image, size) ? Exact : Smooth, paint);
    }

    /// <summary>Draws many copies of one image at once, each with its own transform and colour.</summary>
    internal void DrawCopies(SKImage image, SKRect[] sources, SKRotationScaleMatrix[] transforms, SKColor[] colors, bool light)
    {
        ClearIfDue();
        PreparePaint(light);
        SetMatrix(state.Matrix);
        canvas.DrawAtlas(image, sources, transforms, colors, SKBlendMode.Modulate, Smooth, paint);
    }

    /// <param name="clears">Whether black is to show where nothing is drawn; it is left out where an opaque picture or colour
    /// is drawn over the whole stage first, as a backdrop is.</param>
    internal void PaintStage(SKCanvas target, Node root, float pixelScale, bool clears = true)
    {
        (canvas, cover, isClearDue) = (target, root.FindCover(), false);
        var origin = canvas.TotalMatrix;
        var toCanvas = Matrix3x2.CreateTranslation(Stage.Width / 2, Stage.Height / 2) * Matrix3x2.CreateScale(pixelScale);
        state = new(toCanvas * Matrix3x2.CreateTranslation(origin.TransX, origin.TransY), 1, false, false, Color.White, false);
        var saved = canvas.SaveCount;
        PushClip(new(Stage.Width, Stage.Height));
        isClearDue = clears;
        try
        {
            root.Paint(this);
            ClearIfDue();
        }
        finally
        {
            canvas.RestoreToCount(saved);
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
    }

    internal void PopClip() => canvas.Restore();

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
