using System.Numerics;
using Engine.Rendering.PostProcessing;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z (placed at z = -10 by convention, so a smaller z is
/// nearer). It sees <see cref="OrthographicSize"/> world units above and below its position and as
/// much across as the screen's aspect allows. Its rotation and scale are ignored.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public const float DefaultOrthographicSize = 5f;

    float orthographicSize = DefaultOrthographicSize;

    /// <summary>The main camera of the world of this thread, or null.</summary>
    public static Camera? Main => World.Current?.Cameras.Main;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be a positive number.");
    }

    /// <summary>Cameras with a greater depth draw later, over those with a smaller one.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The scene layers it draws, bit n for layer n (<see cref="SceneObject.Layer"/>); all of them unless set.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>A texture it draws into instead of the window; only post-processing draws such a camera.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Takes every setting of <paramref name="other"/>: size, depth, background, culling mask and target.</summary>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        orthographicSize = other.orthographicSize;
        Depth = other.Depth;
        BackgroundColor = other.BackgroundColor;
        CullingMask = other.CullingMask;
        TargetTexture = other.TargetTexture;
    }

    public float Aspect => Screen.Aspect;

    /// <summary>The visible width and height in world units.</summary>
    public Vector2 VisibleSize => new(2f * orthographicSize * Aspect, 2f * orthographicSize);

    public Rect VisibleRect
    {
        get
        {
            var size = VisibleSize;
            var center = Center;
            return new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * orthographicSize);

    public Vector2 ScreenToWorldPoint(Vector2 screenPoint)
    {
        var screen = Screen;
        var ppu = screen.Height / (2f * orthographicSize);
        var center = Center;
        return new Vector2(
            center.X + (screenPoint.X - screen.Width * 0.5f) / ppu,
            center.Y - (screenPoint.Y - screen.Height * 0.5f) / ppu);
    }

    public Vector2 WorldToScreenPoint(Vector2 worldPoint)
    {
        var screen = Screen;
        var ppu = screen.Height / (2f * orthographicSize);
        var center = Center;
        return new Vector2(
            screen.Width * 0.5f + (worldPoint.X - center.X) * ppu,
            screen.Height * 0.5f - (worldPoint.Y - center.Y) * ppu);
    }

    public Vector2 WorldToScreenPoint(Vector3 worldPoint) => WorldToScreenPoint(new Vector2(worldPoint.X, worldPoint.Y));

    /// <summary>A world rectangle on screen; its minimum corner becomes the top-left.</summary>
    public Rect WorldToScreenRect(Rect worldRect)
    {
        var topLeft = WorldToScreenPoint(new Vector2(worldRect.X, worldRect.Y + worldRect.Height));
        var ppu = PixelsPerUnit;
        return new Rect(topLeft.X, topLeft.Y, worldRect.Width * ppu, worldRect.Height * ppu);
    }

    protected internal override void OnEnable() => World!.Cameras.Add(this);

    protected internal override void OnDisable() => World!.Cameras.Remove(this);

    Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    Screen Screen => (World ?? throw new InvalidOperationException($"{this} is not in a world.")).Screen;
}
