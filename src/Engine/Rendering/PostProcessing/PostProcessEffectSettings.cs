namespace Engine.Rendering.PostProcessing;

/// <summary>The settings of one effect in a profile; the effect runs while it is <see cref="active"/> and <see cref="enabled"/>.</summary>
public abstract class PostProcessEffectSettings
{
    public BoolParameter enabled = new(true);

    public bool active = true;
}
