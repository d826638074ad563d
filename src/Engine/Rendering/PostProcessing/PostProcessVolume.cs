namespace Engine.Rendering.PostProcessing;

/// <summary>
/// Applies its profile to the post-processing layers whose volume mask holds its object's layer.
/// Of several, the one with the greatest priority applies (the one enabled last on a tie); a
/// weight of 0 turns it off.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    static readonly WorldLocal<List<PostProcessVolume>> enabledVolumes = new();

    public bool isGlobal;
    public float weight = 1f;
    public float priority;
    public PostProcessProfile? sharedProfile;

    /// <summary>The volume that applies to a layer mask in this world, or null.</summary>
    internal static PostProcessVolume? Applying(World world, int volumeLayer)
    {
        if (enabledVolumes.Get(world) is not { } volumes) return null;
        PostProcessVolume? best = null;
        foreach (var volume in volumes)
        {
            // Only global volumes are made here: a volume's place does not matter.
            if (!volume.isGlobal || volume.weight <= 0f || volume.sharedProfile is null) continue;
            if ((volumeLayer & (1 << volume.SceneObject.Layer)) == 0) continue;
            if (best is null || volume.priority >= best.priority) best = volume;
        }
        return best;
    }

    protected internal override void OnEnable()
    {
        if (enabledVolumes.Get(World!) is not { } volumes) enabledVolumes.Set(World!, volumes = []);
        volumes.Add(this);
    }

    protected internal override void OnDisable() => enabledVolumes.Get(World!)?.Remove(this);
}
