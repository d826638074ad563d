using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;

namespace _UI;

/// <summary>
/// Fits the canvas's child "SafeArea" into the screen's safe area, once, as soon as the canvas
/// has a size. The screen it saw first is shared by every canvas of the world.
/// </summary>
public sealed class CanvasSafeAreaHelper : Behaviour
{
    public const string SafeAreaName = "SafeArea";

    static readonly WorldLocal<ScreenChangeVars> shared = new();

    Canvas canvas = null!;
    RectTransform? safeAreaTransform;
    bool applied;

    /// <summary>Raised by <see cref="OrientationChanged"/> and <see cref="ResolutionChanged"/>.</summary>
    public static SceneEvent? OnResolutionOrOrientationChanged => shared.Value?.OnResolutionOrOrientationChanged;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? throw new InvalidOperationException($"{this} belongs on a canvas.");
        safeAreaTransform = Transform.Find(SafeAreaName)?.SceneObject.GetComponent<RectTransform>();
        var vars = shared.GetOrCreate(() => new ScreenChangeVars());
        if (!vars.screenChangeVarsInitialized)
        {
            vars.screenChangeVarsInitialized = true;
            Record(vars, World!.Screen, orientation: true, resolution: true, safeArea: true);
        }
        ApplySafeArea();
    }

    // A canvas not yet sized would put the anchors at infinity: the fitting waits for its size.
    protected override void Update()
    {
        if (!applied) ApplySafeArea();
    }

    public void ApplySafeArea()
    {
        if (safeAreaTransform is null || shared.Value is not { } vars)
        {
            applied = true;
            return;
        }
        var pixels = canvas.Size * canvas.ScaleFactor;
        if (!(pixels.X > 0 && pixels.Y > 0)) return;
        var area = vars.lastSafeArea;
        // Screen space runs down from the top; anchors run up from the bottom.
        var bottom = vars.lastResolution.Y - (area.Y + area.Height);
        safeAreaTransform.AnchorMin = new Vector2(area.X / pixels.X, bottom / pixels.Y);
        safeAreaTransform.AnchorMax = new Vector2((area.X + area.Width) / pixels.X, (bottom + area.Height) / pixels.Y);
        applied = true;
    }

    public static void OrientationChanged()
    {
        if (Current() is not { } current) return;
        Record(current.Vars, current.Screen, orientation: true, resolution: true, safeArea: false);
        current.Vars.OnResolutionOrOrientationChanged.Invoke();
    }

    public static void ResolutionChanged()
    {
        if (Current() is not { } current) return;
        Record(current.Vars, current.Screen, orientation: false, resolution: true, safeArea: false);
        current.Vars.OnResolutionOrOrientationChanged.Invoke();
    }

    public static void SafeAreaChanged()
    {
        if (Current() is { } current) Record(current.Vars, current.Screen, orientation: false, resolution: false, safeArea: true);
    }

    static (ScreenChangeVars Vars, Screen Screen)? Current() =>
        World.Current is { } world && shared.Get(world) is { } vars ? (vars, world.Screen) : null;

    static void Record(ScreenChangeVars vars, Screen screen, bool orientation, bool resolution, bool safeArea)
    {
        if (orientation) vars.lastOrientation = screen.Width >= screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        if (resolution) vars.lastResolution = screen.Size;
        if (safeArea) vars.lastSafeArea = screen.SafeArea;
    }

    sealed class ScreenChangeVars
    {
        public readonly SceneEvent OnResolutionOrOrientationChanged = new();
        public bool screenChangeVarsInitialized;
        public ScreenOrientation lastOrientation = ScreenOrientation.LandscapeLeft;
        public Vector2 lastResolution;
        public Rect lastSafeArea;
    }
}
