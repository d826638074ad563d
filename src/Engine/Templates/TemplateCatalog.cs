/*
 * Maps string keys to Template objects, filled by direct Register calls or by scanning assemblies
 * for marked classes. Both routes end in the Register overload that takes a SceneBuilder function,
 * so the key check and the refusal of duplicates sit in one place. Registering only stores the
 * builder; it first runs when Template.Build is called.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Templates;

/// <summary>Templates by key: registered in code or found through <see cref="TemplateAttribute"/>.</summary>
public sealed class TemplateCatalog
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Ordinal keys are case-sensitive: "Enemy" and "enemy" are two templates.
    /// </summary>
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public void Register(string key, Func<SceneBuilder, SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(build);
        if (!templates.TryAdd(key, new Template(key, build)))
            throw new InvalidOperationException($"Template '{key}' is registered twice.");
    }

    public void Register(string key, Func<SceneObject> build)
    {
        // Checked here because the wrapping lambda is never null, so a null build would otherwise
        // surface only at the first Build.
        ArgumentNullException.ThrowIfNull(build);
        Register(key, _ => build());
    }

    /// <summary>Registers every static class marked with <see cref="TemplateAttribute"/> in the assemblies.</summary>
    public void RegisterMarked(params IEnumerable<Assembly> assemblies)
    {
        // Registers as it scans, so a throw partway leaves the earlier templates in the catalog.
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (type.GetCustomAttribute<TemplateAttribute>() is { } marker) Register(marker.Key, BuilderOf(type, marker.Key));
    }

    public bool Contains(string key) => templates.ContainsKey(key);

    public bool TryGet(string key, [NotNullWhen(true)] out Template? template) => templates.TryGetValue(key, out template);

    public Template Get(string key) =>
        templates.TryGetValue(key, out var template) ? template : throw new KeyNotFoundException($"No template '{key}'.");

    static Func<SceneBuilder, SceneObject> BuilderOf(Type type, string key)
    {
        // Reflection has no static flag for types; a C# static class shows as both abstract and
        // sealed.
        if (!(type.IsAbstract && type.IsSealed))
            throw new InvalidOperationException($"Template '{key}': '{type.Name}' must be a static class.");
        // Tried first, so it wins when a class has both forms; another return type falls through
        // to the next check.
        if (type.GetMethod("Build", StaticMethods, [typeof(SceneBuilder)]) is { } withBuilder && withBuilder.ReturnType == typeof(SceneObject))
            return withBuilder.CreateDelegate<Func<SceneBuilder, SceneObject>>();
        if (type.GetMethod("Build", StaticMethods, Type.EmptyTypes) is { } plain && plain.ReturnType == typeof(SceneObject))
        {
            var build = plain.CreateDelegate<Func<SceneObject>>();
            return _ => build();
        }
        throw new InvalidOperationException($"Template '{key}': '{type.Name}' needs a static 'SceneObject Build(SceneBuilder)' or 'SceneObject Build()' method.");
    }
}
