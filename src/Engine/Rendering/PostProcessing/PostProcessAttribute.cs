namespace Engine.Rendering.PostProcessing;

/// <summary>Registers an effect: put on its settings class, it names the renderer that draws those settings.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PostProcessAttribute(Type renderer, string menuItem) : Attribute
{
    public Type Renderer { get; } = renderer;

    /// <summary>How the effect is listed, such as "Custom/Glow Outline".</summary>
    public string MenuItem { get; } = menuItem;
}
