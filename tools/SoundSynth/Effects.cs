using static SoundSynth.Tone;

namespace SoundSynth;

/// <summary>The game's short effects, one method each, named after what the player hears.</summary>
static class Effects
{
    public static IEnumerable<(string Name, float[] Samples)> All() =>
    [
        ("find_sparkle", FindSparkle()),
        ("wrong_buzz", WrongBuzz()),
        ("click", Click()),
        ("swipe_whoosh", SwipeWhoosh()),
        ("map_unlock", MapUnlock()),
        ("drag_pick", DragPick()),
        ("drag_drop", DragDrop()),
        ("drawer_slide", DrawerSlide()),
        ("backpack_fly", BackpackFly()),
        ("backpack_land", BackpackLand()),
        ("craft_merge", CraftMerge()),
        ("coin_chime", CoinChime()),
    ];

    // A quick rising arpeggio of small bells over a breath of shimmer.
    static float[] FindSparkle()
    {
        var track = new Track(0.9, loops: false);
        int[] notes = [88, 92, 95, 100];
        for (var i = 0; i < notes.Length; i++)
            track.Add(Bell(Midi(notes[i]), 0.12 + 0.04 * i), 0.05 * i, 0.8f);
        track.Add(FilteredNoise(0.5, 11, 6000, highPass: true, t => 0.12 * Swell(t, 0.5, 0.2)), 0.02);
        track.AddEchoes(0.07, 0.3f, 3);
        return track.Normalized(0.7f);
    }

    // Two low, muffled notes going down: a friendly "not like that", never harsh.
    static float[] WrongBuzz()
    {
        var track = new Track(0.4, loops: false);
        foreach (var (note, at) in new[] { (52, 0.0), (47, 0.13) })
        {
            var f = Midi(note);
            track.Add(Render(0.14, t =>
                (Math.Sin(2 * Math.PI * f * t) + 0.35 * Math.Sin(6 * Math.PI * f * t) + 0.18 * Math.Sin(10 * Math.PI * f * t))
                * Held(t, 0.006, 0.09, 0.04)), at);
        }
        return track.Normalized(0.4f);
    }

    // A crisp, short tick with a tiny pitched body.
    static float[] Click()
    {
        var track = new Track(0.06, loops: false);
        track.Add(FilteredNoise(0.02, 3, 3000, highPass: true, t => Hit(t, 0.0005, 0.003)), 0);
        track.Add(Render(0.05, t => Math.Sin(2 * Math.PI * 1400 * t) * Hit(t, 0.0005, 0.008)), 0, 0.6f);
        return track.Normalized(0.65f);
    }

    // Air through a band that sweeps upwards, loudest just past the middle.
    static float[] SwipeWhoosh() =>
        Single(SweptNoise(0.32, 5, t => 500 * Math.Pow(7, t / 0.32), 2.5, t => Swell(t, 0.32, 0.6)), 0.6f);

    // A bright two-step chord, like a little fanfare for a new place on the map.
    static float[] MapUnlock()
    {
        var track = new Track(1.3, loops: false);
        foreach (var note in new[] { 72, 76, 79 }) track.Add(Bell(Midi(note), 0.25), 0, 0.5f);
        foreach (var note in new[] { 79, 84, 88 }) track.Add(Bell(Midi(note), 0.45), 0.16, 0.55f);
        track.Add(FilteredNoise(0.7, 17, 7000, highPass: true, t => 0.08 * Swell(t, 0.7, 0.25)), 0.16);
        track.AddEchoes(0.11, 0.3f, 3);
        return track.Normalized(0.7f);
    }

    // A soft pop going up: the thing leaves the scene and sits under the finger.
    static float[] DragPick() =>
        Single(Render(0.12, t => Math.Sin(GlidePhase(t, 320, 760, 0.06)) * Hit(t, 0.002, 0.035)), 0.6f);

    // The same pop going down, rounder: set down in its place.
    static float[] DragDrop()
    {
        var track = new Track(0.18, loops: false);
        track.Add(Render(0.18, t => Math.Sin(GlidePhase(t, 520, 170, 0.08)) * Hit(t, 0.002, 0.05)), 0);
        track.Add(FilteredNoise(0.05, 23, 900, highPass: false, t => Hit(t, 0.001, 0.012)), 0, 0.8f);
        return track.Normalized(0.65f);
    }

    // Wood rubbing on wood, rough in rhythm, ending in a small knock.
    static float[] DrawerSlide()
    {
        var track = new Track(0.5, loops: false);
        track.Add(FilteredNoise(0.34, 29, 1200, highPass: false,
            t => Swell(t, 0.34, 0.3) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 38 * t))), 0);
        track.Add(Render(0.12, t => Math.Sin(GlidePhase(t, 190, 120, 0.05)) * Hit(t, 0.001, 0.03)), 0.33, 0.9f);
        track.Add(FilteredNoise(0.03, 31, 2500, highPass: false, t => Hit(t, 0.0005, 0.006)), 0.33, 0.5f);
        return track.Normalized(0.6f);
    }

    // A light rising whoosh with a gliding whistle: the item takes off towards the backpack.
    static float[] BackpackFly()
    {
        var track = new Track(0.5, loops: false);
        track.Add(SweptNoise(0.45, 37, t => 700 * Math.Pow(4, t / 0.45), 3, t => Swell(t, 0.45, 0.4)), 0);
        track.Add(Render(0.45, t => Math.Sin(GlidePhase(t, 600, 1500, 0.45)) * Swell(t, 0.45, 0.5)), 0, 0.25f);
        return track.Normalized(0.55f);
    }

    // A soft thump into fabric with a little zip on top: it is in the backpack.
    static float[] BackpackLand()
    {
        var track = new Track(0.3, loops: false);
        track.Add(Render(0.2, t => Math.Sin(GlidePhase(t, 160, 90, 0.06)) * Hit(t, 0.002, 0.05)), 0);
        track.Add(SweptNoise(0.09, 41, t => 2200 - 8000 * t, 4, t => Swell(t, 0.09, 0.3)), 0.01, 0.7f);
        track.Add(Bell(Midi(91), 0.05, 0.5), 0.05, 0.25f);
        return track.Normalized(0.65f);
    }

    // Two detuned tones pulled into one, then a warm chord rings out: two things became one.
    static float[] CraftMerge()
    {
        var track = new Track(1.1, loops: false);
        track.Add(Render(0.35, t => (Math.Sin(GlidePhase(t, 520, 660, 0.3)) + Math.Sin(GlidePhase(t, 880, 660, 0.3))) * Swell(t, 0.35, 0.8) * 0.5), 0);
        foreach (var note in new[] { 76, 81, 85, 88 }) track.Add(Bell(Midi(note), 0.3), 0.3, 0.45f);
        track.Add(FilteredNoise(0.6, 43, 6500, highPass: true, t => 0.1 * Swell(t, 0.6, 0.2)), 0.3);
        track.AddEchoes(0.09, 0.3f, 3);
        return track.Normalized(0.7f);
    }

    // The classic bright coin: a short high note jumping up a fourth.
    static float[] CoinChime()
    {
        var track = new Track(0.55, loops: false);
        track.Add(Bell(Midi(83), 0.04, 1.3), 0, 0.8f);
        track.Add(Bell(Midi(88), 0.14, 1.3), 0.07);
        return track.Normalized(0.7f);
    }

    static float[] Single(float[] sound, float peak)
    {
        var track = new Track(sound.Length / (double)Track.SampleRate, loops: false);
        track.Add(sound, 0);
        return track.Normalized(peak);
    }
}
