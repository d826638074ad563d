/*
 * Checks that finding an object by name, collecting components from the active and the persistent
 * scene, and injecting a tree allocate nothing once warm.
 */
using Engine.Injection;
using Engine.Tests.Support;

namespace Engine.Tests.Scene;

public sealed class FinderAllocationTests
{
    [Fact]
    public void Searching_both_loaded_scenes_and_injecting_a_tree_allocate_nothing_once_warm()
    {
        var world = new World();
        var level = world.Add(new SceneObject("Level"));
        for (var i = 0; i < 5; i++) new SceneObject($"Shelf {i}", level.Transform).AddComponent<Marker>();
        var kept = new SceneObject("Kept");
        world.MarkPersistent(kept);
        new SceneObject("Deep", new SceneObject("Middle", kept.Transform).Transform).AddComponent<Marker>();
        using var scope = InjectionScope.CreateRoot("App", new Installer(_ => { }));
        var found = new List<Marker>();

        SceneObject? deep = null;
        void Search()
        {
            deep = world.Find("Deep");
            // The list outlives the search and Clear keeps its buffer, so refilling it needs no
            // new memory.
            found.Clear();
            world.FindComponents(found);
            scope.InjectTree(level);
        }

        Assert.Equal(0, Allocations.Steady(Search));
        Assert.Equal("Deep", deep?.Name);
        // Five markers on the shelves and one on Deep, in the persistent scene, make six.
        Assert.Equal(6, found.Count);
    }

    sealed class Marker : Behaviour;
}
