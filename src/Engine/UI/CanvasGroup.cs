namespace Engine.UI;

/// <summary>
/// Settings for every interface object below it: an alpha that multiplies into their graphics,
/// and switches for taking pointer input. Nested groups multiply their alphas, and any group
/// that is not interactable or does not block raycasts turns that off for everything below it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    internal CanvasGroup? parentGroup;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Controls below take presses; off, they show disabled and ignore them (the pointer is still taken).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through everything below to what is behind, the scene included.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal float ChainAlpha
    {
        get
        {
            var a = 1f;
            for (var g = this; g is not null; g = g.parentGroup) a *= g.alpha;
            return a;
        }
    }

    internal bool ChainBlocksRaycasts
    {
        get
        {
            for (var g = this; g is not null; g = g.parentGroup)
                if (!g.BlocksRaycasts) return false;
            return true;
        }
    }

    /// <summary>Whether the groups around an object let its controls be used.</summary>
    internal static bool AllowInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }

    protected internal override void OnEnable() => World!.Renderers.MarkDirty();

    protected internal override void OnDisable() => World!.Renderers.MarkDirty();
}
