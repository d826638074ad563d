namespace Engine.Rendering.PostProcessing;

/// <summary>Draws one effect of a camera's image; one renderer per effect and camera, made once.</summary>
public abstract class PostProcessEffectRenderer
{
    internal abstract void SetSettings(PostProcessEffectSettings settings);

    public abstract void Render(PostProcessRenderContext context);

    /// <summary>True when it can draw over its source as its destination; the main camera's image then needs no second texture.</summary>
    public virtual bool DrawsOverItsSource => false;
}

/// <summary>A renderer of the settings <typeparamref name="T"/>.</summary>
public abstract class PostProcessEffectRenderer<T> : PostProcessEffectRenderer where T : PostProcessEffectSettings
{
    /// <summary>The settings of this frame's volume.</summary>
    public T settings { get; private set; } = null!;

    internal sealed override void SetSettings(PostProcessEffectSettings value) => settings = (T)value;
}
