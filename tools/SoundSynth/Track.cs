namespace SoundSynth;

/// <summary>
/// A mix buffer. A looping track wraps whatever runs past its end back to its start, so note
/// tails and echoes carry across the seam and the loop plays without a click.
/// </summary>
sealed class Track(double seconds, bool loops)
{
    public const int SampleRate = 22050;

    public float[] Samples { get; } = new float[(int)Math.Round(seconds * SampleRate)];

    public void Add(float[] sound, double atSeconds, float gain = 1f)
    {
        var start = (int)Math.Round(atSeconds * SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            if (loops) at %= Samples.Length;
            else if (at >= Samples.Length) break;
            Samples[at] += sound[i] * gain;
        }
    }

    /// <summary>Repeats of the whole mix, later and quieter: a cheap sense of room.</summary>
    public void AddEchoes(double delaySeconds, float feedback, int count)
    {
        var dry = (float[])Samples.Clone();
        var gain = 1f;
        for (var k = 1; k <= count; k++)
        {
            gain *= feedback;
            Add(dry, delaySeconds * k, gain);
        }
    }

    /// <summary>
    /// Scales the mix so its loudest sample reaches <paramref name="peak"/>; a one-shot also fades
    /// over its last milliseconds, so a tail cut by the track's end does not click.
    /// </summary>
    public float[] Normalized(float peak)
    {
        var max = Samples.Max(MathF.Abs);
        var result = max == 0 ? Samples : Samples.Select(s => s * peak / max).ToArray();
        if (!loops)
        {
            var fade = Math.Min(result.Length, SampleRate / 100);
            for (var i = 0; i < fade; i++) result[^(i + 1)] *= i / (float)fade;
        }
        return result;
    }
}
