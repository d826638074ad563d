using System.Numerics;

namespace Engine.Templates;

/// <summary>
/// A fluent handle on one object of a tree being built. Every step returns the handle, so a line
/// of scene code reads as the object it makes; it converts to its <see cref="SceneObject"/>.
/// Modules add steps as extension methods: <c>static ObjectBuilder Sprite(this ObjectBuilder o, string key)</c>
/// adds its component to <see cref="Object"/> and returns <c>o</c>.
/// </summary>
public readonly struct ObjectBuilder
{
    internal ObjectBuilder(SceneBuilder builder, SceneObject sceneObject)
    {
        Builder = builder;
        Object = sceneObject;
    }

    /// <summary>The builder of the whole tree, for steps that start further objects.</summary>
    public SceneBuilder Builder { get; }

    public SceneObject Object { get; }

    public Transform Transform => Object.Transform;

    public static implicit operator SceneObject(ObjectBuilder builder) => builder.Object;

    /// <summary>A new child of this object; the returned handle is the child's.</summary>
    public ObjectBuilder Child(string name) => new(Builder, new SceneObject(name, Object.Transform));

    public ObjectBuilder Add<T>() where T : Component, new()
    {
        Object.AddComponent<T>();
        return this;
    }

    public ObjectBuilder Add<T>(Action<T> configure) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(configure);
        configure(Object.AddComponent<T>());
        return this;
    }

    /// <summary>Adds a component and hands it out, for wiring it to other objects of the tree.</summary>
    public ObjectBuilder Add<T>(out T component) where T : Component, new()
    {
        component = Object.AddComponent<T>();
        return this;
    }

    public ObjectBuilder LocalPosition(float x, float y, float z = 0)
    {
        Object.Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public ObjectBuilder LocalScale(float uniform) => LocalScale(uniform, uniform);

    public ObjectBuilder LocalScale(float x, float y)
    {
        Object.Transform.LocalScale = new Vector3(x, y, 1);
        return this;
    }

    public ObjectBuilder SetActive(bool active)
    {
        Object.SetActive(active);
        return this;
    }

    public override string ToString() => Object.Name;
}
