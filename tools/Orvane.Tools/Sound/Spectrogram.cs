/*
 * Draws a grid of spectrograms into one PNG. For each column of pixels, WriteSheet takes a
 * spectrum from SpectrumAt, which windows the samples for Fourier, and Heat colours the strength
 * found at each height. Each sound fills the width of its cell, so time scales differ between
 * cells.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Tools;

/// <summary>Draws sounds side by side: time across, 40 Hz to 16 kHz upwards in even octaves, brighter for louder.</summary>
static class Spectrogram
{
    const int SheetWidth = 1800, Height = 220, Window = 2048;

    public static void WriteSheet(IReadOnlyList<(string Name, Stereo Sound)> sounds, string file)
    {
        // At most six rows: 7 sounds make 2 columns and 4 rows. The list must not be empty, since
        // the next line divides by the columns.
        var columns = (sounds.Count + 5) / 6;
        var width = SheetWidth / columns;
        using var sheet = new SKBitmap(SheetWidth, (sounds.Count + columns - 1) / columns * Height);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var white = new SKPaint { Color = SKColors.White };
        canvas.Clear(SKColors.DimGray);
        foreach (var (index, (name, sound)) in sounds.Index())
        {
            var (left, top) = (index % columns * width, index / columns * Height);
            for (var x = 0; x < width - 2; x++)
            {
                // The product needs a long: 30 seconds hold 1,323,000 frames, which times 1,797
                // passes the range of int.
                var spectrum = SpectrumAt(sound, (int)((long)sound.Frames * x / width));
                for (var y = 0; y < Height - 2; y++)
                {
                    // Halfway down, at y = 110, this gives 800 Hz, which falls in bin 37. The
                    // window and the split into positive and negative frequencies each halve a
                    // sine's magnitude, so 4 / Window restores its amplitude.
                    var hz = 16000 * Math.Pow(40.0 / 16000, (double)y / Height);
                    sheet.SetPixel(left + x, top + y, Heat(spectrum[(int)Math.Round(hz * Window / Stereo.Rate)].Magnitude * 4 / Window));
                }
            }
            canvas.DrawText(name, left + 4, top + 15, SKTextAlign.Left, font, white);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>
    /// Reads the left channel only; places before the start or past the end count as silence.
    /// </summary>
    static Complex[] SpectrumAt(Stereo sound, int centre) => Fourier([.. Enumerable.Range(0, Window).Select(i =>
        new Complex(sound.Left.ElementAtOrDefault(centre - Window / 2 + i) * Math.Pow(Math.Sin(Math.PI * i / Window), 2), 0))]);

    /// <summary>
    /// The length must be a power of two, as each level halves it. The result overwrites the array
    /// passed in.
    /// </summary>
    static Complex[] Fourier(Complex[] values)
    {
        var half = values.Length / 2;
        if (half == 0)
            return values;
        var (even, odd) = (new Complex[half], new Complex[half]);
        for (var i = 0; i < half; i++)
            (even[i], odd[i]) = (values[2 * i], values[2 * i + 1]);
        (even, odd) = (Fourier(even), Fourier(odd));
        for (var i = 0; i < half; i++)
        {
            var turned = odd[i] * Complex.FromPolarCoordinates(1, -Math.PI * i / half);
            (values[i], values[i + half]) = (even[i] + turned, even[i] - turned);
        }
        return values;
    }

    /// <summary>
    /// Maps -85 dB to black and -15 dB to bright yellow; -50 dB gives heat 0.5, a dark pink. The
    /// tiny addition keeps the logarithm of silence finite.
    /// </summary>
    static SKColor Heat(double amplitude)
    {
        var heat = (float)Math.Clamp(1 + (20 * Math.Log10(amplitude + 1e-9) + 15) / 70, 0, 1);
        return SKColor.FromHsl((240 + 180 * heat) % 360, 90, 80 * heat * heat);
    }
}
