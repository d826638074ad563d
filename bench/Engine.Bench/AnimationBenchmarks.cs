/*
 * Builds a world of skeletons in Setup and then times RunFrame, which updates the world, presents
 * it and ends the frame. The skeletons come from one "Blob" template, instantiated through an
 * injection scope that holds the rig library. Drawing ends in a backend that does nothing, so the
 * timing covers the work of preparing a frame and not of rendering it. The scope stays open until
 * Cleanup.
 */
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Injection;
using Engine.Rendering;
using Engine.Templates;
using Microsoft.Extensions.Logging.Abstractions;

namespace Engine.Bench;

/// <summary>
/// One frame (update and draw submission) of 200 skeletons of the example rig, half of them
/// cross-fading between animations at every completion, so pooled entries are in use.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    const int Count = 200;
    const float Frame = 1f / 60f;

    World world = null!;
    FramePresenter presenter = null!;
    InjectionScope scope = null!;

    [GlobalSetup]
    public void Setup()
    {
        var rigs = new RigLibrary(ContentFolder(), NullLogger<RigLibrary>.Instance);
        scope = InjectionScope.CreateRoot("Bench", new RigInstaller(rigs));
        var templates = new TemplateCatalog();
        templates.Register("Blob", b => b.Object("Blob").Skeleton("example_blink", animation: "bounce"));
        world = new World();
        presenter = new FramePresenter(world, new NullBackend());
        for (var i = 0; i < Count; i++)
        {
            var skeleton = templates.Get("Blob").Instantiate(scope, world.ActiveScene).GetComponent<SkeletonAnimation>()!;
            if (i % 2 != 0) continue;
            skeleton.DefaultMix = 0.2f;
            // Completing "bounce" starts "lean" on track 0, and completing "lean" starts "bounce"
            // again, so the switching goes on for as long as frames run.
            skeleton.Complete += entry => skeleton.SetAnimation(0, entry.AnimationName == "bounce" ? "lean" : "bounce", true);
        }
        // 300 frames of 1/60 s play five seconds of animation, so measuring does not begin on a
        // freshly built world.
        for (var i = 0; i < 300; i++) RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => scope.Dispose();

    [Benchmark]
    public void RunFrame()
    {
        world.Update(Frame);
        presenter.Present();
        world.EndFrame();
    }

    static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No Game.slnx above " + AppContext.BaseDirectory);
    }

    sealed class RigInstaller(RigLibrary rigs) : IInstaller
    {
        public void Install(Bindings bind) => bind.Instance(rigs);
    }

    sealed class NullBackend : IRenderBackend
    {
        public void Render(FrameList frame, Camera? camera) { }
    }
}
