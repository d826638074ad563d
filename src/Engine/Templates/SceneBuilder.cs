namespace Engine.Templates;

/// <summary>
/// What a template builder is given: it starts each tree. The fluent steps live on
/// <see cref="ObjectBuilder"/>; modules add their own steps there as extension methods.
/// </summary>
public sealed class SceneBuilder
{
    internal SceneBuilder() { }

    /// <summary>A new detached root object.</summary>
    public ObjectBuilder Object(string name) => new(this, new SceneObject(name));
}
