using Engine.Rendering;

namespace _Items;

/// <summary>A renderer and the layer and order it had when recorded, so it can be lifted and put back.</summary>
public sealed class ObjectAndLayerPair
{
    public ObjectAndLayerPair(Renderer renderer)
    {
        ObjectRenderer = renderer;
        DefaultSortingLayerName = renderer.SortingLayerName;
        DefaultSortingOrder = renderer.SortingOrder;
    }

    public Renderer ObjectRenderer { get; }

    public string DefaultSortingLayerName { get; }

    public int DefaultSortingOrder { get; }

    public void ChangeLayer(string layerName, int sortingOrder)
    {
        ObjectRenderer.SortingLayerName = layerName;
        ObjectRenderer.SortingOrder = sortingOrder;
    }

    public void BringToDefault() => ChangeLayer(DefaultSortingLayerName, DefaultSortingOrder);
}
