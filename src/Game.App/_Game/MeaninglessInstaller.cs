using Engine;
using Engine.Injection;

namespace _Game;

/// <summary>An installer that binds nothing: a scene carrying it gets its own, empty scope.</summary>
public sealed class MeaninglessInstaller : Component, IInstaller
{
    public void Install(Bindings bind) { }
}
