/*
 * Sets up the glow outline for the frame benchmark in two separate steps. MoveToLayer needs the
 * sprites to be in the world already, and changes only their layer, so the scene can first be
 * timed without the effect. Enable then adds the outline camera, the post-process layer and a
 * global volume to the main camera; nothing here takes them off again.
 */
using Engine;
using Engine.Rendering;
using Engine.Rendering.PostProcessing;
using GlowOutlinePP.Runtime;
using GlowOutlinePP.Runtime.Settings;

namespace Game.FrameBench;

/// <summary>Puts every hundredth sprite of the field on one layer and outlines that layer, composed over the main camera's image.</summary>
static class OutlineField
{
    public const int Layer = 3;
    const int ComposeVolumeLayer = 31;

    public static void MoveToLayer(World world)
    {
        var sprites = new List<SpriteRenderer>();
        world.FindComponents(sprites);
        // Starts at index 0, so 2,000 sprites give 0, 100, ... 1900: twenty on the layer.
        for (var i = 0; i < sprites.Count; i += 100) sprites[i].SceneObject.Layer = Layer;
    }

    /// <summary>The outline camera and the compose on the main camera.</summary>
    public static void Enable(SceneObject mainCamera)
    {
        var resources = new PostProcessResources();
        var outlineProfile = new PostProcessProfile();
        var outline = outlineProfile.AddSettings<GlowOutlineSettings>();
        outline.Layer = Layer;
        outline.FillColor = new Color(1f, 0.95f, 0.6f, 0.35f);
        outline.OutlineColor = new Color(1f, 0.85f, 0.2f);
        outline.OutlineThickness = 0.12f;
        outline.OuterFadeColor = new Color(1f, 0.7f, 0.1f, 0.8f);
        outline.OuterFadeThickness = 0.2f;
        var outlineCamera = mainCamera.AddComponent<OutlineCamera>();
        (outlineCamera._resources, outlineCamera._profile) = (resources, outlineProfile);

        var composeProfile = new PostProcessProfile();
        // Layers is a bit mask, here 1 << 3 = 8, while outline.Layer above takes the plain number
        // 3.
        composeProfile.AddSettings<GlowOutlineComposeSettings>().Layers = 1 << Layer;
        var layer = mainCamera.AddComponent<PostProcessLayer>();
        layer.Init(resources);
        // The volume object below must sit on the layer named in this mask for the two to match.
        layer.volumeLayer = 1 << ComposeVolumeLayer;
        var volume = new SceneObject("Compose volume", mainCamera.Transform) { Layer = ComposeVolumeLayer }.AddComponent<PostProcessVolume>();
        (volume.isGlobal, volume.sharedProfile) = (true, composeProfile);
    }
}
