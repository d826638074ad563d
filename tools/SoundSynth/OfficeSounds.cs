using static SoundSynth.Tone;

namespace SoundSynth;

/// <summary>The first location's own sounds: Dask's office on a rainy evening and the workshop behind it.</summary>
static class OfficeSounds
{
    public static IEnumerable<(string Name, float[] Samples)> Effects() =>
    [
        ("coffee_brew", CoffeeBrew()),
        ("extinguisher_spray", ExtinguisherSpray()),
        ("cassette_insert", CassetteInsert()),
        ("program_loading_loop", ProgramLoading()),
        ("computer_bip", ComputerBip()),
        ("crate_lid_open", CrateLidOpen()),
        ("robot_wake_up", RobotWakeUp()),
    ];

    public static IEnumerable<(string Name, float[] Samples)> Music() =>
    [
        ("rainy_office_loop", RainyOffice()),
        ("cassette_notes_loop", CassetteNotes()),
    ];

    // A motor whirs up, the coffee gurgles in little bubbles, a hiss of steam, then a bright ding.
    static float[] CoffeeBrew()
    {
        var track = new Track(2.8, loops: false);
        track.Add(Render(0.5, t => Math.Sin(GlidePhase(t, 90, 180, 0.4)) * Swell(t, 0.5, 0.7) * 0.5), 0);
        var noise = new Noise(51);
        for (var i = 0; i < 22; i++)
        {
            var at = 0.5 + i * 0.07 + 0.03 * noise.Next();
            var from = 260 + 160 * Math.Abs(noise.Next());
            track.Add(Render(0.06, t => Math.Sin(GlidePhase(t, from, from * 1.8, 0.05)) * Hit(t, 0.002, 0.02)), at, 0.45f);
        }
        track.Add(FilteredNoise(0.9, 53, 4000, highPass: true, t => 0.25 * Swell(t, 0.9, 0.4)), 1.3);
        track.Add(Bell(Midi(84), 0.3), 2.3, 0.7f);
        return track.Normalized(0.6f);
    }

    // Pressurised air: a hard start, a long hiss that wavers, a sputter at the end.
    static float[] ExtinguisherSpray()
    {
        var track = new Track(2.0, loops: false);
        track.Add(FilteredNoise(1.9, 57, 2500, highPass: true,
            t => Held(t, 0.02, 1.6, 0.3) * (0.85 + 0.15 * Math.Sin(2 * Math.PI * 7 * t))), 0);
        track.Add(FilteredNoise(1.9, 59, 600, highPass: false, t => 0.6 * Held(t, 0.01, 1.6, 0.3)), 0);
        for (var i = 0; i < 3; i++)
            track.Add(FilteredNoise(0.05, (uint)(61 + i), 1800, highPass: false, t => Hit(t, 0.001, 0.015)), 1.7 + 0.08 * i, 0.6f);
        return track.Normalized(0.55f);
    }

    // Plastic into the deck, then the lid snaps shut.
    static float[] CassetteInsert()
    {
        var track = new Track(0.6, loops: false);
        track.Add(FilteredNoise(0.15, 67, 1500, highPass: false, t => Swell(t, 0.15, 0.8)), 0, 0.5f);
        track.Add(FilteredNoise(0.03, 71, 2800, highPass: true, t => Hit(t, 0.0005, 0.006)), 0.16);
        track.Add(Render(0.06, t => Math.Sin(2 * Math.PI * 900 * t) * Hit(t, 0.0005, 0.01)), 0.16, 0.4f);
        track.Add(FilteredNoise(0.04, 73, 2200, highPass: true, t => Hit(t, 0.0005, 0.008)), 0.42);
        track.Add(Render(0.1, t => Math.Sin(GlidePhase(t, 300, 180, 0.05)) * Hit(t, 0.001, 0.03)), 0.42, 0.6f);
        return track.Normalized(0.65f);
    }

    // A busy little loop of data bleeps, repeated while the floppy loads.
    static float[] ProgramLoading()
    {
        const double step = 0.09;
        var track = new Track(16 * step, loops: true);
        int[] notes = [84, 91, 88, 96, 86, 93, 89, 98, 84, 91, 88, 95, 86, 93, 91, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Midi(notes[i]);
            track.Add(Render(0.06, t => Math.Sign(Math.Sin(2 * Math.PI * f * t)) * 0.4 * Hit(t, 0.001, 0.02)), i * step);
        }
        track.Add(FilteredNoise(16 * step, 79, 300, highPass: false, t => 0.3), 0);
        return track.Normalized(0.4f);
    }

    // The old computer's short square beep.
    static float[] ComputerBip() =>
        Normalized(Render(0.14, t => Math.Sign(Math.Sin(2 * Math.PI * 1320 * t)) * Held(t, 0.003, 0.1, 0.02)), 0.35f);

    // A wooden lid creaks up and knocks against the wall.
    static float[] CrateLidOpen()
    {
        var track = new Track(0.8, loops: false);
        track.Add(SweptNoise(0.45, 83, t => 420 + 300 * t, 12, t => Swell(t, 0.45, 0.5)), 0, 0.9f);
        track.Add(Render(0.45, t => Math.Sin(GlidePhase(t, 180, 260, 0.4)) * Swell(t, 0.45, 0.5) * 0.3), 0);
        track.Add(Render(0.15, t => Math.Sin(GlidePhase(t, 160, 90, 0.06)) * Hit(t, 0.001, 0.04)), 0.5);
        track.Add(FilteredNoise(0.05, 89, 1500, highPass: false, t => Hit(t, 0.001, 0.015)), 0.5, 0.8f);
        return track.Normalized(0.65f);
    }

    // Power rising through the little robot, a hum that settles, then three happy bleeps.
    static float[] RobotWakeUp()
    {
        var track = new Track(3.8, loops: false);
        track.Add(Render(1.8, t => Math.Sin(GlidePhase(t, 60, 420, 1.7)) * Swell(t, 1.8, 0.85) * 0.6), 0);
        track.Add(SweptNoise(1.8, 97, t => 300 + 2400 * t / 1.8, 4, t => 0.4 * Swell(t, 1.8, 0.9)), 0);
        foreach (var note in new[] { 69, 76, 81 }) track.Add(Pad(Midi(note), 0.9, 0.1, 0.5), 1.7, 0.18f);
        foreach (var (note, at) in new[] { (88, 2.6), (91, 2.8), (96, 3.0) }) track.Add(Bell(Midi(note), 0.12), at, 0.6f);
        track.AddEchoes(0.12, 0.25f, 3);
        return track.Normalized(0.65f);
    }

    // C major at 84 beats a minute, eight bars: warm pads and a slow electric piano over soft rain.
    static float[] RainyOffice()
    {
        const double beat = 60.0 / 84;
        var track = new Track(32 * beat, loops: true);
        int[][] chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 65]];
        int[] roots = [36, 33, 41, 43];
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4 * beat;
            foreach (var p in chords[bar % 4]) track.Add(Pad(Midi(p), 3.6 * beat, 0.8, 0.6), at, 0.07f);
            track.Add(Bass(Midi(roots[bar % 4]), 1.5 * beat), at, 0.25f);
            track.Add(Bass(Midi(roots[bar % 4] + 7), 1.0 * beat), at + 2.5 * beat, 0.18f);
        }
        int[] tune = [76, 74, 72, 74, 76, 79, 77, 76, 74, 72, 71, 72, 74, 72, 71, 67];
        for (var i = 0; i < tune.Length; i++) track.Add(ElectricPiano(Midi(tune[i]), 1.4 * beat), i * 2 * beat, 0.16f);
        track.Add(FilteredNoise(32 * beat, 101, 3500, highPass: true, t => 0.07), 0);
        track.AddEchoes(beat * 0.5, 0.2f, 3);
        return track.Normalized(0.45f);
    }

    // The cassette's little tune, a bit wobbly as old tape is: a music-box melody over plucked chords.
    static float[] CassetteNotes()
    {
        const double beat = 60.0 / 100;
        var track = new Track(16 * beat, loops: true);
        int[] tune = [72, 76, 79, 84, 83, 79, 76, 77, 81, 84, 86, 84, 81, 77, 79, 72];
        for (var i = 0; i < tune.Length; i++)
        {
            var f = Midi(tune[i]) * (1 + 0.004 * Math.Sin(i * 1.7));
            track.Add(Bell(f, 0.35, 0.7), i * beat, 0.35f);
        }
        int[][] chords = [[48, 55, 64], [53, 57, 65], [50, 57, 65], [43, 55, 62]];
        for (var bar = 0; bar < 4; bar++)
            foreach (var p in chords[bar]) track.Add(Marimba(Midi(p), 0.5), bar * 4 * beat, 0.2f);
        track.Add(FilteredNoise(16 * beat, 103, 5000, highPass: true, t => 0.03), 0);
        return track.Normalized(0.5f);
    }

    static float[] Normalized(float[] sound, float peak)
    {
        var track = new Track(sound.Length / (double)Track.SampleRate, loops: false);
        track.Add(sound, 0);
        return track.Normalized(peak);
    }
}
