using System.Numerics;

namespace Engine.UI;

/// <summary>What a carousel shares with its cells: its size and the cells' size along its axis, and the cell events it listens to.</summary>
public sealed class CarouselContext
{
    /// <summary>The carousel's length along its axis, in canvas units.</summary>
    public float CarouselSize { get; set; }

    public Vector2 CellSize { get; set; }

    public ScrollDirection ScrollDirection { get; set; }

    public event Action<Component>? CellInstantiated;

    public event Action<Component>? CellRefreshed;

    public event Action<Component, bool>? CellVisibilityChanged;

    internal void RaiseInstantiated(Component cell) => CellInstantiated?.Invoke(cell);

    internal void RaiseRefreshed(Component cell) => CellRefreshed?.Invoke(cell);

    internal void RaiseVisibilityChanged(Component cell, bool visible) => CellVisibilityChanged?.Invoke(cell, visible);
}
