using Engine;
using Engine.Rendering;
using Engine.Rendering.PostProcessing;
using GlowOutlinePP.Runtime.Settings;
using Microsoft.Extensions.Logging;

namespace GlowOutlinePP.Runtime;

/// <summary>
/// Put on the main camera: makes a hidden camera under it that draws only the outlined layer, onto
/// a clear texture the screen's size, and runs the profile's outline on it through a global volume
/// of that layer. The texture follows the screen's size, and the camera this one's view.
/// </summary>
public sealed class OutlineCamera : Behaviour
{
    public PostProcessResources? _resources;
    public AntialiasingMode _antialiasing;
    public float _weight = 1f;
    public float _priority;
    public PostProcessProfile? _profile;

    Camera? _outlineCamera;
    RenderTexture? _targetRenderTexture;
    Camera camera = null!;

    /// <summary>The hidden camera, once made.</summary>
    public Camera? Outline => _outlineCamera;

    protected internal override void Start()
    {
        var logger = World!.Logger;
        if (_resources is null)
        {
            logger.LogWarning("Post processing resources is not set, outline will be disabled");
            return;
        }
        if (_profile is null)
        {
            logger.LogWarning("Post processing profile is not set, outline will be disabled");
            return;
        }
        if (!_profile.TryGetSettings<GlowOutlineSettings>(out var settings))
        {
            logger.LogWarning("Post processing profile doesn't contain outline settings, outline will be disabled");
            return;
        }

        camera = GetComponent<Camera>() ?? throw new InvalidOperationException($"{this} outlines a camera's view, but its object has no camera.");
        var layer = settings.Layer;
        var cameraObject = new SceneObject($"Outline camera - {layer}", Transform);
        _outlineCamera = cameraObject.AddComponent<Camera>();
        _outlineCamera.CopyFrom(camera);
        _targetRenderTexture = NewTarget();
        _outlineCamera.TargetTexture = _targetRenderTexture;
        _outlineCamera.Depth = camera.Depth - 1;
        _outlineCamera.BackgroundColor = Color.Clear;
        _outlineCamera.CullingMask = 1 << layer;

        var postProcess = cameraObject.AddComponent<PostProcessLayer>();
        postProcess.Init(_resources);
        postProcess.antialiasingMode = _antialiasing;
        postProcess.volumeTrigger = cameraObject.Transform;
        postProcess.volumeLayer = 1 << layer;

        var volumeObject = new SceneObject($"Outline volume - {layer}", cameraObject.Transform) { Layer = layer };
        var volume = volumeObject.AddComponent<PostProcessVolume>();
        volume.isGlobal = true;
        volume.weight = _weight;
        volume.priority = _priority;
        volume.sharedProfile = _profile;
        volumeObject.AddComponent<VolumeHolder>();
    }

    protected internal override void Update()
    {
        if (_outlineCamera is null || _targetRenderTexture is null) return;
        // The main camera zooms to focus; the outline has to be drawn through the same view.
        _outlineCamera.OrthographicSize = camera.OrthographicSize;
        var screen = World!.Screen;
        if (_targetRenderTexture.Width == screen.Width && _targetRenderTexture.Height == screen.Height) return;
        _targetRenderTexture.Release();
        _outlineCamera.TargetTexture = _targetRenderTexture = NewTarget();
    }

    RenderTexture NewTarget() => new(_outlineCamera!.SceneObject.Name, World!.Screen.Width, World.Screen.Height);
}
