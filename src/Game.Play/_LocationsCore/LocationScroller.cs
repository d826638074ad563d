using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace _LocationsCore;

/// <summary>
/// Pans a background wider than the screen while the player holds a finger (or the mouse button)
/// near the left or right edge, never past the background's own edges.
/// </summary>
public sealed class LocationScroller : Behaviour
{
    /// <summary>World units a second.</summary>
    const float ScrollSpeed = 1.5f;
    const float SideGapShare = 0.1f;

    CameraProvider _camProvider = null!;
    Transform tr = null!;
    float bgSize;
    float sideGap;
    float clipRightWallPos;
    float clipLeftWallPos;
    bool isStarted;

    public void Construct(CameraProvider camProvider) => _camProvider = camProvider;

    protected override void Start() => StartCoroutine(SetUpNextFrame());

    // The background's size is read a frame late, once whatever resizes it has run.
    IEnumerator SetUpNextFrame()
    {
        yield return null;
        tr = Transform;
        if (GetComponent<SpriteRenderer>() is not { Sprite: not null } sprite)
        {
            World?.Logger.LogError("{Name} cannot scroll: it has no sprite to measure", Name);
            yield break;
        }
        bgSize = sprite.Bounds.Width;
        sideGap = SideGapShare * bgSize;
        World?.Logger.LogDebug("SC__ bgSize: {0}", bgSize);
        var overhang = bgSize - _camProvider.MainCamera.VisibleSize.X;
        clipRightWallPos = -overhang / 2f;
        clipLeftWallPos = overhang / 2f;
        isStarted = true;
    }

    protected override void Update()
    {
        if (!isStarted || Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (World!.Logger.IsEnabled(LogLevel.Trace))
            World.Logger.LogTrace("t.phase: {0}", touch.Delta == Vector2.Zero ? "Stationary" : "Moved");
        var camera = _camProvider.MainCamera;
        var x = camera.ScreenToWorldPoint(touch.Position).X;
        var halfWidth = camera.VisibleSize.X / 2f;
        if (x > halfWidth - sideGap) MoveToward(clipRightWallPos);
        else if (x < sideGap - halfWidth) MoveToward(clipLeftWallPos);
    }

    void MoveToward(float wall)
    {
        var position = tr.Position;
        var step = ScrollSpeed * Time.DeltaTime;
        var x = wall < position.X ? position.X - step : position.X + step;
        tr.Position = position with { X = Math.Clamp(x, Math.Min(clipLeftWallPos, clipRightWallPos), Math.Max(clipLeftWallPos, clipRightWallPos)) };
    }
}
