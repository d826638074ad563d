namespace Game.App.Tests._Game;

/// <summary>The dispatcher and the consent window's manager are process-wide, so their tests never run side by side.</summary>
[CollectionDefinition(Name)]
public sealed class DispatcherCollection
{
    public const string Name = "Main-thread dispatcher";
}
