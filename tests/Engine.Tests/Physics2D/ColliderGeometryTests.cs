/*
 * Checks the geometry of box, circle and polygon colliders under position, rotation and scale, and
 * which colliders the world keeps registered. Shape builds a collider by name, and the tests probe
 * it with points just inside and just outside its edges. Adding a collider to an active object in
 * the world registers it at once, without a frame being run, so World.Colliders can be queried
 * straight away.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public class ColliderGeometryTests
{
    readonly World world = new();

    /// <summary>
    /// Columns are shape, position, rotation in degrees, scale, probed point and result. Turned by
    /// 90 degrees at (1, 1), the box with offset (1, 0) has its centre at (1, 2) and reaches up to
    /// y = 3, so (1, 2.9) is inside. The L at x = 3 with scale 2 takes (6, 3) back to local (1.5,
    /// 1.5), which is in the notch. A negative scale mirrors the shape; a zero scale leaves nothing
    /// to hit, even at the centre.
    /// </summary>
    [Theory]
    // box 2 x 1
    [InlineData("box", 0, 0, 0, 1, 1, 0.9f, 0.4f, true)]
    [InlineData("box", 0, 0, 0, 1, 1, 1.1f, 0f, false)]
    [InlineData("box", 0, 0, 0, 1, 1, 0f, 0.6f, false)]
    [InlineData("box", 0, 0, 90, 1, 1, 0f, 0.9f, true)]
    [InlineData("box", 0, 0, 90, 1, 1, 0.9f, 0f, false)]
    [InlineData("box", 0, 0, 0, 2, 1, 1.9f, 0f, true)]
    [InlineData("box", 0, 0, 0, 2, 1, 2.1f, 0f, false)]
    [InlineData("box", 0, 0, 0, -1, 1, -0.9f, 0f, true)]
    [InlineData("box", 0, 0, 0, 0, 1, 0f, 0f, false)]
    // box 2 x 1 whose centre is offset by (1, 0) in local units
    [InlineData("box+offset", 1, 1, 0, 1, 1, 2f, 1f, true)]
    [InlineData("box+offset", 1, 1, 0, 1, 1, 0.5f, 1f, false)]
    [InlineData("box+offset", 1, 1, 90, 1, 1, 1f, 2.9f, true)]
    // square 2 x 2 turned 45 degrees: corners on the axes at 1.414
    [InlineData("square", 0, 0, 45, 1, 1, 1.35f, 0f, true)]
    [InlineData("square", 0, 0, 45, 1, 1, 0.8f, 0.8f, false)]
    // circle of radius 1; uneven scale keeps it round with the larger scale
    [InlineData("circle", 2, 0, 0, 1, 1, 2.9f, 0f, true)]
    [InlineData("circle", 2, 0, 0, 1, 1, 3.1f, 0f, false)]
    [InlineData("circle", 2, 0, 0, 2, 1, 3.9f, 0f, true)]
    [InlineData("circle", 2, 0, 0, 2, 1, 2f, 1.9f, true)]
    [InlineData("circle+offset", 0, 0, 90, 1, 1, 0f, 1.5f, true)]
    [InlineData("circle+offset", 0, 0, 90, 1, 1, 1f, 0f, false)]
    // an L: its notch at (1..2, 1..2) is outside
    [InlineData("L", 0, 0, 0, 1, 1, 0.5f, 1.5f, true)]
    [InlineData("L", 0, 0, 0, 1, 1, 1.5f, 0.5f, true)]
    [InlineData("L", 0, 0, 0, 1, 1, 1.5f, 1.5f, false)]
    [InlineData("L", 0, 0, 180, 1, 1, -0.5f, -1.5f, true)]
    [InlineData("L", 0, 0, 180, 1, 1, 0.5f, 1.5f, false)]
    [InlineData("L", 3, 0, 0, 2, 2, 4f, 3f, true)]
    [InlineData("L", 3, 0, 0, 2, 2, 6f, 3f, false)]
    public void OverlapPoint_follows_position_rotation_and_scale(string shape, float x, float y, float rotation, float scaleX, float scaleY, float px, float py, bool expected)
    {
        var o = world.Add(new SceneObject(shape));
        o.Transform.Position = new Vector3(x, y, 0);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        o.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
        var collider = (Collider2D)o.AddComponent(Shape(shape));

        Assert.Equal(expected, collider.OverlapPoint(new Vector2(px, py)));
        // This is the only collider in the world, so the registry has to find it exactly when the
        // collider itself reports a hit.
        Assert.Equal(expected, world.Colliders.TopmostAt(new Vector2(px, py)) == collider);
    }

    [Fact]
    public void Bounds_enclose_the_transformed_shape()
    {
        var square = world.Add(new SceneObject("square"));
        square.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var box = square.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2) });
        var round = world.Add(new SceneObject("round"));
        round.Transform.LocalScale = new Vector3(1, 3, 1);
        var circle = round.AddComponent(new CircleCollider2D { Radius = 1, Offset = new Vector2(1, 0) });
        var l = world.Add(new SceneObject("L"));
        l.Transform.Position = new Vector3(1, 1, 0);
        var polygon = (Collider2D)l.AddComponent(Shape("L"));

        // Turned by 45 degrees, a square of side 2 reaches half its diagonal, 1.414, each way.
        AssertRect(new Rect(-1.414f, -1.414f, 2.828f, 2.828f), ((BoxCollider2D)box).Bounds);
        // The larger scale, 3, sets the radius, while the offset grows only with the x scale of 1:
        // centre (1, 0), so the corner is at (1 - 3, 0 - 3).
        AssertRect(new Rect(-2f, -3f, 6f, 6f), ((CircleCollider2D)circle).Bounds);
        AssertRect(new Rect(1, 1, 2, 2), polygon.Bounds);
    }

    [Fact]
    public void Only_enabled_colliders_on_active_objects_are_registered()
    {
        var o = world.Add(new SceneObject("o"));
        var collider = (BoxCollider2D)o.AddComponent(new BoxCollider2D());
        Assert.Equal(1, world.Colliders.Count);

        collider.Enabled = false;
        Assert.Equal(0, world.Colliders.Count);
        // Being disabled also switches off the collider's own test, not just its registration.
        Assert.False(collider.OverlapPoint(Vector2.Zero));

        collider.Enabled = true;
        // Enabled again but on an inactive object: both conditions must hold for it to be
        // registered.
        o.SetActive(false);
        Assert.Equal(0, world.Colliders.Count);

        o.SetActive(true);
        o.Destroy();
        // The count is read only after a frame has run, so the test does not promise that Destroy
        // unregisters at once.
        world.RunFrame(0.016f);
        Assert.Equal(0, world.Colliders.Count);
    }

    /// <summary>
    /// An unknown name throws, so a mistyped row fails instead of testing some other shape.
    /// </summary>
    static Component Shape(string shape) => shape switch
    {
        "box" => new BoxCollider2D { Size = new Vector2(2, 1) },
        "box+offset" => new BoxCollider2D { Size = new Vector2(2, 1), Offset = new Vector2(1, 0) },
        "square" => new BoxCollider2D { Size = new Vector2(2, 2) },
        "circle" => new CircleCollider2D { Radius = 1 },
        "circle+offset" => new CircleCollider2D { Radius = 1, Offset = new Vector2(1, 0) },
        "L" => new PolygonCollider2D { Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    /// <summary>
    /// Compares within 0.01, because expected values such as 1.414 are rounded roots and rotation
    /// adds floating-point error.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
