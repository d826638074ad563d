using _CoreServicesAndTools._MainInfrastructure;
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace _utils._DebugTools;

/// <summary>Lines that show testers where colliders and drop areas are.</summary>
public static class MyGizmos
{
    const int CirclePoints = 30;
    static readonly Color ColliderColor = new(0, 1, 0, 1);

    /// <summary>A closed circle of <paramref name="radius"/> around <paramref name="centerPos"/>, drawn over the scene.</summary>
    public static LineRenderer HighlightPlacingArea(Vector3 centerPos, float radius, Color color, Transform parent, string name)
    {
        var line = new LineRenderer
        {
            StartColor = color,
            EndColor = color,
            SortingLayerName = GameSortingLayers.VeryTop,
            SortingOrder = 100,
            UseWorldSpace = true,
            Width = radius * 0.05f,
            Loop = true,
        };
        new SceneObject("Line_Circ_" + name, parent).AddComponent(line);
        line.Transform.LocalScale = Vector3.One;
        updateLine(line, centerPos, radius);
        return line;
    }

    /// <summary>Moves the circle to <paramref name="centerPos"/> with <paramref name="radius"/>; does nothing once the line is gone.</summary>
    public static void updateLine(LineRenderer? lineCirc, Vector3 centerPos, float radius)
    {
        if (lineCirc is null || lineCirc.SceneObject.IsDestroyed) return;
        lineCirc.Transform.Position = centerPos;
        var origin = lineCirc.UseWorldSpace ? new Vector2(centerPos.X, centerPos.Y) : Vector2.Zero;
        Span<Vector3> points = stackalloc Vector3[CirclePoints];
        for (var k = 0; k < CirclePoints; k++)
        {
            var angle = k * 2 * MathF.PI / CirclePoints;
            points[k] = new Vector3(origin.X + radius * MathF.Cos(angle), origin.Y + radius * MathF.Sin(angle), 0);
        }
        lineCirc.SetPositions(points);
    }

    /// <summary>
    /// Outlines a box or polygon collider with a line on a child of <paramref name="item"/>; other
    /// shapes draw nothing. The child turns and scales with the item, so its points are the
    /// collider's own local corners, never turned again.
    /// </summary>
    public static void VisualizeCollider(Transform item, Collider2D collider)
    {
        Vector3[] points;
        switch (collider)
        {
            case BoxCollider2D box:
                var half = box.Size / 2;
                points =
                [
                    Corner(box.Offset + new Vector2(-half.X, half.Y)),
                    Corner(box.Offset + half),
                    Corner(box.Offset + new Vector2(half.X, -half.Y)),
                    Corner(box.Offset - half),
                ];
                break;
            case PolygonCollider2D polygon:
                points = new Vector3[polygon.Points.Length];
                for (var i = 0; i < points.Length; i++) points[i] = Corner(polygon.Offset + polygon.Points[i]);
                LogPolygon(item, points);
                break;
            default:
                return;
        }

        var line = new LineRenderer
        {
            StartColor = ColliderColor,
            EndColor = ColliderColor,
            SortingLayerName = GameSortingLayers.VeryTop,
            SortingOrder = 300,
            UseWorldSpace = false,
            Width = 0.1f,
            Loop = true,
        };
        new SceneObject("Collider for " + item.SceneObject.Name, item).AddComponent(line);
        line.Transform.LocalPosition = Vector3.Zero;
        line.Transform.LocalScale = Vector3.One;
        line.SetPositions(points);
    }

    static Vector3 Corner(Vector2 p) => new(p, 0);

    static void LogPolygon(Transform item, Vector3[] points)
    {
        if (World.Current?.Logger is not { } logger || !logger.IsEnabled(LogLevel.Debug)) return;
        logger.LogDebug("Collider outline of '{Item}': {Count} points", item.SceneObject.Name, points.Length);
        foreach (var p in points) logger.LogDebug("({X}, {Y})", p.X, p.Y);
        logger.LogDebug("----");
    }
}
