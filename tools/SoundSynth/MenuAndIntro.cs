using static SoundSynth.Tone;

namespace SoundSynth;

/// <summary>The main menu's loop and the intro's two effects: the typewriter and the old television's switch.</summary>
static class MenuAndIntro
{
    public static IEnumerable<(string Name, float[] Samples)> Music() => [("menu_theme_loop", MenuTheme())];

    public static IEnumerable<(string Name, float[] Samples)> Effects() =>
    [
        ("intro_typing", Typing()),
        ("tv_switch", TvSwitch()),
    ];

    // C major at 96 beats a minute, four bars: a gentle music box over a warm pad and a soft bass,
    // calm enough to sit on while the player chooses.
    static float[] MenuTheme()
    {
        const double beat = 60.0 / 96;
        var track = new Track(16 * beat, loops: true);
        int[][] chords = [[48, 55, 64], [45, 52, 60], [41, 48, 57], [43, 50, 59]];
        int[] roots = [36, 33, 29, 31];
        for (var bar = 0; bar < 4; bar++)
        {
            var at = bar * 4 * beat;
            foreach (var pitch in chords[bar]) track.Add(Pad(Midi(pitch), 4 * beat, attack: 0.8, release: 0.8), at, 0.09f);
            track.Add(Bass(Midi(roots[bar]), 1.6 * beat), at, 0.3f);
            track.Add(Bass(Midi(roots[bar] + 7), 1.2 * beat), at + 2 * beat, 0.22f);
        }
        (double Beat, int Pitch)[] tune =
        [
            (0, 76), (1, 79), (2, 84), (3, 83),
            (4, 81), (5, 76), (6, 72), (7.5, 74),
            (8, 77), (9, 76), (10, 72), (11, 69),
            (12, 71), (13, 74), (14, 79), (15, 77),
        ];
        foreach (var (b, pitch) in tune) track.Add(Bell(Midi(pitch), 0.5, brightness: 0.6), b * beat, 0.32f);
        track.AddEchoes(beat * 0.5, 0.25f, 3);
        return track.Normalized(0.45f);
    }

    // A soft run of typewriter keys, about a second: short ticks with a little wooden body.
    static float[] Typing()
    {
        var track = new Track(1.1, loops: false);
        double[] at = [0, 0.09, 0.2, 0.27, 0.39, 0.5, 0.58, 0.7, 0.81, 0.9];
        for (var i = 0; i < at.Length; i++)
        {
            track.Add(FilteredNoise(0.03, (uint)(40 + i), 2500, highPass: true, t => Hit(t, 0.0005, 0.006)), at[i], 0.7f);
            var body = 600 + 90 * (i % 3);
            track.Add(Render(0.05, t => Math.Sin(2 * Math.PI * body * t) * Hit(t, 0.0005, 0.012)), at[i], 0.35f);
        }
        return track.Normalized(0.45f);
    }

    // The knob's clunk, then the tube's rising whine under a short hiss of static.
    static float[] TvSwitch()
    {
        var track = new Track(0.7, loops: false);
        track.Add(FilteredNoise(0.05, 7, 1200, highPass: false, t => Hit(t, 0.001, 0.02)), 0, 0.9f);
        track.Add(Render(0.06, t => Math.Sin(2 * Math.PI * 180 * t) * Hit(t, 0.001, 0.02)), 0, 0.6f);
        track.Add(Render(0.5, t => Math.Sin(GlidePhase(t, 3000, 7800, 0.3)) * Swell(t, 0.5, 0.3)), 0.05, 0.06f);
        track.Add(FilteredNoise(0.45, 9, 4000, highPass: true, t => 0.5 * Swell(t, 0.45, 0.2)), 0.06, 0.5f);
        return track.Normalized(0.5f);
    }
}
