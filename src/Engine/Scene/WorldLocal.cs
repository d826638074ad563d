using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A static slot with one value per world, reached through the world the calling code belongs to
/// (that of its async flow, so also from a worker thread it started, else that of its thread):
/// worlds side by side (test hosts) never see each other's value, and a world's values go with it.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    readonly ConditionalWeakTable<World, T> values = new();

    /// <summary>The value of the current world; null with no current world or no value set.</summary>
    public T? Value => World.OfThisFlow is { } world ? Get(world) : null;

    public T? Get(World world) => values.TryGetValue(world, out var value) ? value : null;

    /// <summary>Sets the world's value; null clears it.</summary>
    public void Set(World world, T? value)
    {
        if (value is null) values.Remove(world);
        else values.AddOrUpdate(world, value);
    }

    /// <summary>Sets the value of the current world; null clears it.</summary>
    public void Set(T? value, [CallerMemberName] string? setter = null) =>
        Set(CurrentWorld(setter), value);

    /// <summary>The current world's value, made on first use.</summary>
    public T GetOrCreate(Func<T> create, [CallerMemberName] string? caller = null)
    {
        var world = CurrentWorld(caller);
        return values.TryGetValue(world, out var value) ? value : Create(world, create);
    }

    static World CurrentWorld(string? caller) =>
        World.OfThisFlow ?? throw new InvalidOperationException($"{caller} needs a current world: call it on the main thread of a world.");

    // Apart, so that finding the value does not make the closure that only creating it needs.
    T Create(World world, Func<T> create) => values.GetValue(world, _ => create());

    /// <summary>Clears the world's value if it is still this one, so a successor already in place stays.</summary>
    public void Clear(World world, T value)
    {
        if (ReferenceEquals(Get(world), value)) values.Remove(world);
    }

    /// <summary>Clears the value from every world still holding it, as its owner goes (from any thread).</summary>
    public void Release(T value)
    {
        foreach (var (world, held) in values)
            if (ReferenceEquals(held, value)) values.Remove(world);
    }
}
