using System.Text.Json.Serialization;
using Engine.Audio;
using Engine.Settings;

namespace _CoreServicesAndTools._SoundManaging;

/// <summary>A sound as the game plays it: which clip, how loud, whether it loops, after how many seconds.</summary>
public sealed class SoundInfo
{
    /// <summary>Missing means nothing plays.</summary>
    [JsonIgnore] public AudioClip? clip;

    public float volume = 1f;
    public bool loop;
    public float delay;

    /// <summary>Settings name the clip by its catalogue key, such as "sfx/click".</summary>
    [JsonInclude, JsonRequired, JsonPropertyName("clip")] internal string clipKey = "";

    /// <exception cref="SettingsException">No clip has the key.</exception>
    internal void ResolveClip(AudioCatalogue clips, string file, string jsonPath) =>
        clip = clips.TryGetClip(clipKey, out var found)
            ? found
            : throw new SettingsException(file, jsonPath, $"no audio clip \"{clipKey}\" (expected the file audio/{clipKey}.wav in the content folder)");
}
