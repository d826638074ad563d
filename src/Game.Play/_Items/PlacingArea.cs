using System.Numerics;
using Engine;
using Microsoft.Extensions.Logging;

namespace _Items;

/// <summary>The placing circle shared by the drag items: its rescaling and its strict 2D test.</summary>
static class PlacingArea
{
    const int MaxLevels = 4001;

    /// <summary>
    /// The authored radius scaled by the nearest location scale above <paramref name="item"/>;
    /// unchanged when there is none, or when its origin scale is zero (logged).
    /// </summary>
    public static float Rescaled(Transform item, float originRadius, float currentRadius)
    {
        var parent = item.Parent;
        for (var level = 0; parent is not null; level++, parent = parent.Parent)
        {
            if (level >= MaxLevels)
            {
                item.World?.Logger.LogWarning("isnull");
                return currentRadius;
            }
            if (parent.SceneObject.GetComponent<ILocationScale>() is not { } scale) continue;
            if (scale.OriginScale == 0f)
            {
                item.World?.Logger.LogError("The location scale above {Name} has a zero origin scale; its placing radius stays {Radius}", item.Name, currentRadius);
                return currentRadius;
            }
            return originRadius * (parent.LocalScale.X / scale.OriginScale);
        }
        return currentRadius;
    }

    public static bool Contains(Vector3 centre, Vector3 point, float radius) =>
        Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(point.X, point.Y)) < radius;
}
