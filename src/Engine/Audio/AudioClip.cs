namespace Engine.Audio;

/// <summary>
/// A sound by catalogue key, such as "sfx/click". Its length is read from the file itself, so it is
/// the same with or without an audio device.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string key, string path, WavFormat format)
    {
        Key = key;
        FilePath = path;
        Length = (float)format.Length;
        Channels = format.Channels;
        SampleRate = format.SampleRate;
    }

    public string Key { get; }

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float Length { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    internal string FilePath { get; }

    /// <summary>The backend's handle once the clip is loaded into a device; -1 while silent.</summary>
    internal int BackendClip { get; set; } = -1;

    public override string ToString() => Key;
}
