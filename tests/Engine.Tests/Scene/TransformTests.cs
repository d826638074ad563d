/*
 * Checks how a child transform's world pose derives from its parent's position, rotation and
 * scale, and what changes when SetParent moves it. The pose tests build bare SceneObjects without
 * a world. The last test adds its objects to a World, since it also looks at the scene's root list
 * and at activation.
 */
using System.Numerics;

namespace Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, because rotation and scale leave small float errors that exact
    /// equality would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_follows_parent_translation_rotation_and_scale()
    {
        // The child's offset (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees to (0, 2, 0),
        // then moved by the parent to (10, 2, 0).
        var parent = new SceneObject("P").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("C", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));

        parent.LocalPosition = new Vector3(0, 5, 0); // the cached matrix of the child must follow
        Near(new Vector3(0, 7, 0), child.Position);
        Near(new Vector3(0, 0, 90), child.EulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_only_when_asked(bool worldPositionStays)
    {
        var a = new SceneObject("A").Transform;
        a.LocalPosition = new Vector3(3, 4, 0);
        var b = new SceneObject("B").Transform;
        b.LocalPosition = new Vector3(-2, 1, 0);
        b.LocalEulerAngles = new Vector3(0, 0, 30);
        b.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("C", a).Transform;
        child.LocalPosition = new Vector3(1, 1, 0);
        // World position is (3, 4, 0) + (1, 1, 0) = (4, 5, 0).
        var before = child.Position;

        child.SetParent(b, worldPositionStays);

        if (worldPositionStays)
        {
            Near(before, child.Position);
            // The child had no world rotation and unit scale, so under b it needs 0 - 30 = -30
            // degrees and 1 / 2 = 0.5 scale to look unchanged.
            Near(new Vector3(0, 0, -30), child.LocalEulerAngles);
            Near(new Vector3(0.5f, 0.5f, 1), child.LocalScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), child.LocalPosition);
        }
        Assert.Same(b, child.Parent);
        Assert.Equal(0, a.ChildCount);
    }

    [Fact]
    public void Rotation_past_a_full_turn_is_kept_as_set()
    {
        var t = new SceneObject("T").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 450);
        Assert.Equal(450, t.LocalEulerAngles.Z);
        // 450 degrees is one full turn plus 90, so the right axis points along +Y.
        Near(new Vector3(0, 1, 0), t.Right);
    }

    [Fact]
    public void A_cycle_is_refused()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B", a).Transform;
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    sealed class ParentWatcher : Behaviour
    {
        public int Changes;
        protected internal override void OnTransformParentChanged() => Changes++;
    }

    [Fact]
    public void Reparenting_notifies_the_moved_subtree_and_updates_activation()
    {
        var world = new World();
        var inactive = world.Add(new SceneObject("Inactive"));
        inactive.SetActive(false);
        var mover = world.Add(new SceneObject("Mover"));
        var leaf = new SceneObject("Leaf", mover.Transform);
        // The watcher sits on the leaf, not on the moved object, so its count shows that the
        // notification reaches descendants.
        var watcher = leaf.AddComponent<ParentWatcher>();

        mover.Transform.SetParent(inactive.Transform);

        Assert.Equal(1, watcher.Changes);
        Assert.False(leaf.ActiveInHierarchy);
        // Mover leaves the root list once it has a parent, while an inactive object stays a root.
        Assert.Equal([inactive], world.ActiveScene.Roots);
        mover.Transform.SetParent(null);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal(2, world.ActiveScene.Roots.Count);
    }
}
