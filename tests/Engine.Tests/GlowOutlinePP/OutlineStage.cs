/*
 * Sets up the scene that the outline tests run and turns its recorded passes into readable lines.
 * The constructor builds sprites, one outline camera component per outlined layer and a compose
 * volume, and keeps the settings objects in fields so that tests can change them between frames.
 * After running frames on Host, a test calls Steps, which puts each recorded pass through
 * Describe.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Rendering.PostProcessing;
using Engine.Tests.Support;
using GlowOutlinePP.Runtime;
using GlowOutlinePP.Runtime.Settings;

namespace Engine.Tests.GlowOutlinePP;

/// <summary>
/// A scene with a sprite on layer 0 and one on each outlined layer, a main camera with an outline
/// camera per layer and a compose volume (on layer 31) over the layers asked for.
/// </summary>
sealed class OutlineStage
{
    /// <summary>
    /// Outline layers stop at 30, so 31 cannot clash with an outlined layer.
    /// </summary>
    const int ComposeVolumeLayer = 31;

    public readonly RecordingLogger Log = new();
    public readonly HeadlessHost Host;
    public readonly Camera Main;
    public readonly PostProcessProfile ComposeProfile = new();
    public readonly GlowOutlineComposeSettings Compose;
    /// <summary>
    /// Keyed by layer number; these are the same objects that the cameras' profiles hold, so a
    /// change here affects later frames.
    /// </summary>
    public readonly Dictionary<int, GlowOutlineSettings> Outlines = [];

    public OutlineStage(int[] outlinedLayers, int[] composedLayers)
    {
        Host = new HeadlessHost(new World(Log));
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        Main = cameraObject.AddComponent<Camera>();
        Host.World.Add(Sprite("Ground", 0));
        var resources = new PostProcessResources();
        foreach (var layer in outlinedLayers)
        {
            Host.World.Add(Sprite($"Lamp {layer}", layer));
            var profile = new PostProcessProfile();
            var outline = profile.AddSettings<GlowOutlineSettings>();
            outline.Layer = layer;
            outline.OutlineThickness = 0.2f;
            Outlines[layer] = outline;
            // Cameras are added in the order of the array, and the tests rely on their outlines
            // being drawn in that order.
            var outlineCamera = cameraObject.AddComponent<OutlineCamera>();
            (outlineCamera._resources, outlineCamera._profile) = (resources, profile);
        }

        Compose = ComposeProfile.AddSettings<GlowOutlineComposeSettings>();
        // Layers 3 and 8 give 8 | 256 = 264; an empty array gives 0.
        Compose.Layers = composedLayers.Aggregate(0, (mask, layer) => mask | 1 << layer);
        var postProcess = cameraObject.AddComponent<PostProcessLayer>();
        postProcess.Init(resources);
        // This is a mask of layers, while the volume object below takes the plain layer number.
        postProcess.volumeLayer = 1 << ComposeVolumeLayer;
        var volumeObject = new SceneObject("Compose volume", cameraObject.Transform) { Layer = ComposeVolumeLayer };
        var volume = volumeObject.AddComponent<PostProcessVolume>();
        (volume.isGlobal, volume.sharedProfile) = (true, ComposeProfile);
        Host.World.Add(cameraObject);
    }

    public IEnumerable<string> Steps() => Host.Recorder.Passes.Select(Describe);

    /// <summary>
    /// The order of the arms matters: the named kinds are matched first, then a pass without a
    /// shader counts as a copy, and the rest are shader passes. Textures are sorted by name to keep
    /// the text stable, and a pass without keywords shows as "[]".
    /// </summary>
    static string Describe(RecordedPass p) => p.Kind switch
    {
        "World" => $"{p.Source} draws into {p.Destination}",
        "Present" => $"{p.Source} is shown",
        "Over" => $"{p.Source} laid over {p.Destination}",
        _ when p.Shader is null => $"copy {p.Source} to {p.Destination}",
        _ => $"{p.Shader} [{string.Join(" ", p.Keywords)}] {p.Source} to {p.Destination}"
            + string.Concat(p.Textures.OrderBy(t => t.Key, StringComparer.Ordinal).Select(t => $", {t.Key}={t.Value}")),
    };

    /// <summary>
    /// Only makes the object; the caller has to add it to the world.
    /// </summary>
    static SceneObject Sprite(string name, int layer)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.AddComponent<SpriteRenderer>().Sprite = new Sprite("fx/spark");
        return o;
    }
}
