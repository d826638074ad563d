using System.Numerics;
using Engine.Rendering.PostProcessing;

namespace Engine.Rendering;

/// <summary>
/// The headless backend: keeps the last frame drawn, in draw order, so tests can ask what is on
/// screen. Screen rectangles are the world bounds seen through the main camera (empty without one),
/// or an interface item's own bounds in pixels.
/// Lines and particle batches also keep their points in world space; masks keep their quads, and
/// a mask's area here is its sprite's quad (a window backend clips by the picture itself).
/// Post-processing steps are kept in order too (<see cref="Passes"/>); a post-processed frame
/// records its items as a plain one does.
/// </summary>
public sealed class RecordingRenderer : IRenderBackend, IPostProcessBackend
{
    RecordedDraw[] draws = new RecordedDraw[256];
    Vector2[] points = new Vector2[256];
    DrawMask[] masks = new DrawMask[8];
    int count;
    int pointCount;
    int maskCount;
    List<RecordedPass> passes = [];
    List<RecordedPass> pendingPasses = [];
    Camera? lastWorldCamera;

    public int FramesRecorded { get; private set; }

    /// <summary>The camera of the last frame, if there was one.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The last frame's items, back to front.</summary>
    public ReadOnlySpan<RecordedDraw> Draws => draws.AsSpan(0, count);

    /// <summary>The last frame's sprite masks, with the draw runs they apply to.</summary>
    public ReadOnlySpan<DrawMask> Masks => masks.AsSpan(0, maskCount);

    /// <summary>The last frame's post-processing steps, in the order they ran.</summary>
    public IReadOnlyList<RecordedPass> Passes => passes;

    public void RenderWorld(FrameList frame, Camera camera, RenderTexture target)
    {
        lastWorldCamera = camera;
        pendingPasses.Add(new RecordedPass("World", camera.SceneObject.Name, target.Name, null, 0, [], new Dictionary<string, string>()) { Target = target });
    }

    public void Blit(RenderTexture source, RenderTexture destination, PropertySheet? sheet, int pass, DrawnRegions? regions)
    {
        var textures = new Dictionary<string, string>(StringComparer.Ordinal);
        if (sheet is not null)
            foreach (var (id, texture) in sheet.Textures) textures[id.Name] = texture.Name;
        pendingPasses.Add(new RecordedPass("Blit", source.Name, destination.Name, sheet?.ShaderName, pass, [.. sheet?.Keywords ?? []], textures)
        {
            Target = destination,
            Regions = regions is null ? null : [.. Enumerable.Range(0, regions.Count).Select(i => regions[i])],
        });
    }

    public void BlendOver(RenderTexture source, RenderTexture destination, DrawnRegions regions) =>
        pendingPasses.Add(new RecordedPass("Over", source.Name, destination.Name, null, 0, [], new Dictionary<string, string>())
        {
            Target = destination,
            Regions = [.. Enumerable.Range(0, regions.Count).Select(i => regions[i])],
        });

    public void Present(FrameList frame, RenderTexture image)
    {
        pendingPasses.Add(new RecordedPass("Present", image.Name, "", null, 0, [], new Dictionary<string, string>()));
        Render(frame, lastWorldCamera);
    }

    public void Render(FrameList frame, Camera? camera)
    {
        (passes, pendingPasses) = (pendingPasses, passes);
        pendingPasses.Clear();
        if (draws.Length < frame.Count) Array.Resize(ref draws, Math.Max(frame.Count, draws.Length * 2));
        Array.Clear(draws, frame.Count, Math.Max(0, count - frame.Count));
        pointCount = 0;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            var start = pointCount;
            RecordPoints(item);
            var bounds = item.WorldBounds;
            draws[i] = new RecordedDraw(
                i,
                item.Kind,
                item.Renderer,
                item.Renderer.SceneObject.Name,
                item.Sprite?.Key,
                item.ScreenSpace ? "" : SortingLayers.NameOf(item.SortingLayerIndex),
                item.SortingOrder,
                item.Color,
                item.FlipX,
                item.FlipY,
                item.Material,
                item.MaskInteraction,
                item.ScreenSpace ? default : bounds,
                item.ScreenSpace ? bounds : camera?.WorldToScreenRect(bounds) ?? default,
                item)
            {
                PointStart = start,
                PointCount = pointCount - start,
            };
        }
        count = frame.Count;

        if (masks.Length < frame.MaskCount) Array.Resize(ref masks, Math.Max(frame.MaskCount, masks.Length * 2));
        Array.Clear(masks, frame.MaskCount, Math.Max(0, maskCount - frame.MaskCount));
        for (var i = 0; i < frame.MaskCount; i++) masks[i] = frame.GetMask(i);
        maskCount = frame.MaskCount;

        Camera = camera;
        FramesRecorded++;
    }

    /// <summary>The first item drawn by an object of this name (of this kind, if given), or null.</summary>
    public RecordedDraw? Find(string objectName, DrawKind? kind = null)
    {
        foreach (var draw in Draws)
            if (Matches(draw, objectName, kind)) return draw;
        return null;
    }

    public List<RecordedDraw> FindAll(string objectName, DrawKind? kind = null)
    {
        var found = new List<RecordedDraw>();
        foreach (var draw in Draws)
            if (Matches(draw, objectName, kind)) found.Add(draw);
        return found;
    }

    public bool IsDrawn(string objectName, DrawKind? kind = null) => Find(objectName, kind) is not null;

    /// <summary>The object names in draw order, back to front.</summary>
    public List<string> DrawOrder()
    {
        var names = new List<string>(count);
        foreach (var draw in Draws) names.Add(draw.ObjectName);
        return names;
    }

    /// <summary>A line's points, or a particle batch's particle centres, in world space; empty for a sprite.</summary>
    public ReadOnlySpan<Vector2> PointsOf(in RecordedDraw draw) => points.AsSpan(draw.PointStart, draw.PointCount);

    /// <summary>The masks that clip an item: none unless it has a mask interaction, else those whose sorting range holds it.</summary>
    public List<DrawMask> MasksOf(in RecordedDraw draw)
    {
        var applying = new List<DrawMask>();
        if (draw.MaskInteraction == MaskInteraction.None) return applying;
        foreach (var mask in Masks)
            if (mask.AppliesTo(draw.DrawIndex)) applying.Add(mask);
        return applying;
    }

    /// <summary>Whether the item's masks hide it at a world point: outside all of them when it shows inside, under one when it shows outside.</summary>
    public bool IsClippedAt(in RecordedDraw draw, Vector2 worldPoint)
    {
        if (draw.MaskInteraction == MaskInteraction.None) return false;
        var covered = false;
        foreach (var mask in Masks)
            if (mask.AppliesTo(draw.DrawIndex) && mask.Covers(worldPoint)) covered = true;
        return draw.MaskInteraction == MaskInteraction.VisibleInsideMask ? !covered : covered;
    }

    void RecordPoints(in DrawItem item)
    {
        switch (item.Kind)
        {
            case DrawKind.Line:
                var line = ((LineRenderer)item.Renderer).WorldPoints;
                EnsurePointCapacity(line.Length);
                line.CopyTo(points.AsSpan(pointCount));
                pointCount += line.Length;
                break;
            case DrawKind.Particles:
                var particles = ((ParticleSystem)item.Renderer).Particles;
                EnsurePointCapacity(particles.Length);
                foreach (ref readonly var p in particles) points[pointCount++] = Vector2.Transform(p.Position, item.Transform);
                break;
        }
    }

    void EnsurePointCapacity(int more)
    {
        if (pointCount + more > points.Length) Array.Resize(ref points, Math.Max(pointCount + more, points.Length * 2));
    }

    static bool Matches(in RecordedDraw draw, string objectName, DrawKind? kind) =>
        draw.ObjectName == objectName && (kind is null || draw.Kind == kind);
}
