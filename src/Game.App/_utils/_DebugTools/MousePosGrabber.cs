using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;

namespace _utils._DebugTools;

/// <summary>
/// A probe for shader test scenes: a second after it starts, a circle travels once along a path
/// of points, and the sprite's material hears where the circle is inside the area between two
/// corners as "_MP" (u and v in its first two numbers, each 0..1).
/// </summary>
public sealed class MousePosGrabber : Behaviour
{
    public const string MOUSE_POS_ID = "_MP";
    const float SamePoint = 0.00001f;
    static readonly WaitForSeconds StartDelay = new(1f);

    public Transform circle = null!;
    public Transform leftBottom = null!, rightTop = null!;
    public Transform[] pointsObjects = [];
    public float movingSpeed;

    Material? material;
    SpriteRenderer? sr;
    Vector2 leftBottomPos, rightTopPos;
    Vector2[] points = [];
    Vector2 curPosition;
    int curPointIndex;
    bool isMoving;

    public bool IsMoving => isMoving;

    protected override void Start() => StartCoroutine(Starting());

    IEnumerator Starting()
    {
        yield return StartDelay;
        sr = GetComponent<SpriteRenderer>();
        material = sr?.Material;
        points = new Vector2[pointsObjects.Length];
        for (var i = 0; i < points.Length; i++) points[i] = Planar(pointsObjects[i]);
        leftBottomPos = Planar(leftBottom);
        rightTopPos = Planar(rightTop);
        SetPosition(-10, -10);
        StartMoving();
    }

    public void SetPosition(float x, float y)
    {
        circle.Position = new Vector3(x, y, 0);
        material?.SetColor(MOUSE_POS_ID, new Color(Share(x, leftBottomPos.X, rightTopPos.X), Share(y, leftBottomPos.Y, rightTopPos.Y), 0, 0));
    }

    /// <summary>From the first point; a path of fewer than two points has nowhere to go.</summary>
    public void StartMoving()
    {
        curPointIndex = 0;
        curPosition = points.Length > 0 ? points[0] : Vector2.Zero;
        isMoving = points.Length > 1;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        var next = points[curPointIndex + 1];
        var d = Direction(points[curPointIndex], next);
        curPosition += d * Time.DeltaTime * movingSpeed;
        var t = Direction(curPosition, next);
        // Two points in one place are passed at once rather than waited at for ever.
        if (d == Vector2.Zero || t.X * d.X < 0 || t.Y * d.Y < 0)
        {
            curPointIndex++;
            if (curPointIndex == points.Length - 1)
            {
                curPointIndex = 0;
                isMoving = false;
            }
        }
        SetPosition(curPosition.X, curPosition.Y);
    }

    static Vector2 Planar(Transform t) => new(t.Position.X, t.Position.Y);

    static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var delta = to - from;
        return delta.Length() < SamePoint ? Vector2.Zero : Vector2.Normalize(delta);
    }

    static float Share(float value, float from, float to) => from == to ? 0f : Math.Clamp((value - from) / (to - from), 0f, 1f);
}
