namespace Engine.Raylib.Tests.Hosting;

/// <summary>Raylib has one window and one sound device per process: tests that open them take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
