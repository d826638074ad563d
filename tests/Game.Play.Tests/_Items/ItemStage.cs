using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using _Items;
using Engine;
using Engine.Hosting;
using Engine.Physics2D;
using Game.Core.Tests.Support;
using Engine.Tests.Audio;

namespace Game.Play.Tests._Items;

/// <summary>
/// A headless world with the main camera at the origin (108 px per unit), the shipped sounds on a
/// recording device, and 1 x 1 items with a detector placed along the x axis.
/// </summary>
sealed class ItemStage
{
    readonly RecordingAudioBackend audio = new();

    public ItemStage(World? world = null, Action? runFrame = null)
    {
        Host = new HeadlessHost(world, runFrame);
        Provider = TestCameras.Add(Host.World);

        Host.World.Audio.UseBackend(audio);
        Host.World.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        Sounds = GeneralSoundData.LoadAsync(RepositoryContent.Folder, Host.World.Audio.Clips).GetAwaiter().GetResult();
        _ = new SoundManager(Sounds, new MemoryKeyValueStore(), Host.World);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public CameraProvider Provider { get; }

    public GeneralSoundData Sounds { get; }

    /// <summary>The clips started so far, by file name.</summary>
    public IEnumerable<string> Played => audio.Calls.Where(c => c.StartsWith("play ", StringComparison.Ordinal)).Select(c => c.Split(' ')[1]);

    public static string NameOf(SoundInfo sound) => sound.clip!.Key.Split('/')[^1];

    /// <summary>An item on its own object, started and initialized outside any location.</summary>
    public T Add<T>(string name, float x = 0, Action<T>? configure = null) where T : ItemInter, new()
    {
        var item = AddObject(name, x).AddComponent<T>();
        item.Construct(Provider);
        configure?.Invoke(item);
        Host.RunFrame();
        item.InitializeItem(null);
        return item;
    }

    public SceneObject AddObject(string name, float x)
    {
        var sceneObject = new SceneObject(name);
        Host.World.Add(sceneObject);
        sceneObject.Transform.Position = new Vector3(x, 0, 0);
        sceneObject.AddComponent(new BoxCollider2D { Size = Vector2.One });
        sceneObject.AddComponent<GestureDetector>().Construct(Provider);
        return sceneObject;
    }

    public void Tap(string name) => Host.Tap(name);

    /// <summary>
    /// Down on the object a little right of its centre, then around the centre by
    /// <paramref name="degrees"/> (counter-clockwise positive) at most 10 degrees a frame, then up.
    /// </summary>
    public void Circle(string name, float degrees, float radius = 0.4f)
    {
        var centre = Host.World.Find(name)!.Transform.Position;
        Vector2 At(float angle) => Host.ScreenPointOf(PointerTarget.WorldPoint(
            centre.X + radius * MathF.Cos(angle * MathF.PI / 180f), centre.Y + radius * MathF.Sin(angle * MathF.PI / 180f)));
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / 10f));
        Host.ScriptedInput.PointerDown(At(0));
        for (var i = 1; i <= steps; i++) Host.ScriptedInput.PointerMove(At(degrees * i / steps), afterFrames: i);
        Host.ScriptedInput.PointerUp(At(degrees), afterFrames: steps + 1);
        Host.RunFrames(steps + 2);
    }
}
