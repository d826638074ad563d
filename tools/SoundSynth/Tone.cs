namespace SoundSynth;

/// <summary>The building blocks of every sound: pitched partials and noise under envelopes.</summary>
static class Tone
{
    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    public static float[] Render(double seconds, Func<double, double> sample)
    {
        var buffer = new float[(int)Math.Ceiling(seconds * Track.SampleRate)];
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = (float)sample(i / (double)Track.SampleRate);
        // Whatever is still sounding at the end fades over a few milliseconds instead of clicking.
        var fade = Math.Min(buffer.Length, Track.SampleRate / 200);
        for (var i = 0; i < fade; i++)
            buffer[^(i + 1)] *= i / (float)fade;
        return buffer;
    }

    /// <summary>Linear rise over <paramref name="attack"/>, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static double Hit(double t, double attack, double decay) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Rise, hold until <paramref name="length"/>, then fall over <paramref name="release"/>: for held notes.</summary>
    public static double Held(double t, double attack, double length, double release)
    {
        var level = Math.Min(1, t / attack);
        return t < length ? level : level * Math.Max(0, 1 - (t - length) / release);
    }

    /// <summary>Raised-cosine window over the whole length: swells and whooshes.</summary>
    public static double Swell(double t, double length, double peakAt = 0.5)
    {
        var x = t / length;
        if (x <= 0 || x >= 1) return 0;
        return x < peakAt ? 0.5 - 0.5 * Math.Cos(Math.PI * x / peakAt) : 0.5 + 0.5 * Math.Cos(Math.PI * (x - peakAt) / (1 - peakAt));
    }

    /// <summary>Phase of a tone whose frequency glides exponentially from <paramref name="from"/> to <paramref name="to"/> over <paramref name="glide"/>.</summary>
    public static double GlidePhase(double t, double from, double to, double glide)
    {
        var k = Math.Log(to / from) / glide;
        return t < glide
            ? 2 * Math.PI * from * (Math.Exp(k * t) - 1) / k
            : 2 * Math.PI * (from * (Math.Exp(k * glide) - 1) / k + to * (t - glide));
    }

    /// <summary>A bell: a few harmonic and slightly stretched partials, the higher ones dying sooner.</summary>
    public static float[] Bell(double frequency, double decay, double brightness = 1)
    {
        return Render(decay * 6, t =>
            (Math.Sin(2 * Math.PI * frequency * t) * Hit(t, 0.002, decay)
             + 0.45 * brightness * Math.Sin(2 * Math.PI * frequency * 2.01 * t) * Hit(t, 0.002, decay * 0.5)
             + 0.25 * brightness * Math.Sin(2 * Math.PI * frequency * 3.02 * t) * Hit(t, 0.001, decay * 0.3)
             + 0.12 * brightness * Math.Sin(2 * Math.PI * frequency * 4.23 * t) * Hit(t, 0.001, decay * 0.18)) / 1.8);
    }

    /// <summary>A wooden mallet: fundamental and the fourth partial, both short.</summary>
    public static float[] Marimba(double frequency, double decay = 0.28) =>
        Render(decay * 6, t =>
            (Math.Sin(2 * Math.PI * frequency * t) * Hit(t, 0.002, decay)
             + 0.35 * Math.Sin(2 * Math.PI * frequency * 4 * t) * Hit(t, 0.001, decay * 0.15)) / 1.35);

    /// <summary>A soft electric piano: sine with a little second harmonic and a slow tremolo.</summary>
    public static float[] ElectricPiano(double frequency, double length) =>
        Render(length + 0.4, t =>
            (Math.Sin(2 * Math.PI * frequency * t) + 0.3 * Math.Sin(4 * Math.PI * frequency * t) * Hit(t, 0.003, 0.15))
            * (0.55 + 0.45 * Hit(t, 0.004, 0.5)) * Held(t, 0.005, length, 0.35)
            * (1 + 0.08 * Math.Sin(2 * Math.PI * 4.5 * t)) / 1.3);

    /// <summary>A slow pad: detuned sines with a few quiet harmonics.</summary>
    public static float[] Pad(double frequency, double length, double attack = 0.6, double release = 1.0) =>
        Render(length + release, t =>
        {
            var f = 2 * Math.PI * frequency * t;
            var body = Math.Sin(f * 0.997) + Math.Sin(f * 1.003) + 0.3 * Math.Sin(2 * f) + 0.12 * Math.Sin(3 * f * 1.001);
            return body / 2.4 * Held(t, attack, length, release);
        });

    /// <summary>A round plucked bass: triangle wave under a short pluck.</summary>
    public static float[] Bass(double frequency, double length) =>
        Render(length + 0.15, t =>
        {
            var phase = frequency * t % 1.0;
            var triangle = 4 * Math.Abs(phase - 0.5) - 1;
            return (0.7 * triangle + 0.3 * Math.Sin(2 * Math.PI * frequency * t)) * Hit(t, 0.004, 0.35) * Held(t, 0.001, length, 0.12);
        });

    /// <summary>Noise through a one-pole high-pass (a tick, a hiss) or low-pass (a rumble, wind).</summary>
    public static float[] FilteredNoise(double seconds, uint seed, double cutoff, bool highPass, Func<double, double> envelope)
    {
        var noise = new Noise(seed);
        var a = Math.Exp(-2 * Math.PI * cutoff / Track.SampleRate);
        double low = 0;
        return Render(seconds, t =>
        {
            var x = noise.Next();
            low = (1 - a) * x + a * low;
            return (highPass ? x - low : low) * envelope(t);
        });
    }

    /// <summary>Noise through a resonant band-pass whose centre follows <paramref name="centre"/> over time.</summary>
    public static float[] SweptNoise(double seconds, uint seed, Func<double, double> centre, double q, Func<double, double> envelope)
    {
        var noise = new Noise(seed);
        double low = 0, band = 0;
        return Render(seconds, t =>
        {
            // State-variable filter; stable for centres well under a sixth of the sample rate.
            var f = 2 * Math.Sin(Math.PI * Math.Min(centre(t), Track.SampleRate / 6.0) / Track.SampleRate);
            var high = noise.Next() - low - band / q;
            band += f * high;
            low += f * band;
            return band * envelope(t);
        });
    }
}
