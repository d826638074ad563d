namespace Engine.Rendering;

/// <summary>
/// The headless backend: keeps the last frame drawn, in draw order, so tests can ask what is on
/// screen. Screen rectangles are the world bounds seen through the main camera (empty without one),
/// or an interface item's own bounds in pixels.
/// </summary>
public sealed class RecordingRenderer : IRenderBackend
{
    RecordedDraw[] draws = new RecordedDraw[256];
    int count;

    public int FramesRecorded { get; private set; }

    /// <summary>The camera of the last frame, if there was one.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The last frame's items, back to front.</summary>
    public ReadOnlySpan<RecordedDraw> Draws => draws.AsSpan(0, count);

    public void Render(FrameList frame, Camera? camera)
    {
        if (draws.Length < frame.Count) Array.Resize(ref draws, Math.Max(frame.Count, draws.Length * 2));
        Array.Clear(draws, frame.Count, Math.Max(0, count - frame.Count));
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var item = ref frame[i];
            var bounds = item.WorldBounds;
            draws[i] = new RecordedDraw(
                i,
                item.Renderer,
                item.Renderer.SceneObject.Name,
                item.Sprite?.Key ?? "",
                item.ScreenSpace ? "" : SortingLayers.NameOf(item.SortingLayerIndex),
                item.SortingOrder,
                item.Color,
                item.FlipX,
                item.FlipY,
                item.ScreenSpace ? default : bounds,
                item.ScreenSpace ? bounds : camera?.WorldToScreenRect(bounds) ?? default,
                item);
        }
        count = frame.Count;
        Camera = camera;
        FramesRecorded++;
    }

    /// <summary>The first item drawn by an object of this name, or null.</summary>
    public RecordedDraw? Find(string objectName)
    {
        foreach (var draw in Draws)
            if (draw.ObjectName == objectName) return draw;
        return null;
    }

    public List<RecordedDraw> FindAll(string objectName)
    {
        var found = new List<RecordedDraw>();
        foreach (var draw in Draws)
            if (draw.ObjectName == objectName) found.Add(draw);
        return found;
    }

    public bool IsDrawn(string objectName) => Find(objectName) is not null;

    /// <summary>The object names in draw order, back to front.</summary>
    public List<string> DrawOrder()
    {
        var names = new List<string>(count);
        foreach (var draw in Draws) names.Add(draw.ObjectName);
        return names;
    }
}
