using System.Numerics;
using Engine.Events;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A choice among <see cref="Options"/>: a click opens a list of them below the control, over
/// everything else; picking one sets <see cref="Value"/> and closes it, and so does a tap anywhere
/// outside the list (which reaches nothing else). The items' labels take the caption's font,
/// size and colour; the list is framed like the field and its items sit as far in as the caption.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The list's canvas order: above any canvas of the game's.</summary>
    public const int ListSortingOrder = short.MaxValue;

    public readonly SceneEvent<int> onValueChanged = new();

    int value;
    SceneObject? list;
    SceneObject? blocker;

    public List<string> Options { get; } = [];

    /// <summary>The index of the chosen option; set to one outside the options, it is clamped to them.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Shows the chosen option.</summary>
    public UIText? CaptionText { get; set; }

    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.White;

    /// <summary>The background of the chosen option's item in the list; the others have none.</summary>
    public Color ChosenItemColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>In canvas units.</summary>
    public float ItemHeight { get; set; } = 60f;

    /// <summary>A longer list scrolls.</summary>
    public float MaxListHeight { get; set; } = 400f;

    public bool IsExpanded => list is not null;

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Shows the caption of the chosen option; call after changing <see cref="Options"/>.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Text = value < Options.Count ? Options[value] : "";
    }

    public void Show()
    {
        if (IsExpanded || !IsInteractable) return;
        var canvas = GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{this} is on no canvas.");
        blocker = BuildBlocker(canvas.Root);
        list = BuildList();
    }

    public void Hide()
    {
        Close(list);
        Close(blocker);
        (list, blocker) = (null, null);
    }

    /// <summary>Switched off first, so the frame it closes in neither draws nor hits it.</summary>
    static void Close(SceneObject? o)
    {
        if (o is null) return;
        o.SetActive(false);
        o.Destroy();
    }

    void IPointerClickHandler.OnPointerClick(InterfacePointer pointer) => Show();

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    void Set(int index, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(index, 0, Options.Count - 1);
        if (clamped == value) return;
        value = clamped;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(clamped);
    }

    void Pick(int index)
    {
        Value = index;
        Hide();
    }

    SceneObject BuildBlocker(Canvas root)
    {
        var o = new SceneObject("Blocker", root.Transform);
        var rect = o.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        o.AddComponent<Canvas>().SortingOrder = ListSortingOrder - 1;
        o.AddComponent(new Image { Color = Color.Clear });
        o.AddComponent(new OutsideTap(this));
        return o;
    }

    SceneObject BuildList()
    {
        var padding = CaptionInset();
        var height = Math.Min(MaxListHeight, ItemHeight * Options.Count + 2 * padding);
        var o = new SceneObject("Dropdown List", Transform);
        Stretch(o.AddComponent<RectTransform>(), new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), 0, height);
        o.AddComponent<Canvas>().SortingOrder = ListSortingOrder;
        var field = GetComponent<Image>();
        o.AddComponent(new Image { Sprite = ListSprite, Color = ListColor, Type = field?.Type ?? ImageType.Simple, Border = field?.Border ?? default });

        // The items scroll inside the frame, inset from it as the caption is from the field, and are cut off at its inner edge.
        var viewport = new SceneObject("Viewport", o.Transform);
        var viewportRect = viewport.AddComponent<RectTransform>();
        (viewportRect.AnchorMin, viewportRect.AnchorMax, viewportRect.SizeDelta) = (Vector2.Zero, Vector2.One, new Vector2(-2 * padding, -2 * padding));
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var content = new SceneObject("Content", viewport.Transform);
        var contentRect = content.AddComponent<RectTransform>();
        Stretch(contentRect, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), 0, ItemHeight * Options.Count);
        scroll.Content = contentRect;

        for (var i = 0; i < Options.Count; i++)
        {
            var item = new SceneObject($"Item {i}: {Options[i]}", content.Transform);
            Stretch(item.AddComponent<RectTransform>(), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), -i * ItemHeight, ItemHeight);
            item.AddComponent(new Image { Color = i == value ? ChosenItemColor : Color.Clear });
            var index = i;
            item.AddComponent<Button>().onClick.AddListener(() => Pick(index));
            if (CaptionText is { } caption) AddLabel(item, caption, Options[i]);
        }
        return o;
    }

    /// <summary>How far the caption's left edge is in from the field's, in canvas units; 0 without a caption.</summary>
    float CaptionInset()
    {
        if (CaptionText is null) return 0f;
        var field = GetComponent<RectTransform>();
        if (field is null) return 0f;
        var inset = CaptionText.RectTransform.CanvasRect.X - field.CanvasRect.X;
        return Math.Max(0f, inset);
    }

    static void AddLabel(SceneObject item, UIText caption, string option)
    {
        var o = new SceneObject("Label", item.Transform);
        Stretch(o.AddComponent<RectTransform>(), Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), 0, 0);
        var label = new UIText
        {
            FontMaterial = caption.FontMaterial,
            FontSize = caption.FontSize,
            AutoSize = caption.AutoSize,
            FontSizeMin = caption.FontSizeMin,
            FontSizeMax = caption.FontSizeMax,
            HorizontalAlignment = caption.HorizontalAlignment,
            VerticalAlignment = caption.VerticalAlignment,
            WordWrap = caption.WordWrap,
            Overflow = caption.Overflow,
            Color = caption.Color,
            Text = option,
        };
        if (caption.Fonts is { } fonts) label.Construct(fonts);
        o.AddComponent(label);
    }

    static void Stretch(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, float y, float height)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>The invisible cover behind an open list: a tap on it closes the list.</summary>
    sealed class OutsideTap(Dropdown dropdown) : Behaviour, IPointerClickHandler
    {
        void IPointerClickHandler.OnPointerClick(InterfacePointer pointer) => dropdown.Hide();
    }
}
