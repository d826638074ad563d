using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws line renderers as mitred triangle strips of plain colour, running from the start colour
/// to the end colour by distance along the line. Its buffers grow to the longest line and stay.
/// </summary>
internal sealed class LineDrawer : IDrawItemDrawer
{
    Vector2[] points = new Vector2[16];
    Vector2[] left = new Vector2[16];
    Vector2[] right = new Vector2[16];
    float[] along = new float[17];

    public void Draw(in DrawItem item, DrawContext context)
    {
        var line = (LineRenderer)item.Renderer;
        var world = line.WorldPoints;
        var n = world.Length;
        var halfWidth = line.Width * context.PixelsPerUnit * 0.5f;
        if (n < 2 || halfWidth <= 0f) return;
        EnsureCapacity(n);

        along[0] = 0f;
        for (var i = 0; i < n; i++)
        {
            points[i] = Vector2.Transform(world[i], context.WorldToWindow);
            if (i > 0) along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
        // A loop's closing segment counts in the length and reaches the end colour where it meets the first point.
        along[n] = along[n - 1] + (line.Loop ? Vector2.Distance(points[n - 1], points[0]) : 0f);
        var total = line.Loop ? along[n] : along[n - 1];
        LineStrip.Expand(points.AsSpan(0, n), line.Loop, halfWidth, left, right);

        Color start = line.StartColor * item.Color, end = line.EndColor * item.Color;
        var segments = line.Loop ? n : n - 1;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (var s = 0; s < segments; s++)
        {
            var b = (s + 1) % n;
            var colorA = Color.Lerp(start, end, total > 0f ? along[s] / total : 0f);
            var colorB = Color.Lerp(start, end, total > 0f ? along[s + 1] / total : 1f);
            Rlgl.CheckRenderBatchLimit(6);
            Rlgl.Begin(DrawMode.Triangles);
            Vertex(left[s], colorA);
            Vertex(right[s], colorA);
            Vertex(right[b], colorB);
            Vertex(left[s], colorA);
            Vertex(right[b], colorB);
            Vertex(left[b], colorB);
            Rlgl.End();
        }
    }

    static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static byte ToByte(float component) => (byte)(Math.Clamp(component, 0f, 1f) * 255f + 0.5f);

    void EnsureCapacity(int n)
    {
        if (n <= points.Length) return;
        var capacity = Math.Max(n, points.Length * 2);
        points = new Vector2[capacity];
        left = new Vector2[capacity];
        right = new Vector2[capacity];
        along = new float[capacity + 1];
    }
}
