/*
 * Turns a score file into scores whose notes are timed in seconds. ReadAll passes each line to
 * ReadLine, which picks out headings, voices, phrases and sections and takes the rest as notes to
 * play. Order matters: a heading resets tempo and chords, a section starts where the one before
 * ended, and notes land in the section last begun. Voices and phrases outlive a heading, so later
 * scores in the file can use them.
 */
using System.Globalization;

namespace Orvane.Tools;

/// <summary>Reads a <c>*.score</c> file, whose notation <c>art/sound/README.md</c> explains.</summary>
sealed class ScoreReader
{
    /// <summary>
    /// Beats are sums of fractions such as thirds, which doubles hold inexactly, so comparisons
    /// allow this much error.
    /// </summary>
    const double Slack = 1e-6;

    readonly List<Score> scores = [];
    readonly Dictionary<string, Voice> voices = [];
    readonly Dictionary<string, string> phrases = [];
    readonly List<(double Beat, double Beats, Chord Chord)> chords = [];
    double secondsPerBeat, beatsPerBar, sectionStart, sectionBeats;

    Score Current => scores.Count > 0 ? scores[^1] : throw new FormatException("a [heading] must come first");

    public static List<Score> ReadAll(string file)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            try
            {
                reader.ReadLine(line.Split("//")[0].Trim());
            }
            catch (FormatException problem)
            {
                throw new FormatException($"{file}({index + 1}): {problem.Message}");
            }
        }
        return reader.scores;
    }

    void ReadLine(string line)
    {
        // The space in the separator matters: a length such as 5:2 has a colon without one and
        // must not split the line.
        var halves = line.Split(": ", 2);
        var body = string.Join(' ', Words(halves.ElementAtOrDefault(1) ?? "").Select(Expand));
        switch (Words(halves[0]))
        {
            case []: break;
            case [['[', .. var path, ']'], .. var settings]: BeginScore(path, settings); break;
            case ["voice", var name]: voices[name] = ReadVoice(Words(body)); break;
            case ["phrase", var name]: phrases["$" + name] = body; break;
            case ["section", _]: BeginSection(body); break;
            case var voice: Play(ReadVoice(voice), body); break;
        }
    }

    /// <summary>
    /// Bodies are stored already expanded, so a phrase can use those defined above it and one pass
    /// is enough.
    /// </summary>
    string Expand(string word) => word[0] == '$' ? phrases.GetValueOrDefault(word) ?? throw new FormatException($"no phrase {word}") : word;

    void BeginScore(string path, string[] settings)
    {
        scores.Add(new Score(path) { RoomSeconds = 0.8 });
        chords.Clear();
        (secondsPerBeat, beatsPerBar, sectionStart, sectionBeats) = (1, 4, 0, 0);
        foreach (var setting in settings)
        {
            switch (setting.Split('='))
            {
                case ["tempo", var value]: secondsPerBeat = 60 / Number(value); break;
                case ["bar", var value]: beatsPerBar = Number(value); break;
                case ["room", var value]: Current.RoomSeconds = Number(value); break;
                default: throw new FormatException($"no setting '{setting}'");
            }
        }
    }

    /// <summary>
    /// Shares each bar evenly among its chords: in 4/4, a bar of two and then a bar of one get
    /// beats 0 to 2, 2 to 4 and 4 to 8. Beats count from the start of the section.
    /// </summary>
    void BeginSection(string progression)
    {
        chords.Clear();
        sectionStart += sectionBeats;
        sectionBeats = 0;
        foreach (var bar in progression.Split('|').Select(Words))
        {
            var beats = beatsPerBar / bar.Length;
            chords.AddRange(bar.Select((symbol, index) => (sectionBeats + index * beats, beats, Chord.Parse(symbol))));
            sectionBeats += beatsPerBar;
        }
        // Each section moves the loop point to its own end, so the last one decides; without
        // sections it stays null.
        Current.LoopSeconds = (sectionStart + sectionBeats) * secondsPerBeat;
    }

    /// <summary>
    /// A voice named in the file hides an instrument of the same name. Settings make copies, so
    /// those on a line of notes leave the named voice as it was.
    /// </summary>
    Voice ReadVoice(string[] words)
    {
        var name = words.FirstOrDefault("");
        var voice = voices.GetValueOrDefault(name)
            ?? new Voice(Instruments.ByName.GetValueOrDefault(name) ?? throw new FormatException($"no voice or instrument '{name}'"));
        return words.Skip(1).Aggregate(voice, (soFar, setting) => setting.Split('=') switch
        {
            ["level", var value] => soFar with { Level = Number(value) },
            ["pan", var value] => soFar with { Pan = Number(value) },
            ["reverb", var value] => soFar with { Reverb = Number(value) },
            ["shift", var value] => soFar with { Shift = (int)Number(value) },
            ["from", var value] => soFar with { Register = Chord.Key(value) },
            ["wide"] => soFar with { Wide = true },
            _ => throw new FormatException($"no setting '{setting}'"),
        });
    }

    /// <summary>
    /// Repeats the line until the section is full, or plays it once if there is no section. In a
    /// section of 8 beats, a line of 4 plays twice, while one of 3 reaches beat 9 and is refused.
    /// </summary>
    void Play(Voice voice, string line)
    {
        if (line == "")
            throw new FormatException("the line has no notes");
        if (line == "hold")
        {
            chords.ForEach(held => Add(voice, "*", held.Beat, held.Beats, 1));
            return;
        }
        var beat = 0.0;
        do
            beat = PlayOnce(voice, line, beat);
        while (beat < sectionBeats - Slack);
        if (sectionBeats > 0 && beat > sectionBeats + Slack)
            throw new FormatException($"the line ends on beat {beat} of a section of {sectionBeats}");
    }

    double PlayOnce(Voice voice, string line, double beat)
    {
        var beats = 1.0;
        foreach (var word in Words(line))
        {
            if (word == "|")
            {
                // This remainder is the distance to the nearest bar line, so beat 3.9999999 passes
                // as 4, where % would leave almost a whole bar.
                if (Math.Abs(Math.IEEERemainder(beat, beatsPerBar)) > Slack)
                    throw new FormatException($"a bar line falls inside bar {Math.Ceiling(beat / beatsPerBar)}");
                continue;
            }
            var parts = word.TrimEnd('!', '?').Split(':');
            // A length lasts until the next one: 1:2 3 5:1 takes 2, 2 and 1 beats. Each repeat of
            // the line starts again at 1 beat.
            beats = parts.Length > 1 ? Number(parts[1]) : beats;
            if (beats <= 0)
                throw new FormatException($"'{word}' has no length");
            foreach (var pitch in parts[0].Split('+'))
                Add(voice, pitch, beat, beats, word[^1] switch { '!' => 1.35, '?' => 0.55, _ => 1 });
            beat += beats;
        }
        return beat;
    }

    void Add(Voice voice, string pitch, double beat, double beats, double force)
    {
        // A rest adds no note, but PlayOnce still counts its beats. Shift moves only written keys,
        // not chord tones or x. A key without '>' is both first and last of its ends, so it stays
        // steady.
        IEnumerable<(int From, int To)> glides = pitch.Split('>') switch
        {
            ["r"] => [],
            ["x"] => [(voice.Register, voice.Register)],
            ["*"] => ChordAt(beat).Voicing(voice.Register).Select(Steady),
            [[>= '0' and <= '9' and var digit]] => [Steady(ChordAt(beat).Tone(digit - '0', voice.Register))],
            var ends => [(Chord.Key(ends[0]) + voice.Shift, Chord.Key(ends[^1]) + voice.Shift)],
        };
        var start = (sectionStart + beat) * secondsPerBeat;
        foreach (var (from, to) in glides)
            Current.Notes.Add(new Note(voice, start, beats * secondsPerBeat, Chord.Hz(from), Chord.Hz(to), force));

        static (int, int) Steady(int key) => (key, key);
    }

    /// <summary>
    /// Needs the chords in order of beat, as BeginSection adds them. If none has begun, the default
    /// tuple's null Chord leads to the throw.
    /// </summary>
    Chord ChordAt(double beat) =>
        chords.LastOrDefault(held => held.Beat <= beat + Slack).Chord ?? throw new FormatException("chord tones need a section");

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
