using Engine.Injection;

namespace Engine.Tests.Support;

/// <summary>An installer written inline in a test.</summary>
public sealed class Installer(Action<Bindings> install) : IInstaller
{
    public void Install(Bindings bind) => install(bind);
}
