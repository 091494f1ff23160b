namespace Orvane.Tools;

/// <summary>Two channels of samples between -1 and 1.</summary>
sealed record Stereo(float[] Left, float[] Right)
{
    public const int Rate = 44100;

    public Stereo(int frames) : this(new float[frames], new float[frames]) { }

    public int Frames => Left.Length;
    public float[][] Channels => [Left, Right];

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Whatever runs past the end comes round to the start, which is how the tails of a loop join its beginning.</summary>
    public void Add(Stereo other, double leftGain, double rightGain, int start = 0)
    {
        for (var i = 0; i < other.Frames; i++)
        {
            var frame = (start + i) % Frames;
            Left[frame] += (float)(other.Left[i] * leftGain);
            Right[frame] += (float)(other.Right[i] * rightGain);
        }
    }

    /// <summary>Replaces every sample, given its value and its frame.</summary>
    public void Shape(Func<double, int, double> shape)
    {
        foreach (var channel in Channels)
            for (var i = 0; i < Frames; i++)
                channel[i] = (float)shape(channel[i], i);
    }
}
