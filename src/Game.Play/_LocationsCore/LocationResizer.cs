using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _Items;
using Engine;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace _LocationsCore;

/// <summary>
/// Scales the location's background, and everything under it, so that its height fills the band
/// between the location's bottom and top points, standing on the bottom one.
/// </summary>
public sealed class LocationResizer : Behaviour, ILocationScale
{
    /// <summary>Only its changes matter: each one resizes again.</summary>
    public float visibleAreaY = 0.5f;

    float prevTex;
    float originScale;
    GlobalResourcesStore? _globalResourcesStore;

    public SpriteRenderer? bgSr { get; private set; }

    /// <summary>The local x scale as authored, before the first resize.</summary>
    public float OriginScale => originScale;

    public void Construct(GlobalResourcesStore globalResourcesStore) => _globalResourcesStore = globalResourcesStore;

    protected override void Start()
    {
        bgSr = GetComponent<SpriteRenderer>();
        originScale = Transform.LocalScale.X;
        Resize();
    }

    protected override void Update()
    {
        if (visibleAreaY != prevTex) Resize();
    }

    /// <summary>
    /// A missing band, a missing sprite or one without height is logged and leaves the scale as
    /// it was: there is nothing to divide by.
    /// </summary>
    public void Resize()
    {
        var logger = World?.Logger;
        logger?.LogDebug("Resizing");
        prevTex = visibleAreaY;
        if (_globalResourcesStore?.BottomPointOfLocation is not { } bottomPoint || _globalResourcesStore.TopPointOfLocation is not { } topPoint)
        {
            logger?.LogError("{Name} cannot resize: the location's bottom and top points are not set", Name);
            return;
        }
        if (bgSr?.Sprite is null)
        {
            logger?.LogError("{Name} cannot resize: it has no background sprite", Name);
            return;
        }

        var bottom = bottomPoint.Position.Y;
        var top = topPoint.Position.Y;
        var (authoredScale, authoredPosition) = (Transform.LocalScale, Transform.Position);
        Transform.LocalScale = Vector3.One;
        Transform.Position = new Vector3(0, bottom, 0);
        var height = bgSr.Bounds.Height;
        if (!(height > 0f) || !float.IsFinite(height))
        {
            logger?.LogError("{Name} cannot resize: its background sprite is {Height} high", Name, height);
            Transform.LocalScale = authoredScale;
            Transform.Position = authoredPosition;
            return;
        }
        var scale = (top - bottom) / height;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
