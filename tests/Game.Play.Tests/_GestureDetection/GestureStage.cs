using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _GestureDetection;
using Engine;
using Engine.Hosting;
using Engine.Physics2D;
using Game.Core.Tests.Support;

namespace Game.Play.Tests._GestureDetection;

/// <summary>
/// A headless world whose main camera sits at the origin (size 5 on 1920 x 1080: 108 px per unit,
/// world origin at screen (960, 540)) and one 4 x 4 item there with a detector and a recording listener.
/// </summary>
sealed class GestureStage
{
    public const float PixelsPerUnit = 108f;
    public static readonly Vector2 Centre = new(960, 540);

    public GestureStage()
    {
        Provider = TestCameras.Add(Host.World);

        var item = new SceneObject("Item");
        Host.World.Add(item);
        item.AddComponent(new BoxCollider2D { Size = new Vector2(4, 4) });
        Detector = item.AddComponent<GestureDetector>();
        Detector.Construct(Provider);
        Listener = item.AddComponent<RecordingItem>();
        Host.RunFrame();
    }

    public HeadlessHost Host { get; } = new();

    public CameraProvider Provider { get; }

    public GestureDetector Detector { get; }

    public RecordingItem Listener { get; }

    /// <summary>Down at the item's centre, moved there plus a world offset over some frames, then up.</summary>
    public void DragBy(Vector2 worldOffset, int frames = 6) =>
        Host.Drag(PointerTarget.ScreenPoint(Centre), PointerTarget.ScreenPoint(Centre + new Vector2(worldOffset.X, -worldOffset.Y) * PixelsPerUnit), frames);

    public void Tap() => Host.Tap(PointerTarget.ScreenPoint(Centre));

    /// <summary>The gestures heard, as "name(argument)", in order.</summary>
    public sealed class RecordingItem : GestureAdapter
    {
        public List<string> Heard { get; } = [];

        public void Clear() => Heard.Clear();

        public override void TouchDown() => Heard.Add("TouchDown");

        public override void TouchDown(Vector3 mousePos) => Heard.Add($"TouchDown({F(mousePos)})");

        public override void TouchUp(bool isDragged) => Heard.Add($"TouchUp({isDragged})");

        public override void clicked() => Heard.Add("clicked");

        public override void doubleClicked() => Heard.Add("doubleClicked");

        public override void Dragged(Vector3 mouseWorldPos) => Heard.Add($"Dragged({F(mouseWorldPos)})");

        public override void Swiped(SwipeDirection dir) => Heard.Add($"Swiped({dir})");

        static string F(Vector3 v) => FormattableString.Invariant($"{v.X:0.###},{v.Y:0.###},{v.Z:0.###}");
    }
}
