/*
 * Exercises the template catalog from registration to finished tree. Builders enter it by hand
 * with Register or by attribute through an assembly scan, are fetched by key, and are then either
 * built bare or instantiated into a scene or under a parent transform. Each test makes its own
 * catalog, so keys registered in one cannot clash with another. Marker records whether its Awake
 * ran, and the two static scene classes at the end are there for the scan to find.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Templates;

namespace Engine.Tests.Templates;

public sealed class TemplateTests
{
    [Fact]
    public void Each_instantiation_builds_a_fresh_tree()
    {
        var world = new World();
        using var scope = InjectionScope.CreateRoot("App");
        var templates = new TemplateCatalog();
        templates.Register("Coin", () => new SceneObject("Coin"));
        var coin = templates.Get("Coin");

        var first = coin.Instantiate(scope, world.ActiveScene);
        var second = coin.Instantiate(scope, world.ActiveScene);

        Assert.NotSame(first, second);
        Assert.NotSame(first.Transform, second.Transform);
        // Also fixes the order: roots stand in the order they were instantiated, with nothing else
        // beside them.
        Assert.Equal([first, second], world.ActiveScene.Roots);
    }

    [Fact]
    public void Marked_builders_are_registered_from_their_assembly()
    {
        var templates = new TemplateCatalog();
        templates.RegisterMarked(typeof(TemplateTests).Assembly);

        var marked = templates.Get("Tests.Marked").Build();
        var plain = templates.Get("Tests.Plain").Build();

        Assert.Equal("Marked", marked.Name);
        Assert.Equal("Plain", plain.Name);
    }

    [Fact]
    public void Builder_steps_shape_the_tree_and_an_instance_under_a_parent_keeps_its_local_pose()
    {
        var world = new World();
        using var scope = InjectionScope.CreateRoot("App");
        var parent = world.Add(new SceneObject("Parent"));
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var templates = new TemplateCatalog();
        // Assigned by the builder lambda below, so it stays null until Instantiate runs that
        // builder.
        Marker hiddenMarker = null!;
        templates.Register("Board", b =>
        {
            var root = b.Object("Board").LocalPosition(1, 2).LocalScale(2).Add<Marker>(m => m.Value = 5);
            root.Child("Hidden").SetActive(false).LocalScale(3, 4).Add<Marker>(out hiddenMarker);
            return root;
        });

        var board = templates.Get("Board").Instantiate(scope, parent.Transform);
        var hidden = board.Transform.Find("Hidden")!.SceneObject;

        Assert.Same(parent.Transform, board.Transform.Parent);
        // The local position (1, 2, 0) is kept and added to the parent's (10, 0, 0), giving (11,
        // 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), board.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), board.Transform.LocalScale);
        Assert.Equal(5, board.GetComponent<Marker>()!.Value);
        Assert.True(board.ActiveInHierarchy);
        Assert.Equal(new Vector3(3, 4, 1), hidden.Transform.LocalScale);
        Assert.False(hidden.ActiveSelf);
        Assert.Same(hiddenMarker, hidden.GetComponent<Marker>());
        // The inactive child was built with its component, but Awake must not have run on it.
        Assert.False(hiddenMarker.Awoken);
    }

    /// <summary>
    /// Each row pairs an action on an empty catalog with a fragment its error message must contain.
    /// </summary>
    public static TheoryData<Action<TemplateCatalog>, string> Mistakes => new()
    {
        { c => { c.Register("Twice", () => new SceneObject()); c.Register("Twice", () => new SceneObject()); }, "'Twice' is registered twice" },
        { c => { c.Register("Child", b => b.Object("Root").Child("Leaf")); c.Get("Child").Build(); }, "must return a new root object, not 'Leaf'" },
        { c => c.Get("Unknown"), "No template 'Unknown'" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Mistakes_are_reported_with_the_key(Action<TemplateCatalog> act, string message)
    {
        // ThrowsAny accepts any exception type, so the message alone tells the mistakes apart.
        var e = Assert.ThrowsAny<Exception>(() => act(new TemplateCatalog()));
        Assert.Contains(message, e.Message);
    }

    sealed class Marker : Component
    {
        public int Value { get; set; }

        public bool Awoken { get; private set; }

        protected internal override void Awake() => Awoken = true;
    }

    /// <summary>
    /// Private and nested, so the scan has to look beyond public types. Its Build takes a
    /// SceneBuilder, while PlainScene's takes nothing, and both shapes must register.
    /// </summary>
    [Template("Tests.Marked")]
    static class MarkedScene
    {
        public static SceneObject Build(SceneBuilder b) => b.Object("Marked");
    }

    [Template("Tests.Plain")]
    static class PlainScene
    {
        public static SceneObject Build() => new("Plain");
    }
}
