using Engine;

namespace GlowOutlinePP.Runtime;

/// <summary>A shared instance made with the type's parameterless constructor on first use; one per world, so worlds side by side never share it.</summary>
public abstract class SingletonProtected<T> where T : SingletonProtected<T>, new()
{
    static readonly WorldLocal<T> _instance = new();

    public static T Instance => _instance.GetOrCreate(static () => new T());
}
