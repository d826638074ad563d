using Engine;
using Engine.Injection;
using Engine.Templates;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _utils._FancyCustomExtencion;

/// <summary>
/// Lays out a pool of recycled cells along a 0..1 axis for a scroll position in item units: only
/// as many cells exist as fit on the axis, and a cell's content is refreshed only when the item
/// it shows changes. It can also run on cells placed in the scene beforehand.
/// </summary>
public abstract class CellScrollView<TItemData, TContext> : Behaviour where TContext : class, new()
{
    /// <summary>Distance between neighbouring cells on the 0..1 axis.</summary>
    public float cellInterval = 0.5f;

    /// <summary>Where position 0 lies on the axis.</summary>
    public float scrollOffset = 0.5f;

    public bool loop;
    public Transform? cellContainer;

    /// <summary>Use <see cref="readyCellsForPool"/> instead of instantiating <see cref="CellPrefab"/>.</summary>
    public bool isManualObjectsSet;

    public List<FancyCell<TItemData, TContext>> readyCellsForPool = [];

    protected readonly List<FancyCell<TItemData, TContext>> pool = [];
    protected bool initialized;
    protected float currentPosition;

    TemplateCatalog templates = null!;
    InjectionScope scope = null!;
    ILogger logger = null!;

    public void Construct(TemplateCatalog templates, InjectionScope scope, ILoggerFactory loggers)
    {
        this.templates = templates;
        this.scope = scope;
        logger = loggers.CreateLogger(GetType());
    }

    protected IList<TItemData> ItemsSource { get; set; } = [];

    protected TContext Context { get; } = new();

    /// <summary>The cells in use.</summary>
    public IReadOnlyList<FancyCell<TItemData, TContext>> Pool => pool;

    /// <summary>The key of the cell template.</summary>
    protected abstract string CellPrefab { get; }

    /// <summary>Runs at the first layout.</summary>
    protected virtual void Initialize() { }

    protected virtual void UpdateContents(IList<TItemData> itemsSource)
    {
        ItemsSource = itemsSource;
        Refresh();
    }

    protected virtual void Relayout() => UpdatePosition(currentPosition, false);

    protected virtual void Refresh() => UpdatePosition(currentPosition, true);

    protected virtual void UpdatePosition(float position) => UpdatePosition(position, false);

    void UpdatePosition(float position, bool forceRefresh)
    {
        if (!initialized)
        {
            initialized = true;
            Initialize();
        }
        currentPosition = position;
        var q = position - scrollOffset / cellInterval;
        var firstIndex = (int)MathF.Ceiling(q);
        var firstPosition = (MathF.Ceiling(q) - q) * cellInterval;
        if (firstPosition + pool.Count * cellInterval < 1) ResizePool(firstPosition);
        UpdateCells(firstPosition, firstIndex, forceRefresh);
    }

    void UpdateCells(float firstPosition, int firstIndex, bool forceRefresh)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            var index = firstIndex + i;
            var place = firstPosition + i * cellInterval;
            var cell = pool[CircularIndex(index, pool.Count)];
            if (loop) index = CircularIndex(index, ItemsSource.Count);
            if (index < 0 || index >= ItemsSource.Count || place > 1)
            {
                cell.SetVisible(false);
                continue;
            }
            if (forceRefresh || cell.Index != index || !cell.IsVisible)
            {
                cell.Index = index;
                cell.SetVisible(true);
                cell.UpdateContent(ItemsSource[index]);
            }
            cell.UpdatePosition(place);
        }
    }

    void ResizePool(float firstPosition)
    {
        if (isManualObjectsSet)
        {
            if (pool.Count > 0) return;
            pool.AddRange(readyCellsForPool);
            foreach (var cell in pool)
            {
                Prepare(cell);
                logger.LogDebug("Pooled the placed cell {Cell}", cell.Name);
            }
            return;
        }
        var needed = (int)MathF.Ceiling((1 - firstPosition) / cellInterval);
        var container = cellContainer ?? Transform;
        for (var i = pool.Count; i < needed; i++)
        {
            var made = templates.Get(CellPrefab).Instantiate(scope, container);
            var cell = made.GetComponent<FancyCell<TItemData, TContext>>() ?? throw new InvalidOperationException(string.Format(
                "FancyCell<{0}, {1}> component not found in {2}.", typeof(TItemData).FullName, typeof(TContext).FullName, CellPrefab));
            Prepare(cell);
            pool.Add(cell);
        }
    }

    void Prepare(FancyCell<TItemData, TContext> cell)
    {
        cell.SetContext(Context);
        cell.Initialize();
        cell.SetVisible(false);
    }

    /// <summary>i wrapped into 0 .. n − 1, also for negative i; 0 when there is nothing to wrap into.</summary>
    public static int CircularIndex(int i, int n)
    {
        if (n <= 0) return 0;
        return i < 0 ? n - 1 + (i + 1) % n : i % n;
    }
}
