namespace Engine.Templates;

/// <summary>
/// Registers a static class as the builder of a template: it has a static <c>Build(SceneBuilder)</c>
/// or <c>Build()</c> method returning the root <see cref="SceneObject"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
