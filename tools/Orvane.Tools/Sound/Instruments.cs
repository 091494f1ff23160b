/*
 * Holds one ready-made instrument for each name, built from four kinds: Struck, Sustained, Drum
 * and Rustle. The entries are created together when the table is first needed, and the same object
 * then serves all notes that use its name. An instrument therefore has to keep its running state
 * inside Play, as Drum does by making its phase and filters anew for each note. Mixdown plays
 * whichever instrument a note's voice carries and levels the whole voice afterwards, so an entry
 * here decides timbre and length rather than loudness.
 */
namespace Orvane.Tools;

/// <summary>Every instrument that a score can name.</summary>
static class Instruments
{
    /// <summary>
    /// Names are case-sensitive, and because entries are set through the indexer, a name listed
    /// twice would silently keep the later one. When tuning, change the balance within an entry,
    /// since a common scale is levelled away. In a Drum, Slap is weighed against a first mode of
    /// strength 1, and the longer of Ring and SlapRing sets the length: the snare lasts 0.25 s
    /// because its noise outlives its skin of 0.13 s.
    /// </summary>
    public static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["harp"] = new Struck(2.6, Struck.String(0.27, 1.6)),
        ["lute"] = new Struck(1.5, Struck.String(0.16, 1.25)) { Damping = 0.65, Knock = 0.3 },
        ["pizzicato"] = new Struck(0.55, Struck.String(0.23, 1.4)) { Knock = 0.3 },
        ["bass"] = new Struck(3, Struck.String(0.2, 1.45)) { Muted = true },

        ["celesta"] = new Struck(2.2, (1, 1), (1.002, 0.3), (2, 0.25), (3, 0.06), (4.02, 0.14), (6.3, 0.03)),
        ["chime"] = new Struck(0.6, (1, 1), (1.004, 0.4), (2, 0.3), (2.76, 0.2), (5.4, 0.07)) { Knock = 0.3 },
        ["bell"] = new Struck(3, (0.5, 0.25), (1, 1), (1.004, 0.4), (1.5, 0.25), (2, 0.6), (2.99, 0.3), (4.1, 0.2), (5.43, 0.1)),
        ["marimba"] = new Struck(0.7, (1, 1), (2, 0.08), (3.98, 0.35), (9.2, 0.08)) { Knock = 0.5 },
        ["wood"] = new Struck(0.12, (1, 1), (1.58, 0.5), (2.57, 0.4), (4.2, 0.2)) { Knock = 1.5 },
        ["metal"] = new Struck(0.35, (1, 1), (1.013, 0.6), (1.47, 0.7), (2.09, 0.5), (2.56, 0.35), (3.39, 0.2)) { Damping = 0.5, Knock = 1 },
        ["gong"] = new Struck(3.5, (1, 1), (1.02, 0.6), (1.52, 0.7), (2, 0.6), (2.44, 0.5), (3.01, 0.4), (3.9, 0.3), (5.2, 0.2), (7.1, 0.1))
        {
            Damping = 0.35,
        },
        ["timpani"] = new Struck(1.5, (1, 1), (1.5, 0.6), (1.98, 0.4), (2.44, 0.2), (2.9, 0.12)) { Knock = 5 },

        ["flute"] = new Sustained(0.06, 0.14, 1, 0.36, 0.16, 0.06, 0.03, 0.012) { Vibrato = 0.005, Breath = 0.2, Scoop = 0.006 },
        ["clarinet"] = new Sustained(0.05, 0.12, 1, 0.06, 0.55, 0.1, 0.28, 0.06, 0.12, 0.03, 0.05) { Vibrato = 0.002, Breath = 0.08 },
        ["horn"] = new Sustained(0.06, 0.2, Sustained.Saw(1.15)) { Players = 3, Detune = 0.002, Scoop = 0.015, Brightness = 900 },
        ["brass"] = new Sustained(0.035, 0.15, Sustained.Saw(0.9)) { Players = 3, Detune = 0.003, Scoop = 0.025, Brightness = 2000 },
        ["fiddle"] = new Sustained(0.05, 0.16, Sustained.Saw(1.25))
        {
            Players = 3,
            Detune = 0.003,
            Vibrato = 0.005,
            Breath = 0.05,
            Brightness = 2400,
            Formants = [480, 1300],
        },
        ["strings"] = new Sustained(0.35, 0.8, Sustained.Saw(1.15)) { Players = 5, Detune = 0.006, Brightness = 2000 },
        ["spiccato"] = new Sustained(0.015, 0.07, Sustained.Saw(1.05)) { Players = 3, Detune = 0.005, Breath = 0.2, Brightness = 1700 },
        ["choir"] = new Sustained(0.4, 0.9, Sustained.Saw(1.5))
        {
            Players = 5,
            Detune = 0.006,
            Vibrato = 0.007,
            Breath = 0.12,
            Formants = [650, 1080, 2650],
        },

        ["drum"] = new Drum(Ring: 0.6, Bend: 0.7, Slap: 2.5, SlapHz: 500, SlapRing: 0.12),
        ["thud"] = new Drum(Ring: 0.2, Bend: 1.2, Slap: 3, SlapHz: 900, SlapRing: 0.07),
        ["snare"] = new Drum(Ring: 0.13, Bend: 0.3, Slap: 4, SlapHz: 2400, SlapRing: 0.25),

        ["hiss"] = new Rustle(0.9, Contour.Burst),
        ["whoosh"] = new Rustle(1.8, Contour.Arch),
        ["swell"] = new Rustle(1.5, Contour.Rise),
        ["crinkle"] = new Rustle(0.9, Contour.Arch) { Grains = 260 },
        ["sparks"] = new Rustle(2, Contour.Arch) { Grains = 70 },
        ["rain"] = new Rustle(0.5, Contour.Level),
        ["drops"] = new Rustle(4, Contour.Level) { Grains = 28 },
    };
}
