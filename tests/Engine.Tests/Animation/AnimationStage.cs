using Engine.Animation;
using Engine.Injection;
using Engine.Rendering;
using Engine.Templates;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Animation;

/// <summary>
/// A world with the animation libraries over a content folder (the repository's by default),
/// objects placed through templates as scenes place them, frames of exactly 1/16 s so times add
/// up without rounding, and each frame drawn into a recording backend.
/// </summary>
sealed class AnimationStage : IDisposable
{
    public const float Frame = 1f / 16f;

    readonly InjectionScope scope;
    readonly TemplateCatalog templates = new();
    readonly FramePresenter presenter;
    int placed;
    int unhandled;

    public AnimationStage(string? contentRoot = null)
    {
        var root = contentRoot ?? RepositoryContent.Folder;
        Rigs = new RigLibrary(root, RigLog);
        Clips = new ClipLibrary(root, ClipLog);
        scope = InjectionScope.CreateRoot("Animation tests", new Installer(b =>
        {
            b.Instance(Rigs);
            b.Instance(Clips);
        }));
        World.UnhandledException += (_, _) => unhandled++;
        presenter = new FramePresenter(World, Drawn);
    }

    public World World { get; } = new();

    public RecordingLogger<RigLibrary> RigLog { get; } = new();

    public RecordingLogger<ClipLibrary> ClipLog { get; } = new();

    public RigLibrary Rigs { get; }

    public ClipLibrary Clips { get; }

    /// <summary>What the last frame drew.</summary>
    public RecordingRenderer Drawn { get; } = new();

    public int Errors => RigLog.Count(LogLevel.Error) + ClipLog.Count(LogLevel.Error) + unhandled;

    public SceneObject Place(Func<SceneBuilder, ObjectBuilder> build)
    {
        var key = $"Placed {placed++}";
        templates.Register(key, b => build(b));
        return templates.Get(key).Instantiate(scope, World.ActiveScene);
    }

    public SkeletonAnimation PlaceSkeleton(string rigKey = "example_blink", string? skin = null, string? animation = null, bool loop = true) =>
        Place(b => b.Object("Skeleton").Skeleton(rigKey, skin, animation, loop)).GetComponent<SkeletonAnimation>()!;

    /// <summary>Runs whole frames covering <paramref name="seconds"/> (a multiple of <see cref="Frame"/>).</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            World.Update(Frame);
            presenter.Present();
            World.EndFrame();
        }
    }

    public void Dispose() => scope.Dispose();
}
