/*
 * Builds the command that turns scores into Ogg files and reports on them. Run reads and filters
 * the scores, has Produce render and encode them in parallel, then prints a table and draws a
 * sheet. Both are made from the decoded files, so they show what encoding did to the sound. Bad
 * notation and failed file access end in a message and exit code 1.
 */
using System.CommandLine;

namespace Orvane.Tools;

/// <summary><c>sound</c>: synthesises the effects and the music from their scores, then measures and draws what it wrote.</summary>
static class SoundCommand
{
    public static Command Create()
    {
        var prefix = new Argument<string>("prefix")
        {
            Description = "Only sounds whose path begins so, such as SFX/.",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("sound", "Synthesise art/sound/ into assets/Audio/ and measure the result.") { prefix };
        command.SetAction(given =>
        {
            try
            {
                return Run(given.GetValue(prefix)!);
            }
            catch (Exception problem) when (problem is FormatException or IOException)
            {
                Console.Error.WriteLine(problem.Message);
                return 1;
            }
        });
        return command;
    }

    static int Run(string prefix)
    {
        // Every score file is parsed before the prefix is applied, so a mistake in one stops the
        // run even if its sounds were not asked for.
        var scores = Directory.GetFiles(Repository.PathOf("art", "sound"), "*.score").Order().SelectMany(ScoreReader.ReadAll)
            .Where(score => score.Path.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (scores.Count == 0)
        {
            Console.Error.WriteLine($"No score makes a sound that begins with '{prefix}'.");
            return 1;
        }
        // WhenAll keeps the order of the scores, which the Zip below relies on. GetResult rethrows
        // a task's own exception, not an AggregateException, so the filter in Create can match it.
        var sounds = Task.WhenAll(scores.Select(score => Task.Run(() => (score.Path, Produce(score))))).GetAwaiter().GetResult();

        Console.WriteLine($"{"",-22}{"seconds",9}{"peak dB",9}{"loudness",10}{"seam",7}");
        foreach (var (score, (_, sound)) in scores.Zip(sounds))
        {
            var (seconds, peak) = ((double)sound.Frames / Stereo.Rate, 20 * Math.Log10(Meter.Peak(sound)));
            var seam = score.LoopSeconds == null ? "" : $"{Meter.Seam(sound),7:F2}";
            Console.WriteLine($"{score.Path,-22}{seconds,9:F3}{peak,9:F1}{Meter.Loudness(sound),10:F1}{seam}");
        }
        var sheet = Repository.Output("artifacts", "sheets", $"sound-{prefix.Replace('/', '-')}".TrimEnd('-') + ".png");
        Spectrogram.WriteSheet(sounds, sheet);
        Console.WriteLine($"{sounds.Length} sounds: {sheet}");
        return 0;
    }

    static Stereo Produce(Score score)
    {
        var file = Repository.Output("assets", "Audio", score.Path + ".ogg");
        var sound = Mixdown.Render(score);
        // NVorbis leaves a few hundred surplus frames after some runs of final blocks, and a loop would stumble on them.
        // Cutting the loop a few milliseconds earlier gives other blocks.
        for (var lead = 0; lead < Stereo.Rate / 5; lead += 300)
        {
            // Add sums into its target, so each try needs an empty one. The lead moves the loop's
            // last frames round to its start, 300 frames or about 7 ms more each time, for at most
            // 30 tries. A sound that does not loop returns on the first, unturned.
            var turned = new Stereo(sound.Frames);
            turned.Add(sound, 1, 1, start: lead);
            OggFile.Write(turned, file);
            var decoded = OggFile.Read(file);
            if (score.LoopSeconds == null || decoded.Frames == sound.Frames)
                return decoded;
        }
        throw new IOException($"{score.Path} does not decode to its own length. Change its tempo a little.");
    }
}
