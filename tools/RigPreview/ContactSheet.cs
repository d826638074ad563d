/*
 * Poses the rig for every cell first, then measures all the captured quads together, and only then
 * sizes the bitmap and draws. Measuring first gives all cells one size and puts the rig's origin
 * at the same place in each, so frames can be compared by eye. The caller disposes the returned
 * bitmap.
 */
using Engine.Rendering;
using Engine;
using SkiaSharp;

namespace RigPreview;

/// <summary>
/// A rig's contact sheet: the setup pose in every skin on the first row, then a row of evenly
/// spaced frames for each animation, each cell labelled, drawn as a window of the given height shows it.
/// </summary>
static class ContactSheet
{
    const int FramesPerAnimation = 8;

    public static SKBitmap Render(RigStage stage, ArtPainter painter, SheetLabels labels, int screenHeight)
    {
        var scale = screenHeight / 1080f;
        var pixelsPerUnit = SpriteSizes.ArtPixelsPerUnit * scale;

        var rows = new List<(string Title, List<(string Label, IReadOnlyList<CapturedDraw> Draws)> Cells)>
        {
            ("setup pose, by skin", [.. stage.Skins.Select(skin => (skin, Copy(stage.Pose(skin, null, 0))))]),
        };
        foreach (var animation in stage.Animations)
        {
            var duration = stage.DurationOf(animation);
            var cells = new List<(string, IReadOnlyList<CapturedDraw>)>();
            for (var i = 0; i < FramesPerAnimation; i++)
            {
                // Divides by the number of frames, not by one less, so the end of the animation is
                // left out: played as a loop, it would repeat the first frame. A 2 s animation is
                // shown at 0, 0.25 and so on up to 1.75 s.
                var time = duration * i / FramesPerAnimation;
                cells.Add(($"{time:0.00} s", Copy(stage.Pose("default", animation, time))));
            }
            rows.Add(($"{animation} ({duration:0.##} s)", cells));
        }

        // Aggregate without a seed needs at least one cell, and the setup row gives it, since
        // Skins always holds "default".
        var bounds = rows.SelectMany(r => r.Cells).Select(c => WorldBounds(c.Draws)).Aggregate(Union);
        var margin = 24 * scale;
        var cellWidth = (int)MathF.Ceiling(bounds.Width * pixelsPerUnit + 2 * margin);
        var cellHeight = (int)MathF.Ceiling(bounds.Height * pixelsPerUnit + 2 * margin + labels.LineHeight);
        var titleHeight = (int)MathF.Ceiling(labels.LineHeight * 1.6f);
        // The setup row has a cell for each skin, so it can be wider than the animation rows.
        var columns = rows.Max(r => r.Cells.Count);

        var bitmap = new SKBitmap(columns * cellWidth, rows.Count * (cellHeight + titleHeight));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xF4, 0xEF, 0xE6));
        for (var row = 0; row < rows.Count; row++)
        {
            var top = row * (cellHeight + titleHeight);
            labels.Draw(canvas, rows[row].Title, new SKPoint(12 * scale, top + labels.LineHeight * 1.2f), bold: true);
            for (var column = 0; column < rows[row].Cells.Count; column++)
            {
                var (label, draws) = rows[row].Cells[column];
                var cell = SKRect.Create(column * cellWidth, top + titleHeight, cellWidth, cellHeight);
                using (var shade = new SKPaint { Color = (row + column) % 2 == 0 ? new SKColor(0xE8, 0xEE, 0xF5) : new SKColor(0xDD, 0xE5, 0xEE) })
                    canvas.DrawRect(cell, shade);
                // Places world (0, 0) so that the left and top edges of the bounds land on the
                // margin; y is up in the world and down on the canvas. With bounds from y = 0 to
                // 3, 100 pixels per unit and a margin of 24, the origin is 324 below the cell's
                // top, and the point y = 3 lands at 24.
                var origin = new SKPoint(cell.Left + margin - bounds.X * pixelsPerUnit, cell.Top + margin + (bounds.Y + bounds.Height) * pixelsPerUnit);
                painter.DrawSkeleton(canvas, draws, origin, pixelsPerUnit);
                labels.Draw(canvas, label, new SKPoint(cell.Left + margin, cell.Bottom - labels.LineHeight * 0.4f));
            }
        }
        return bitmap;
    }

    /// <summary>The stage reuses its list, so each cell keeps its own copy.</summary>
    static CapturedDraw[] Copy(IReadOnlyList<CapturedDraw> draws) => [.. draws];

    /// <summary>The world rectangle (y up) that the quads cover.</summary>
    public static Rect WorldBounds(IReadOnlyList<CapturedDraw> draws) =>
        draws.Select(d => d.LocalRect.Transformed(d.Transform)).DefaultIfEmpty(default).Aggregate(Union);

    /// <summary>
    /// A rectangle with neither width nor height counts as empty and is passed over. Otherwise the
    /// default one from a pose without quads would stretch the bounds to the world's origin. A flat
    /// one, with a single side at zero, still counts.
    /// </summary>
    static Rect Union(Rect a, Rect b) =>
        a.Width <= 0 && a.Height <= 0 ? b : b.Width <= 0 && b.Height <= 0 ? a : Rect.FromMinMax(System.Numerics.Vector2.Min(a.Min, b.Min), System.Numerics.Vector2.Max(a.Max, b.Max));
}
