/*
 * Fills each buffer to its end by opening the next piece when the current one runs out, so the
 * voice ends through Stop's fade.
 */
using NVorbis;

namespace Orvane.Engine;

/// <summary>Stereo pieces at the mixer's rate, streamed one after another without end.</summary>
sealed class MusicVoice(SoundItem item, (string Name, string File)[] pieces) : Voice(pieces[0].Name, item)
{
    VorbisReader? reader;
    int next;

    internal override void Close() => reader?.Dispose();

    protected override int Read(Span<float> buffer)
    {
        for (int filled = 0, read; filled < buffer.Length; filled += read)
        {
            if ((read = reader?.ReadSamples(buffer[filled..]) ?? 0) > 0)
                continue;
            // Also reached on the first call, while reader is null, so pieces[0] opens first.
            Close();
            (Name, var file) = pieces[next++ % pieces.Length];
            reader = new(file);
        }
        return buffer.Length;
    }
}
