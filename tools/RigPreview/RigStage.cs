using System.Text.Json;
using Engine;
using Engine.Animation;
using Engine.Injection;
using Engine.Rendering;
using Engine.Templates;
using Microsoft.Extensions.Logging;

namespace RigPreview;

/// <summary>
/// One rig shown by the engine itself, headless: a world with the rig library, one skeleton, and
/// a capturing backend. Each pose starts from the setup pose and plays to the time asked for.
/// </summary>
sealed class RigStage : IDisposable
{
    // Under the engine's longest frame, so a pose is reached in whole frames exactly.
    const float Step = 1f / 20f;

    readonly World world;
    readonly InjectionScope scope;
    readonly FramePresenter presenter;
    readonly DrawCapture capture;
    readonly Template template;
    SceneObject? shown;

    public RigStage(string contentRoot, string rigKey, ILoggerFactory logs)
    {
        world = new World(logs.CreateLogger("World"));
        var rigs = new RigLibrary(contentRoot, logs.CreateLogger<RigLibrary>());
        if (rigs.Get(rigKey) is not { } rig) throw new InvalidDataException($"Rig '{rigKey}' cannot be read (see the log above).");
        if (rig.HasProblems) throw new InvalidDataException($"Rig '{rigKey}' has problems (see the log above).");

        (Skins, Animations) = NamesIn(Path.Combine(contentRoot, RigLibrary.FolderName, rigKey + ".json"));
        capture = new DrawCapture();
        DrawCapture.RecordArtSizes(Path.Combine(contentRoot, "art"), world.SpriteSizes);
        presenter = new FramePresenter(world, capture);
        scope = InjectionScope.CreateRoot("Rig preview", new Installer(b => b.Instance(rigs)));
        world.MakeCurrent();
        var templates = new TemplateCatalog();
        templates.Register("Preview", b => b.Object(rigKey).Skeleton(rigKey));
        template = templates.Get("Preview");
    }

    /// <summary>The skins the file declares, "default" first.</summary>
    public IReadOnlyList<string> Skins { get; }

    /// <summary>The animations the file declares, in its order.</summary>
    public IReadOnlyList<string> Animations { get; }

    /// <summary>How long an animation lasts, as the engine reads it.</summary>
    public float DurationOf(string animation) => Show().SetAnimation(0, animation, loop: false).Duration;

    /// <summary>
    /// What the skeleton draws in <paramref name="skin"/>, <paramref name="time"/> seconds into
    /// <paramref name="animation"/> played as a loop (the setup pose when null). The list is reused by the next pose.
    /// </summary>
    public IReadOnlyList<CapturedDraw> Pose(string skin, string? animation, float time)
    {
        var skeleton = Show();
        skeleton.SetSkin(skin);
        if (animation is not null) skeleton.SetAnimation(0, animation, loop: true);
        world.Update(0f);
        for (var left = time; left > 1e-6f; left -= Step) world.Update(MathF.Min(Step, left));
        presenter.Present();
        world.EndFrame();
        return capture.Draws;
    }

    // A fresh skeleton for every pose, so nothing of the one before carries over.
    SkeletonAnimation Show()
    {
        shown?.Destroy();
        world.EndFrame();
        shown = template.Instantiate(scope, world.ActiveScene);
        return shown.GetComponent<SkeletonAnimation>()!;
    }

    static (string[] Skins, string[] Animations) NamesIn(string rigFile)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(rigFile));
        var skins = new List<string> { "default" };
        if (json.RootElement.TryGetProperty("skins", out var s))
            skins.AddRange(s.EnumerateObject().Select(p => p.Name).Where(n => n != "default"));
        var animations = json.RootElement.TryGetProperty("animations", out var a) ? a.EnumerateObject().Select(p => p.Name).ToArray() : [];
        return ([.. skins], animations);
    }

    public void Dispose() => scope.Dispose();

    sealed class Installer(Action<Bindings> install) : IInstaller
    {
        public void Install(Bindings bind) => install(bind);
    }
}
