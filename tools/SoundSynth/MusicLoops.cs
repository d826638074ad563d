using static SoundSynth.Tone;

namespace SoundSynth;

/// <summary>
/// Soft background loops: warm city life, the night of the fever, the cold beyond the snowline,
/// the cove at dawn.
/// Each is written on a looping track, so it repeats without a seam.
/// </summary>
static class MusicLoops
{
    public static IEnumerable<(string Name, float[] Samples)> All() =>
    [
        ("city_stroll_loop", CityStroll()),
        ("fever_night_loop", FeverNight()),
        ("snowline_loop", Snowline()),
        ("cove_dawn_loop", CoveDawn()),
    ];

    // A note as (start beat, MIDI note, length in beats).
    readonly record struct Note(double Beat, int Pitch, double Beats);

    static void Play(Track track, double beatSeconds, IEnumerable<Note> notes, Func<double, double, float[]> instrument, float gain)
    {
        foreach (var n in notes)
            track.Add(instrument(Midi(n.Pitch), n.Beats * beatSeconds), n.Beat * beatSeconds, gain);
    }

    static IEnumerable<Note> Bars(int beatsPerBar, params (double Beat, int Pitch, double Beats)[][] bars) =>
        bars.SelectMany((bar, i) => bar.Select(n => new Note(i * beatsPerBar + n.Beat, n.Pitch, n.Beats)));

    // F major at 112 beats a minute, eight bars: marimba tune over electric piano, round bass and light ticks.
    static float[] CityStroll()
    {
        const double beat = 60.0 / 112;
        var track = new Track(32 * beat, loops: true);
        int[][] chords = [[53, 57, 60], [50, 53, 57], [46, 50, 53], [48, 52, 55], [53, 57, 60], [50, 53, 57], [55, 58, 62, 65], [48, 52, 55, 58]];
        int[] roots = [41, 38, 46, 36, 41, 38, 43, 36];
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4;
            Play(track, beat, chords[bar].SelectMany(p => new[] { new Note(at, p, 1.4), new Note(at + 2.5, p, 1.0) }), ElectricPiano, 0.11f);
            Play(track, beat, [new(at, roots[bar], 0.9), new(at + 2, roots[bar] + 7, 0.9), new(at + 3.5, roots[bar] + 12, 0.4)], Bass, 0.35f);
            for (var b = 0; b < 4; b++)
                track.Add(FilteredNoise(0.05, (uint)(100 + bar * 4 + b), 5000, highPass: true, t => Hit(t, 0.001, 0.012)), (at + b + 0.5) * beat, 0.12f);
            track.Add(Render(0.4, t => Math.Sin(GlidePhase(t, 110, 50, 0.08)) * Hit(t, 0.002, 0.07)), at * beat, 0.3f);
            track.Add(Render(0.4, t => Math.Sin(GlidePhase(t, 110, 50, 0.08)) * Hit(t, 0.002, 0.07)), (at + 2) * beat, 0.22f);
        }
        var tune = Bars(4,
            [(0, 72, 0.5), (0.5, 77, 0.5), (1, 81, 1), (2, 79, 0.5), (2.5, 77, 0.5), (3, 74, 1)],
            [(0, 77, 1.5), (1.5, 74, 0.5), (2, 72, 1.5)],
            [(0, 74, 0.5), (0.5, 77, 0.5), (1, 82, 1), (2, 81, 0.5), (2.5, 79, 0.5), (3, 77, 1)],
            [(0, 79, 1.5), (1.5, 76, 0.5), (2, 72, 2)],
            [(0, 72, 0.5), (0.5, 77, 0.5), (1, 81, 1), (2, 79, 0.5), (2.5, 77, 0.5), (3, 74, 1)],
            [(0, 81, 0.5), (0.5, 79, 0.5), (1, 77, 1), (2, 74, 1), (3, 77, 0.5), (3.5, 79, 0.5)],
            [(0, 82, 1), (1, 81, 0.5), (1.5, 79, 0.5), (2, 77, 1), (3, 74, 1)],
            [(0, 76, 1), (1, 79, 1), (2, 72, 1.5)]);
        Play(track, beat, tune, (f, _) => Marimba(f), 0.3f);
        track.AddEchoes(beat * 0.75, 0.22f, 3);
        return track.Normalized(0.5f);
    }

    // A minor at 76 beats a minute, four bars: a hushed pad, a slow heartbeat, a clock and a celesta.
    static float[] FeverNight()
    {
        const double beat = 60.0 / 76;
        var track = new Track(16 * beat, loops: true);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 56, 59]];
        for (var bar = 0; bar < 4; bar++)
        {
            var at = bar * 4;
            Play(track, beat, chords[bar].Select(p => new Note(at, p, 3.6)), (f, l) => Pad(f, l, 0.8, 1.2), 0.12f);
            Play(track, beat, [new(at, chords[bar][0] - 12, 3.8)], (f, l) => Pad(f, l, 0.3, 0.8), 0.14f);
            for (var b = 0; b < 4; b++)
            {
                var heart = Render(0.25, t => Math.Sin(GlidePhase(t, 90, 45, 0.1)) * Hit(t, 0.004, 0.06));
                if (b % 2 == 0)
                {
                    track.Add(heart, (at + b) * beat, 0.3f);
                    track.Add(heart, (at + b + 0.3) * beat, 0.18f);
                }
                track.Add(FilteredNoise(0.03, (uint)(200 + bar * 4 + b), 4000, highPass: true, t => Hit(t, 0.0005, 0.006)), (at + b + 0.5) * beat, 0.08f);
            }
        }
        var tune = Bars(4,
            [(0, 69, 1), (1, 72, 1), (2, 76, 2)],
            [(0, 77, 1.5), (1.5, 76, 0.5), (2, 72, 2)],
            [(0, 74, 1), (1, 77, 1), (2, 81, 1), (3, 79, 1)],
            [(0, 80, 2), (2, 76, 2)]);
        Play(track, beat, tune, (f, _) => Bell(f, 0.35, 0.7), 0.22f);
        track.AddEchoes(beat * 0.5, 0.3f, 4);
        return track.Normalized(0.45f);
    }

    // D minor waltz at 84 beats a minute, eight bars: a music box over a cold pad and soft wind.
    static float[] Snowline()
    {
        const double beat = 60.0 / 84;
        var track = new Track(24 * beat, loops: true);
        int[][] chords = [[50, 57, 64], [46, 53, 62], [53, 57, 64], [48, 55, 62], [50, 57, 64], [46, 53, 62], [43, 50, 58], [45, 52, 61]];
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 3;
            Play(track, beat, chords[bar].Select(p => new Note(at, p, 2.8)), (f, l) => Pad(f, l, 0.9, 1.4), 0.11f);
            Play(track, beat, [new(at, chords[bar][0] - 12, 2.6)], Bass, 0.18f);
        }
        var tune = Bars(3,
            [(0, 81, 1), (1, 77, 1), (2, 74, 1)],
            [(0, 77, 1.5), (1.5, 74, 0.5), (2, 70, 1)],
            [(0, 72, 1), (1, 77, 1), (2, 81, 1)],
            [(0, 79, 2), (2, 76, 1)],
            [(0, 81, 1), (1, 86, 1), (2, 84, 1)],
            [(0, 82, 1.5), (1.5, 81, 0.5), (2, 77, 1)],
            [(0, 79, 1), (1, 74, 1), (2, 77, 1)],
            [(0, 76, 2), (2, 73, 1)]);
        Play(track, beat, tune, (f, _) => Bell(f, 0.5, 0.6), 0.2f);
        track.AddEchoes(beat * 0.75, 0.3f, 4);
        track.Add(Wind(track.Samples.Length), 0, 0.05f);
        return track.Normalized(0.45f);
    }

    // E minor at 66 beats a minute, four bars of four: glassy arpeggios over a still pad, slow waves on the shore.
    static float[] CoveDawn()
    {
        const double beat = 60.0 / 66;
        var track = new Track(16 * beat, loops: true);
        int[][] chords = [[52, 59, 64, 67], [48, 55, 64, 67], [45, 52, 57, 60], [47, 54, 59, 63]];
        for (var bar = 0; bar < 4; bar++)
        {
            var at = bar * 4;
            Play(track, beat, chords[bar].Take(3).Select(p => new Note(at, p, 3.7)), (f, l) => Pad(f, l, 1.2, 1.6), 0.09f);
            Play(track, beat, [new(at, chords[bar][0] - 12, 3.6)], (f, l) => Pad(f, l, 0.4, 1.0), 0.12f);
            // Up the chord and back, an octave high: thin ice ringing.
            int[] steps = [1, 2, 3, 2];
            Play(track, beat, steps.Select((s, i) => new Note(at + i, chords[bar][s] + 12, 1)), (f, _) => Bell(f, 0.45, 0.5), 0.08f);
        }
        var tune = Bars(8,
            [(0, 79, 2), (2, 78, 1), (3, 76, 3), (6, 71, 2)],
            [(0, 72, 2), (2, 71, 1), (3, 69, 2), (5, 71, 1), (6, 75, 2)]);
        Play(track, beat, tune, (f, _) => Bell(f, 0.7, 0.4), 0.16f);
        track.AddEchoes(beat * 1.5, 0.28f, 4);
        for (var wave = 0; wave < 2; wave++)
            track.Add(FilteredNoise(6.5, (uint)(300 + wave), 700, highPass: false, t => Swell(t, 6.5, 0.35)), wave * 8 * beat, 0.5f);
        return track.Normalized(0.42f);
    }

    // Low, slowly breathing noise exactly one loop long; filtered around the loop more than once so its ends meet.
    static float[] Wind(int length)
    {
        var noise = new Noise(77);
        var raw = new float[length];
        for (var i = 0; i < length; i++) raw[i] = noise.Next();
        var a = Math.Exp(-2 * Math.PI * 400.0 / Track.SampleRate);
        double low = 0, lower = 0;
        var wind = new float[length];
        for (var pass = 0; pass < 3; pass++)
            for (var i = 0; i < length; i++)
            {
                low = (1 - a) * raw[i] + a * low;
                lower = (1 - a) * low + a * lower;
                var breath = 0.6 + 0.4 * Math.Sin(2 * Math.PI * 2 * i / length);
                wind[i] = (float)(lower * breath * 8);
            }
        return wind;
    }
}
