/*
 * Turns the scroller's position, counted in cards, into laid-out cells and an active card index.
 * Setup hands in the data, and the first layout runs Initialize, which fits the cell interval to
 * the container and subscribes to the scroller. From then on drags, dot taps, ScrollTo and the
 * automatic loop move the scroller, and OnScrolled answers by placing the cells and raising
 * ActiveCellChanged. _scrollCoroutine holds a requested move and _autoScrollCoroutine the
 * repeating loop; a drag along the axis stops both, and its end snaps to a card and may restart
 * the loop.
 */
using System.Collections;
using System.Numerics;
using _UI;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _utils._FancyCustomExtencion;

/// <summary>
/// A carousel of cards the player drags or flicks: it snaps to the nearest card (or the next one
/// after a flick), can advance by itself, and tells a progress view which card is centred.
/// </summary>
public abstract class MyCarouselView<TItemData, TCell> : CellScrollView<TItemData, CarouselContext>
    where TCell : CarouselCell<TItemData>
{
    /// <summary>A drag ending faster than this (pixels per frame) is a flick to the next card.</summary>
    public const float FlickThreshold = 3f;

    public Color cellRectColor = Color.White;
    public Scroller _scroller = null!;
    public string _cellPrefab = "";
    public Vector2 _cellSize = new(100, 100);
    public float _cellSpacing = 30f;
    public float _snapAnimationDuration = 0.2f;
    public Ease _snapAnimationType = Ease.OutQuad;
    public bool _autoScrollingEnabled;
    public float _autoScrollingIntervalSec = 3f;
    public bool _inverseAutoScrollingDirection;
    public CarouselProgressView? _progressView;
    public bool _progressViewInteraction;

    int _activeCellIndex = -1;
    Coroutine? _autoScrollCoroutine;
    Coroutine? _scrollCoroutine;
    bool _draggableCache;
    /// <summary>
    /// Last non-zero step of the drag, used when the final pointer event carries no movement.
    /// </summary>
    Vector2 lastDragDelta;
    readonly Action<float> onScrolled;
    readonly Action<int> onProgressViewElementClicked;
    readonly Action<InterfacePointer> onBeginDrag, onDrag, onEndDrag;

    protected MyCarouselView()
    {
        onScrolled = OnScrolled;
        onProgressViewElementClicked = OnProgressViewElementClicked;
        onBeginDrag = OnBeginDrag;
        onDrag = OnDrag;
        onEndDrag = OnEndDrag;
    }

    public event Action<int>? ActiveCellChanged;
    public event Action? DataChanged;
    public event Action<Component>? CarouselCellInstantiated;
    public event Action<Component>? CarouselCellRefreshed;
    public event Action<Component, bool>? CarouselCellVisibilityChanged;

    public int DataCount { get; private set; }

    /// <summary>A drag along the axis is in progress.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// Covers moves begun by ScrollTo; a move of the automatic loop runs inside
    /// _autoScrollCoroutine instead.
    /// </summary>
    public bool IsScrolling => _scrollCoroutine is { IsDone: false };

    public bool IsAutoScrolling => _autoScrollCoroutine is { IsDone: false };

    public bool Draggable => _scroller.Draggable;

    public ScrollDirection ScrollDirection => _scroller.ScrollDirection;

    /// <summary>The scroller's position rounded to the nearest card, halves to the even one.</summary>
    public int ActiveCellPosition => (int)MathF.Round(_scroller.Position, MidpointRounding.ToEven);

    /// <summary>
    /// With 5 cards, position 4.6 rounds to 5 and wraps to index 0.
    /// </summary>
    public int ActiveCellIndex => CircularIndex(ActiveCellPosition, DataCount);

    protected override string CellPrefab => _cellPrefab;

    public virtual void Setup(IList<TItemData> data)
    {
        // Set before UpdateContents, because the first layout runs Initialize, which wraps the
        // active index by this count.
        DataCount = data.Count;
        UpdateContents(data);
        _scroller.TotalCount = DataCount;
        DataChanged?.Invoke();
        _progressView?.Setup(DataCount);
    }

    /// <summary>
    /// Runs once, before the first layout reads cellInterval, so the interval set here already
    /// applies to that layout.
    /// </summary>
    protected override void Initialize()
    {
        cellContainer ??= Transform;
        var container = cellContainer.SceneObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
        var horizontal = _scroller.ScrollDirection == ScrollDirection.Horizontal;
        var carouselSize = horizontal ? container.X : container.Y;
        // The interval below reduces to 0.5 * (cellLength + _cellSpacing) / carouselSize: a
        // container of 400 with cells of 100 and spacing 30 gives 0.1625.
        var cellLength = horizontal ? _cellSize.X : _cellSize.Y;
        // An unsized container would spread the cells infinitely apart: they keep the default interval then.
        if (carouselSize > 0) cellInterval = 0.5f / carouselSize * _cellSpacing + (0.5f - 0.5f / carouselSize * (carouselSize - cellLength));
        _scroller.Loop = loop;
        if (carouselSize > 0) _scroller.ScrollSensitivity = carouselSize / (cellLength + _cellSpacing);

        Context.CarouselSize = carouselSize;
        Context.CellSize = _cellSize;
        Context.ScrollDirection = _scroller.ScrollDirection;
        Context.CellInstantiated += cell => CarouselCellInstantiated?.Invoke(cell);
        Context.CellRefreshed += cell => CarouselCellRefreshed?.Invoke(cell);
        Context.CellVisibilityChanged += (cell, visible) => CarouselCellVisibilityChanged?.Invoke(cell, visible);

        _activeCellIndex = ActiveCellIndex;
        // Announces the starting card, since OnScrolled reports only changes from it.
        ActiveCellChanged?.Invoke(_activeCellIndex);
        _scroller.OnValueChanged(onScrolled);
        if (_autoScrollingEnabled) StartAutoScrolling();
        if (_progressView is ClickableCarouselProgressView clickable) clickable.AddElementClickedListener(onProgressViewElementClicked);
    }

    protected override void OnEnable()
    {
        // Must be in place before the first Setup for the progress view to hear the starting index
        // raised in Initialize.
        if (_progressView is not null) ActiveCellChanged += _progressView.SetActiveIndex;
        _scroller.DragBegan += onBeginDrag;
        _scroller.Dragged += onDrag;
        _scroller.DragEnded += onEndDrag;
    }

    protected override void OnDisable()
    {
        if (_progressView is not null) ActiveCellChanged -= _progressView.SetActiveIndex;
        _scroller.DragBegan -= onBeginDrag;
        _scroller.Dragged -= onDrag;
        _scroller.DragEnded -= onEndDrag;
        // Once unsubscribed, the end of the drag is not heard, so the flag is cleared here.
        IsDragging = false;
    }

    protected override void OnDestroy()
    {
        if (_progressView is ClickableCarouselProgressView clickable) clickable.RemoveElementClickedListener(onProgressViewElementClicked);
    }

    public virtual void OnBeginDrag(InterfacePointer pointer)
    {
        _draggableCache = _scroller.Draggable;
        lastDragDelta = Vector2.Zero;
        // A scroller that cannot be dragged takes no part in the drag: nothing stops and nothing is left to restart.
        if (!_draggableCache) return;
        var moved = pointer.Position - pointer.PressPosition;
        // The longer side decides, and a tie counts as along the axis: in a horizontal carousel a
        // move of (4, 10) is across, (10, 10) is not.
        var across = ScrollDirection == ScrollDirection.Horizontal ? MathF.Abs(moved.Y) > MathF.Abs(moved.X) : MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        if (across)
        {
            _scroller.Draggable = false;
            return;
        }
        StopScrollAnimation();
        StopAutoScrolling();
        IsDragging = true;
    }

    public virtual void OnDrag(InterfacePointer pointer)
    {
        if (pointer.Delta != Vector2.Zero) lastDragDelta = pointer.Delta;
    }

    public virtual void OnEndDrag(InterfacePointer pointer)
    {
        _scroller.Draggable = _draggableCache;
        if (!_draggableCache) return;
        var delta = pointer.Delta != Vector2.Zero ? pointer.Delta : lastDragDelta;
        // Screen pixels run down; the axis runs up, as a vertical carousel counts.
        var d = ScrollDirection == ScrollDirection.Horizontal ? delta.X : -delta.Y;
        ScrollTo(SnapTarget(_scroller.Position, d, DataCount, loop, ScrollDirection), _snapAnimationDuration, _snapAnimationType, null);
        if (_autoScrollingEnabled) StartAutoScrolling();
        IsDragging = false;
    }

    /// <summary>
    /// Where a drag ending at <paramref name="position"/> with the last pointer step <paramref name="d"/> settles:
    /// a flick goes on to the next card its way, anything slower to the nearest card.
    /// </summary>
    public static float SnapTarget(float position, float d, int dataCount, bool loop, ScrollDirection direction)
    {
        var up = MathF.Ceiling(position);
        var down = MathF.Floor(position);
        if (!loop)
        {
            // Keeps a flick within the row: at 4.2 of 5 cards, up is 4 rather than 5.
            up = Math.Min(up, dataCount - 1);
            down = Math.Max(down, 0);
        }
        var horizontal = direction == ScrollDirection.Horizontal;
        // Moving the pointer left brings in the next card, so a negative horizontal d goes up; a
        // vertical d was flipped by OnEndDrag, so there positive goes up. Horizontally at 1.3, a
        // step of -5 gives 2, +5 gives 1, and -2 rounds to 1.
        if (d < -FlickThreshold) return horizontal ? up : down;
        if (d > FlickThreshold) return horizontal ? down : up;
        return MathF.Round(position, MidpointRounding.ToEven);
    }

    public virtual void ScrollToBefore(float duration, Ease easeType, Action? onComplete)
    {
        // Counts from the nearest card, even in mid-move. When looping from card 0 the target is
        // -1, which becomes the last card when the move ends.
        var target = ActiveCellPosition - 1f;
        if (target < 0 && !loop) target = 0;
        ScrollTo(target, duration, easeType, onComplete);
    }

    public virtual void ScrollToAfter(float duration, Ease easeType, Action? onComplete)
    {
        var target = ActiveCellPosition + 1f;
        if (!loop) target = Math.Min(target, DataCount - 1);
        ScrollTo(target, duration, easeType, onComplete);
    }

    /// <summary>Animates the scroller to <paramref name="position"/>; a duration of 0 or less only completes.</summary>
    public virtual void ScrollTo(float position, float duration, Ease easeType, Action? onComplete)
    {
        if (duration <= 0)
        {
            onComplete?.Invoke();
            return;
        }
        // Replaces the requested move still running, whose onComplete is then not called. The
        // automatic loop is left alone, so a caller that needs the scroller to itself stops it
        // first, as the dot tap does.
        StopScrollAnimation();
        _scrollCoroutine = StartCoroutine(ScrollAnimation(position, duration, easeType, () =>
        {
            // Cleared before the callback: onComplete may call ScrollTo, and clearing afterwards
            // would lose the new move's handle.
            _scrollCoroutine = null;
            onComplete?.Invoke();
        }));
    }

    public void StartAutoScrolling()
    {
        StopAutoScrolling();
        _autoScrollCoroutine = StartCoroutine(AutoScrolling());
    }

    /// <summary>Stops the loop, and with it the move it is making.</summary>
    public void StopAutoScrolling()
    {
        StopCoroutine(_autoScrollCoroutine);
        _autoScrollCoroutine = null;
    }

    /// <summary>Where a scroll to <paramref name="p"/> comes to rest: wrapped into 0 .. n; 0 with no data.</summary>
    public static float CircularPosition(float p, int n)
    {
        if (n <= 0) return 0;
        // With n = 5, -1 gives 0 % 5 + 5 - 1 = 4, and 5 gives 0.
        return p < 0 ? (p + 1) % n + n - 1 : p % n;
    }

    void OnScrolled(float position)
    {
        UpdatePosition(position);
        // Cells are placed on every change, but the event waits until the rounded card differs:
        // going from 1.4 to 1.6 turns 1 into 2.
        if (ActiveCellIndex == _activeCellIndex) return;
        _activeCellIndex = ActiveCellIndex;
        ActiveCellChanged?.Invoke(_activeCellIndex);
    }

    void OnProgressViewElementClicked(int index)
    {
        if (!_progressViewInteraction) return;
        StopAutoScrolling();
        ScrollTo(index, _snapAnimationDuration, _snapAnimationType, () =>
        {
            // Restarted on arrival, so the interval counts from the end of the move. If a drag
            // cuts the move short, OnEndDrag restarts the loop instead.
            if (_autoScrollingEnabled) StartAutoScrolling();
        });
    }

    IEnumerator AutoScrolling()
    {
        while (true)
        {
            yield return new WaitForSeconds(_autoScrollingIntervalSec);
            float target = ActiveCellPosition + (_inverseAutoScrollingDirection ? -1 : 1);
            // Without looping, the target stays on the end card once it is reached. Math.Max keeps
            // the upper bound at 0 when there is no data, because Math.Clamp throws if max is
            // below min.
            if (!loop) target = Math.Clamp(target, 0, Math.Max(0, DataCount - 1));
            yield return ScrollAnimation(target, _snapAnimationDuration, _snapAnimationType, null);
        }
    }

    IEnumerator ScrollAnimation(float target, float duration, Ease easeType, Action? onComplete) =>
        MyAnimationUtils.CreateFloatAnimationRoutine(_scroller.Position, target, duration, easeType, value => _scroller.Position = value, () =>
        {
            // The move runs to the unwrapped target and wraps only here: from card 4 of 5 it goes
            // on to 5, then becomes 0, instead of running back over the whole row. Wrapping comes
            // before onComplete, so the callback sees the final position.
            _scroller.Position = CircularPosition(target, DataCount);
            onComplete?.Invoke();
        });

    void StopScrollAnimation()
    {
        StopCoroutine(_scrollCoroutine);
        _scrollCoroutine = null;
    }
}
