using Engine.Rendering.PostProcessing;

namespace GlowOutlinePP.Runtime;

/// <summary>The outline volumes that are enabled, as their holders register them.</summary>
public sealed class VolumesRegistry : SingletonProtected<VolumesRegistry>
{
    readonly List<PostProcessVolume> _volumes = [];

    public static void Add(PostProcessVolume volume)
    {
        ArgumentNullException.ThrowIfNull(volume);
        if (!Instance._volumes.Contains(volume)) Instance._volumes.Add(volume);
    }

    public static void Remove(PostProcessVolume volume) => Instance._volumes.Remove(volume);
}
