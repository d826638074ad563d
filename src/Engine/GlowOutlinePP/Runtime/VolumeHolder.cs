using Engine;
using Engine.Rendering.PostProcessing;

namespace GlowOutlinePP.Runtime;

/// <summary>Keeps its object's volume in the <see cref="VolumesRegistry"/> while it is enabled.</summary>
public sealed class VolumeHolder : Behaviour
{
    PostProcessVolume? _volume;

    protected internal override void OnEnable()
    {
        _volume ??= GetComponent<PostProcessVolume>() ?? throw new InvalidOperationException($"{this} holds a volume, but its object has none.");
        VolumesRegistry.Add(_volume);
    }

    protected internal override void OnDisable()
    {
        if (_volume is not null) VolumesRegistry.Remove(_volume);
    }
}
