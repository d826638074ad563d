using System.Numerics;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;

namespace Engine.UI;

/// <summary>Scene-builder steps for interface objects.</summary>
public static class InterfaceSteps
{
    /// <summary>A screen-space canvas scaled from the 1920 x 1080 reference resolution by the screen's height.</summary>
    public static ObjectBuilder Canvas(this ObjectBuilder o, int sortingOrder = 0)
    {
        RectOf(o);
        o.Object.AddComponent<Canvas>().SortingOrder = sortingOrder;
        o.Object.AddComponent<CanvasScaler>();
        return o;
    }

    /// <summary>Places the object in its parent's rectangle (see <see cref="RectTransform"/>).</summary>
    public static ObjectBuilder Rect(this ObjectBuilder o, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = RectOf(o);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>An image of the sprite with this key; a plain rectangle of the colour without one.</summary>
    public static ObjectBuilder Image(this ObjectBuilder o, string? spriteKey, Color? color = null)
    {
        RectOf(o);
        o.Object.AddComponent(new Image { Sprite = spriteKey is null ? null : new Sprite(spriteKey), Color = color ?? Color.White });
        return o;
    }

    public static ObjectBuilder Text(this ObjectBuilder o, string text, string fontMaterial, float fontSize = 36f,
        HorizontalAlignment horizontal = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle, Color? color = null)
    {
        RectOf(o);
        o.Object.AddComponent(new UIText
        {
            Text = text,
            FontMaterial = new FontMaterial(fontMaterial),
            FontSize = fontSize,
            HorizontalAlignment = horizontal,
            VerticalAlignment = vertical,
            Color = color ?? Color.White,
        });
        return o;
    }

    /// <summary>A button tinting the object's graphic; <paramref name="onClick"/> becomes its first listener.</summary>
    public static ObjectBuilder Button(this ObjectBuilder o, Action? onClick = null)
    {
        var button = o.Object.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddListener(onClick);
        return o;
    }

    public static ObjectBuilder Toggle(this ObjectBuilder o, bool isOn = false, Action<bool>? onValueChanged = null)
    {
        var toggle = o.Object.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        if (onValueChanged is not null) toggle.onValueChanged.AddListener(onValueChanged);
        return o;
    }

    public static ObjectBuilder CanvasGroup(this ObjectBuilder o, float alpha = 1f, bool interactable = true, bool blocksRaycasts = true)
    {
        o.Object.AddComponent(new CanvasGroup { Alpha = alpha, Interactable = interactable, BlocksRaycasts = blocksRaycasts });
        return o;
    }

    /// <summary>A scroll view clipping to its own rectangle; mark its content child with <see cref="ScrollContent"/>.</summary>
    public static ObjectBuilder ScrollRect(this ObjectBuilder o, bool horizontal = false, bool vertical = true)
    {
        RectOf(o);
        o.Object.AddComponent<RectMask>();
        var scroll = o.Object.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return o;
    }

    /// <summary>Makes this object the content of the scroll view it is a child of.</summary>
    public static ObjectBuilder ScrollContent(this ObjectBuilder o)
    {
        var scroll = o.Transform.Parent?.SceneObject.GetComponent<ScrollRect>()
            ?? throw new InvalidOperationException($"'{o.Object.Name}' is not a child of a scroll view.");
        scroll.Content = RectOf(o);
        return o;
    }

    /// <summary>A dropdown of these options; its caption is the first interface text on the object or below it.</summary>
    public static ObjectBuilder Dropdown(this ObjectBuilder o, IEnumerable<string> options, int value = 0, Action<int>? onValueChanged = null)
    {
        var dropdown = o.Object.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        dropdown.CaptionText = o.Object.GetComponentInChildren<UIText>(includeInactive: true);
        dropdown.SetValueWithoutNotify(value);
        if (onValueChanged is not null) dropdown.onValueChanged.AddListener(onValueChanged);
        return o;
    }

    static RectTransform RectOf(ObjectBuilder o) => o.Object.GetComponent<RectTransform>() ?? o.Object.AddComponent<RectTransform>();
}
