using Engine.Animation;
using Engine.Injection;
using Engine.Templates;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Animation;

/// <summary>
/// A world with the animation libraries over a content folder (the repository's by default),
/// objects placed through templates as scenes place them, and frames of exactly 1/16 s so
/// times add up without rounding.
/// </summary>
sealed class AnimationStage : IDisposable
{
    public const float Frame = 1f / 16f;

    readonly InjectionScope scope;
    readonly TemplateCatalog templates = new();
    int placed;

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
    }

    public World World { get; } = new();

    public RecordingLogger<RigLibrary> RigLog { get; } = new();

    public RecordingLogger<ClipLibrary> ClipLog { get; } = new();

    public RigLibrary Rigs { get; }

    public ClipLibrary Clips { get; }

    public int Errors => RigLog.Count(LogLevel.Error) + ClipLog.Count(LogLevel.Error) + unhandled;

    int unhandled;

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
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) World.RunFrame(Frame);
    }

    public void Dispose() => scope.Dispose();
}
