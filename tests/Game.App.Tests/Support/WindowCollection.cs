namespace Game.App.Tests.Support;

/// <summary>Tests that open the real window: raylib has one per process, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
