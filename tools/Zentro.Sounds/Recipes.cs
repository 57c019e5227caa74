/*
 * Holds the application's sounds as lists of notes, keyed by name. Program.cs renders each list
 * with the Synthesiser and uses the key as the file's path without its extension, so a slash in a
 * key means a subfolder. Simple effects spell out their notes, while melodies and harmonies come
 * from Tune and Chord, and a spread joins several of these into one sound.
 */
using static Zentro.Sounds.Timbre;

namespace Zentro.Sounds;

/// <summary>Every sound of the application. After a change, run `make sounds` and commit the files.</summary>
internal static class Recipes
{
    /// <summary>
    /// Pitches in hertz, tuned to A4 = 440. An octave doubles the number: C4 is 261.63 and C5
    /// 523.25.
    /// </summary>
    private const double C4 = 261.63, E4 = 329.63, F4 = 349.23, G4 = 392, A4 = 440;
    private const double C5 = 523.25, E5 = 659.25, G5 = 783.99, B5 = 987.77, C6 = 1046.5, E6 = 1318.5;

    /// <summary>
    /// A note reads timbre, starting pitch, length: "Click" is a bell that slides from 700 to 520
    /// Hz within 0.07 seconds. Joined parts are timed by hand. In "Win" the tune's last note starts
    /// at 3 × 0.12 = 0.36 and rings until 0.66, so the chord at 0.52 overlaps it. In "Lose" the
    /// final note starts at 0.66 = 3 × 0.22, the tune's next beat. Changing a step means changing
    /// such times too. A repeated key would silently replace the earlier sound.
    /// </summary>
    public static IReadOnlyDictionary<string, Note[]> All { get; } = new Dictionary<string, Note[]>
    {
        ["Click"] = [new(Bell, 700, 0.07) { To = 520, Attack = 0.002 }],
        ["Swipe"] = [new(Wind, 500, 0.22, Gain: 0.35) { To = 1800, Attack = 0.08 }],
        ["Pop"] = [new(Pure, 320, 0.1, Gain: 0.4) { To = 1000 }],
        ["Tick"] = [new(Pure, 1250, 0.035, Gain: 0.2) { Attack = 0.001 }],
        ["MenuNote1"] = [new(Bell, C5, 0.25, Gain: 0.9)],
        ["MenuNote2"] = [new(Bell, E5, 0.25, Gain: 0.9)],
        ["MenuNote3"] = [new(Bell, G5, 0.25, Gain: 0.9)],
        ["Success"] = Tune(Bell, step: 0.09, ring: 0.35, C5, E5, G5),
        ["Error"] = Tune(Reed, step: 0.14, ring: 0.22, E4, C4),
        ["Countdown"] = [new(Bell, C5, 0.28)],
        ["Go"] = [new(Bell, C6, 0.6), new(Bell, G5, 0.6, Gain: 0.18)],
        ["Win"] = [.. Tune(Bell, step: 0.12, ring: 0.3, G4, C5, E5, G5), .. Chord(at: 0.52, ring: 0.8, E5, G5, C6)],
        ["Lose"] = [.. Tune(Reed, step: 0.22, ring: 0.32, G4, F4, E4), new(Reed, C4, 0.7, At: 0.66) { Vibrato = 0.015 }],
        ["BatteryDown"] = [new(Reed, 520, 0.32) { To = 220 }],
        ["BatteryUp"] = [new(Reed, 300, 0.32) { To = 800, Attack = 0.04 }],

        ["Skills/PlasmaImpulse"] = [new(Pure, 900, 0.22, Gain: 0.45) { To = 160 }],
        ["Skills/LaserGun"] = [new(Reed, 1700, 0.2) { To = 350 }, new(Reed, 1700, 0.24, At: 0.12) { To = 280 }],
        ["Skills/ElectrostaticTornado"] =
            [new(Wind, 300, 0.9, Gain: 0.5) { To = 1500, Attack = 0.3, Vibrato = 0.3 }, new(Reed, 140, 0.8, Gain: 0.15) { To = 420 }],
        ["Skills/SolarStorm"] = [new(Wind, 1400, 0.7) { To = 300, Attack = 0.05 }, .. Tune(Pure, step: 0.1, ring: 0.16, B5, G5, E5, C5)],
        ["Skills/InductionRegeneration"] = Tune(Pure, step: 0.08, ring: 0.35, C5, E5, G5, C6, E6),
        ["Skills/MagneticNoise"] = [new(Reed, 220, 0.6) { Vibrato = 0.22, Attack = 0.04 }],
        ["Skills/GravityArea"] = [new(Reed, 330, 0.7, Gain: 0.4) { To = 70, Attack = 0.05 }],
        ["Skills/ExtraSpeed"] = [new(Reed, 180, 0.5) { To = 1100, Attack = 0.1 }, new(Wind, 600, 0.5) { To = 2200, Attack = 0.2 }],
        ["Skills/EngineOverheat"] = [.. Tune(Reed, step: 0.09, ring: 0.08, 160, 150, 135, 120), new(Wind, 2200, 0.45, At: 0.3, Gain: 0.2)],
        ["Skills/BatteryBreakdown"] = [new(Reed, 600, 0.7) { To = 90, Vibrato = 0.08 }],
        ["Skills/DiffusionShield"] = [new(Pure, C4, 0.3) { To = C5 }, .. Chord(at: 0.14, ring: 0.55, A4, E5)],
        ["Skills/ReflectMirror"] = [.. Tune(Bell, step: 0.07, ring: 0.3, E6, B5, E6), new(Pure, 500, 0.25, Gain: 0.15) { To = 1500 }],
    };

    /// <summary>
    /// Notes one after another, each starting a step after the last. A ring longer than the step
    /// makes them overlap: "Success" starts its notes at 0, 0.09 and 0.18 and ends at 0.18 + 0.35 =
    /// 0.53 seconds. A shorter ring leaves gaps, as in "Skills/EngineOverheat".
    /// </summary>
    private static Note[] Tune(Timbre timbre, double step, double ring, params double[] pitches) =>
        [.. pitches.Select((hertz, index) => new Note(timbre, hertz, ring, At: index * step, Gain: 0.25))];

    /// <summary>
    /// Bell notes that all start at the same moment. Their samples add up, hence a lower gain for
    /// each than in Tune.
    /// </summary>
    private static Note[] Chord(double at, double ring, params double[] pitches) =>
        [.. pitches.Select(hertz => new Note(Bell, hertz, ring, at, Gain: 0.16))];
}
