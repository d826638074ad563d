/*
 * Turns audio calls into lines of text, so a test can assert on what the engine asked the device
 * to do. LoadClip hands out clip numbers, Play trades one for a voice number, and the later voice
 * calls look that number up to name their clip.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A device that is ready and writes down what it is told, one line per call.</summary>
public sealed class RecordingAudioBackend(bool deviceReady = true) : IAudioBackend
{
    readonly List<string> clipPaths = [];
    readonly Dictionary<int, string> voices = [];
    int nextVoice;

    public List<string> Calls { get; } = [];

    public bool IsDeviceReady => deviceReady;

    /// <summary>Voices started and not yet stopped, by the file name of their clip.</summary>
    public IEnumerable<string> PlayingClips => voices.Values;

    public int LoadClip(string path)
    {
        clipPaths.Add(path);
        Calls.Add($"load {Path.GetFileName(path)}");
        return clipPaths.Count - 1;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        // The clip number is an index into the loaded paths, so a number LoadClip never returned
        // throws here.
        var name = Path.GetFileNameWithoutExtension(clipPaths[clip]);
        voices.Add(nextVoice, name);
        Calls.Add($"play {name} volume {volume} pitch {pitch} loop {loop}");
        // Voice numbers only grow, so a stopped voice's number is not reused.
        return nextVoice++;
    }

    /// <summary>
    /// Stopping a voice twice throws, because its name is gone after the first stop.
    /// </summary>
    public void Stop(int voice) => Calls.Add($"stop {Remove(voice)}");

    public void Pause(int voice) => Calls.Add($"pause {voices[voice]}");

    public void Resume(int voice) => Calls.Add($"resume {voices[voice]}");

    public void SetVolume(int voice, float volume) => Calls.Add($"volume {voices[voice]} {volume}");

    public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voices[voice]} {pitch}");

    public void SetLoop(int voice, bool loop) => Calls.Add($"loop {voices[voice]} {loop}");

    public void Update() { }

    string Remove(int voice)
    {
        var name = voices[voice];
        voices.Remove(voice);
        return name;
    }
}
