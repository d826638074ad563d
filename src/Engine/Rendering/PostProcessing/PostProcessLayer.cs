using System.Reflection;

namespace Engine.Rendering.PostProcessing;

/// <summary>
/// Post-processing of its camera's image: each frame the effects of the volume that applies to
/// <see cref="volumeLayer"/> draw in turn, each from the last one's result, the first from the
/// camera's image. Each effect's renderer is made once, on its first frame.
/// </summary>
public sealed class PostProcessLayer : Behaviour
{
    static readonly WorldLocal<List<PostProcessLayer>> enabledLayers = new();

    readonly Dictionary<Type, PostProcessEffectRenderer> renderers = [];
    readonly List<PostProcessEffectSettings> activeEffects = [];
    Camera? camera;

    /// <summary>Kept for the scene's settings; 2D art needs none, so every mode draws as none.</summary>
    public AntialiasingMode antialiasingMode;

    /// <summary>Where the layer stands among the volumes; only global volumes are made, and they apply wherever it is.</summary>
    public Transform? volumeTrigger;

    /// <summary>The scene layers whose volumes apply, bit n for layer n.</summary>
    public int volumeLayer;

    public PostProcessResources? Resources { get; private set; }

    /// <summary>The camera on its object.</summary>
    public Camera? Camera => camera ??= GetComponent<Camera>();

    public void Init(PostProcessResources resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Resources = resources;
    }

    /// <summary>The enabled layers of a world, or null when it has none.</summary>
    internal static List<PostProcessLayer>? EnabledIn(World world) => enabledLayers.Get(world);

    /// <summary>Finds this frame's effects; false when none is active, so the camera's image stays as drawn.</summary>
    internal bool CollectEffects()
    {
        activeEffects.Clear();
        if (Resources is null || PostProcessVolume.Applying(World!, volumeLayer)?.sharedProfile is not { } profile) return false;
        foreach (var settings in profile.settings)
            if (settings.active && settings.enabled.value) activeEffects.Add(settings);
        return activeEffects.Count > 0;
    }

    /// <summary>Runs the collected effects, from the context's source into its destination, through two in-between targets when there are several.</summary>
    internal void RenderEffects(PostProcessRenderContext context, RenderTexture source, RenderTexture destination, RenderTexture? pingPong, RenderTexture? pongPing)
    {
        var from = source;
        for (var i = 0; i < activeEffects.Count; i++)
        {
            var last = i == activeEffects.Count - 1;
            var to = last ? destination : (i % 2 == 0 ? pingPong : pongPing)
                ?? throw new InvalidOperationException("Several effects need in-between targets.");
            context.Source = from;
            context.Destination = to;
            var renderer = RendererOf(activeEffects[i]);
            renderer.SetSettings(activeEffects[i]);
            renderer.Render(context);
            from = to;
        }
    }

    /// <summary>True when this frame runs a single effect that can draw over its own source.</summary>
    internal bool DrawsInPlace => activeEffects.Count == 1 && RendererOf(activeEffects[0]).DrawsOverItsSource;

    /// <summary>How many effects this frame runs.</summary>
    internal int EffectCount => activeEffects.Count;

    protected internal override void OnEnable()
    {
        if (enabledLayers.Get(World!) is not { } layers) enabledLayers.Set(World!, layers = []);
        layers.Add(this);
    }

    protected internal override void OnDisable() => enabledLayers.Get(World!)?.Remove(this);

    PostProcessEffectRenderer RendererOf(PostProcessEffectSettings settings)
    {
        var type = settings.GetType();
        if (renderers.TryGetValue(type, out var renderer)) return renderer;
        var registration = type.GetCustomAttribute<PostProcessAttribute>()
            ?? throw new InvalidOperationException($"{type.Name} is not registered as an effect: it needs a [PostProcess] attribute naming its renderer.");
        renderer = (PostProcessEffectRenderer)(Activator.CreateInstance(registration.Renderer)
            ?? throw new InvalidOperationException($"The renderer {registration.Renderer.Name} could not be made."));
        renderers.Add(type, renderer);
        return renderer;
    }
}
