/*
 * Holds the local pose and the parent and child links, and derives world values from them on
 * demand. Setters store a local value and mark the subtree dirty; the matrix getters rebuild what
 * is dirty, working up through the parents. World setters convert to local values first, so only
 * local ones are stored. SetParent is where hierarchy, scene roots, world membership and
 * activation change together, in an order that its steps depend on.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the hierarchy itself.
/// The world matrix is cached and re-derived only after this transform or an ancestor changed.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(0);
    Vector3 localPosition;
    Vector3 localEulerAngles;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Matrix4x4 worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Both flags start true so the first read computes the matrices. The inverse has its own flag
    /// because it is worked out only when asked for.
    /// </summary>
    bool worldDirty = true;
    bool inverseDirty = true;

    public Transform? Parent { get; private set; }

    /// <summary>While this transform's components hear of its new parent: whether the move kept its world pose.</summary>
    internal bool KeptWorldPose { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A root's index comes from its scene's root list; a root outside any scene reports 0.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;

    /// <summary>
    /// Does nothing on a root. Removing first shortens the list, so the clamp runs against the
    /// remaining siblings: with three children, int.MaxValue becomes 2, which is the last place.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        SceneObject.World?.HierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { World?.CheckMainThread(this); localPosition = value; MarkWorldDirty(); }
    }

    /// <summary>Euler angles in degrees, kept as set (z is the 2D rotation and may pass 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { World?.CheckMainThread(this); localEulerAngles = value; MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { World?.CheckMainThread(this); localScale = value; MarkWorldDirty(); }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles: the sum of the angles up the chain (exact for 2D rotations).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? localEulerAngles : Parent.EulerAngles + localEulerAngles;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>World scale, ignoring rotation skew.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix();
                // Vectors are rows here, so the local matrix comes first and the parent's second.
                // Reading the parent's property cleans dirty ancestors on the way, so a clean
                // transform never sits under a dirty one; MarkWorldDirty relies on that.
                localToWorld = Parent is null ? local : local * Parent.LocalToWorldMatrix;
                worldDirty = false;
                inverseDirty = true;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Must be read before inverseDirty is tested, since rebuilding the world matrix is
            // what sets that flag.
            var m = LocalToWorldMatrix;
            if (inverseDirty)
            {
                // A zero scale has no inverse; points then collapse to the origin instead of NaN.
                worldToLocal = Matrix4x4.Invert(m, out var inv) ? inv : default;
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorldMatrix));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorldMatrix));

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>
    /// Ignores translation but keeps scale, so the result's length may differ from the input's.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.TransformNormal(localDirection, LocalToWorldMatrix);

    public void Translate(Vector3 offset) => LocalPosition += offset;

    public void SetPositionAndRotation(Vector3 position, Vector3 eulerAngles)
    {
        Position = position;
        EulerAngles = eulerAngles;
    }

    /// <summary>Finds a descendant by a name path such as "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children only, taking the first in sibling order,
        // with no step back: if two children are called "Panel", only the first is searched for
        // "Button".
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.SceneObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>This transform and every descendant, pre-order, inactive ones included.</summary>
    public void GetDescendants(List<Transform> results)
    {
        results.Add(this);
        foreach (var child in children) child.GetDescendants(results);
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: a root of its scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        World?.CheckMainThread(this);
        // A cycle would make the walks up the parents endless. IsChildOf counts the transform
        // itself, so this also refuses parenting to itself.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        var owner = SceneObject;
        if (owner.IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (parent is not null && parent.SceneObject.IsDestroyed) throw new InvalidOperationException($"'{parent.Name}' is destroyed.");
        // An owner without a world passes and joins the parent's world below.
        if (parent is not null && owner.World is not null && parent.World != owner.World)
            throw new InvalidOperationException($"'{Name}' is in a world and '{parent.Name}' is not in the same one.");

        Vector3 worldPos = default, worldEuler = default, worldScale = default;
        // Read before the links change, because these getters go through the old Parent.
        if (worldPositionStays) (worldPos, worldEuler, worldScale) = (Position, EulerAngles, LossyScale);

        // Also read before detaching: it is found through the topmost ancestor, and a child cut
        // loose has no rootScene of its own. This is how an unparented child becomes a root of the
        // scene it was in.
        var scene = owner.Scene;
        if (Parent is not null) Parent.children.Remove(this);
        else scene?.RemoveRoot(owner);

        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            if (parent.World is not null) owner.JoinWorld(parent.World);
        }
        else
        {
            scene?.AddRoot(owner);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Fields are written directly so the subtree is marked dirty once, below. World scale
            // 2 under a parent scale of 4 gives local 0.5; world angle 90 under a parent at 30
            // gives 60.
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            localEulerAngles = parent is null ? worldEuler : worldEuler - parent.EulerAngles;
            localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
        }
        MarkWorldDirty();
        owner.World?.HierarchyChanged();
        // Set only around the notification, so components can read it inside
        // OnTransformParentChanged. Activation is refreshed last, when parent, world and scene are
        // settled, so enable and disable calls see the final hierarchy.
        KeptWorldPose = worldPositionStays;
        NotifyParentChanged();
        KeptWorldPose = false;
        owner.RefreshActivation();
    }

    /// <summary>
    /// Cuts only the link to the parent or scene. Children stay attached, because
    /// SceneObject.DestroyNow walks them afterwards to mark them destroyed.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else SceneObject.Scene?.RemoveRoot(SceneObject);
        Parent = null;
    }

    Matrix4x4 LocalMatrix()
    {
        const float toRad = MathF.PI / 180f;
        // With no X or Y angle, a plain Z rotation gives the same result with less work.
        var rotation = localEulerAngles.X == 0 && localEulerAngles.Y == 0
            ? Matrix4x4.CreateRotationZ(localEulerAngles.Z * toRad)
            : Matrix4x4.CreateFromYawPitchRoll(localEulerAngles.Y * toRad, localEulerAngles.X * toRad, localEulerAngles.Z * toRad);
        // Scale applies before rotation. The position is written in afterwards, so this object's
        // own scale and rotation don't affect it.
        var m = Matrix4x4.CreateScale(localScale) * rotation;
        m.Translation = localPosition;
        return m;
    }

    void MarkWorldDirty()
    {
        // A dirty transform always has dirty descendants, so a dirty node ends the walk.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkWorldDirty();
    }

    /// <summary>
    /// Tells this object's components, then those of each descendant. The index loop lets a
    /// callback add a component, which is then called too.
    /// </summary>
    void NotifyParentChanged()
    {
        var components = SceneObject.components;
        for (var i = 0; i < components.Count; i++) components[i].OnTransformParentChanged();
        foreach (var child in children) child.NotifyParentChanged();
    }

    /// <summary>
    /// A zero parent scale can't be undone, so the world value is kept as local: 3 over 0 gives 3,
    /// not infinity.
    /// </summary>
    static float SafeDivide(float a, float b) => b == 0 ? a : a / b;
}
