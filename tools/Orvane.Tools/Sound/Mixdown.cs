/*
 * Render plays each voice onto its own track, gains that to the voice's level, and sends a share
 * to a hall buffer for the reverb. The sum loses its rumble, is looped or trimmed, and only then
 * is measured and mastered, because those steps change the loudness. One random generator serves
 * all notes, so their order affects the result.
 */
namespace Orvane.Tools;

/// <summary>Plays a score and brings it to the loudness that all of its kind share.</summary>
static class Mixdown
{
    const double MusicLoudness = -20, EffectLoudness = -19;
    const double LongestRing = 4;
    const double Knee = 0.55, Ceiling = 0.8;

    public static Stereo Render(Score score)
    {
        // A fixed seed, so that an unchanged score gives an unchanged file.
        var random = new Random(1);
        // Leaves room after the last note for its ring and the reverb. A score without notes
        // throws here.
        var frames = Stereo.FramesIn(score.Notes.Max(note => note.Start + note.Seconds) + LongestRing + score.RoomSeconds);
        var (mix, hall) = (new Stereo(frames), new Stereo(frames));
        foreach (var notes in score.Notes.GroupBy(note => note.Voice))
        {
            var track = new Stereo(frames);
            foreach (var note in notes)
                Perform(note, track, random, looseness: score.IsMusic ? 1 : 0);
            var gain = Stereo.Gain(notes.Key.Level - Meter.Loudness(track));
            mix.Add(track, gain, gain);
            hall.Add(track, gain * notes.Key.Reverb, gain * notes.Key.Reverb);
        }
        mix.Add(Reverb.Of(hall, score.RoomSeconds), 1, 1);
        CutRumble(mix);

        var sound = score.LoopSeconds is { } seconds ? Wrap(mix, seconds) : Trim(mix);
        var master = Stereo.Gain((score.IsMusic ? MusicLoudness : EffectLoudness) - Meter.Loudness(sound));
        sound.Shape((sample, _) => RoundOffPeak(sample * master));
        return sound;
    }

    /// <summary>A player is a few milliseconds late and never strikes twice alike.</summary>
    static void Perform(Note note, Stereo track, Random random, double looseness)
    {
        var voice = note.Voice;
        var start = note.Start + looseness * 0.008 * random.NextDouble();
        var force = note.Force * (1 + looseness * 0.2 * (random.NextDouble() - 0.5));
        var left = voice.Instrument.Play(note, random);
        // A wide voice is played again with further random draws, so its sides can differ.
        var right = voice.Wide ? voice.Instrument.Play(note, random) : left;
        // Constant-power panning: Pan -1 gives left 1 and right 0, and Pan 0 gives both 0.707.
        var (rightGain, leftGain) = Math.SinCos((voice.Pan + 1) * Math.PI / 4);
        track.Add(new Stereo(left, right), force * leftGain, force * rightGain, Stereo.FramesIn(start));
    }

    static void CutRumble(Stereo sound)
    {
        foreach (var channel in sound.Channels)
        {
            // The filter remembers past samples, so the channels cannot share one.
            var filter = new Filter();
            for (var i = 0; i < channel.Length; i++)
                channel[i] = (float)filter.High(channel[i], 32);
        }
    }

    static Stereo Wrap(Stereo sound, double seconds)
    {
        var loop = new Stereo(Stereo.FramesIn(seconds));
        loop.Add(sound, 1, 1);
        return loop;
    }

    static Stereo Trim(Stereo sound)
    {
        var silence = Meter.Peak(sound) * Stereo.Gain(-52);
        // The index of the last audible sample plus one is the count to keep, taken from the
        // longer channel.
        var frames = sound.Channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > silence)) + 1;
        var trimmed = new Stereo(sound.Left[..frames], sound.Right[..frames]);
        // Fades the last 15 percent to avoid an abrupt cut: of 1000 frames, frame 850 keeps full
        // gain and frame 925 has half.
        trimmed.Shape((sample, frame) => sample * Math.Min(1, (frames - frame) / (0.15 * frames)));
        return trimmed;
    }

    /// <summary>
    /// Samples up to the knee pass unchanged, and louder ones bend smoothly towards the ceiling:
    /// 0.8 becomes about 0.74.
    /// </summary>
    static double RoundOffPeak(double sample) => Math.Abs(sample) <= Knee
        ? sample
        : Math.CopySign(Knee + (Ceiling - Knee) * Math.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);
}
