/*
 * Drives the loading screen over a headless host and checks the bar's timing, the screen's look
 * and draw order, the loads run behind it and the bar's material. xUnit builds the class anew for
 * each test, so each gets a fresh LoadingStage and disposes it afterwards. World time moves as a
 * test runs frames on the host. A test that must look at a load midway starts it with StartInWorld
 * and then runs frames until the task ends. ScriptedLoadable plays the content being loaded and
 * records when it began and where the bar stood after its wait.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class LoadingScreenTests : IDisposable
{
    readonly LoadingStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// At 1/60 s a frame the accepted range means 23 to 25 frames (0.383 s to 0.417 s). The limit
    /// of 60 frames keeps a wait that never ends from hanging the test.
    /// </summary>
    [Fact]
    public void A_full_target_fills_the_bar_in_about_0_4_s_and_the_wait_ends_in_the_first_frame_past_it()
    {
        stage.controller.ShowLoadingScreen();
        stage.controller.SetLoadingProgress(1);
        var wait = stage.controller.WaitUntilProgressFinishes();
        var frames = 0;
        var fillBefore = 0f;
        while (!wait.IsCompleted && frames < 60)
        {
            // Sampled before the frame runs, so after the loop it holds the fill one frame before
            // the wait ended. Together with the final fill it pins the crossing of 1 to that last
            // frame.
            fillBefore = stage.Fill;
            stage.host.RunFrame();
            frames++;
        }

        Assert.True(wait.IsCompleted);
        Assert.InRange(frames * Engine.Hosting.HeadlessHost.FrameTime, 0.38f, 0.43f);
        Assert.True(stage.Fill > 1f);
        Assert.True(fillBefore <= 1f);
    }

    [Fact]
    public void A_target_below_the_bar_stops_it_where_it_is_and_lets_a_waiting_caller_go_on()
    {
        stage.controller.ShowLoadingScreen();
        stage.controller.SetLoadingProgress(0.6f);
        // A bar that needs 0.4 s for its whole length covers about 0.5 in 0.2 s, so it is still
        // moving towards 0.6 when the target drops below it.
        stage.host.RunFor(0.2f);
        var reached = stage.Fill;
        Assert.InRange(reached, 0.45f, 0.6f);

        stage.controller.SetLoadingProgress(0.2f);
        var wait = stage.controller.WaitUntilProgressFinishes();
        stage.host.RunFrame();

        Assert.True(wait.IsCompleted);
        // Half a second would be enough to run the whole bar, so an unchanged fill proves that it
        // neither falls back to 0.2 nor goes on to 0.6.
        stage.host.RunFor(0.5f);
        Assert.Equal(reached, stage.Fill);
    }

    [Theory]
    [InlineData(CharacterSkin.Dask, "ui/loading/bg_dask")]
    [InlineData(CharacterSkin.Lumen, "ui/loading/bg_lumen")]
    public void The_background_is_the_look_of_the_current_skin(CharacterSkin skin, string sprite)
    {
        // The skin has to change before the screen is shown, since the background is read straight
        // after showing, with no frame in between.
        stage.skins.ChangeSkin(skin);
        stage.controller.ShowLoadingScreen();

        Assert.Equal(sprite, stage.screen.bgImage.Sprite!.Key);
    }

    [Fact]
    public void The_screen_is_over_everything_and_takes_the_taps_while_it_shows()
    {
        var taps = 0;
        var menus = new Engine.Templates.TemplateCatalog();
        menus.Register("Menu", b =>
        {
            var canvas = b.Object("Menu").Canvas(100);
            // The button sits in the middle of its canvas, under the full-screen background, so a
            // tap on it hits the loading screen first while that is shown.
            canvas.Child("PlayButton").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200)).Image(null).Button(() => taps++);
            return canvas;
        });
        menus.Get("Menu").Instantiate(stage.scope, stage.host.World.ActiveScene);
        stage.host.RunFrame();

        stage.controller.ShowLoadingScreen();
        stage.host.RunFrame();
        stage.host.Tap("PlayButton");
        Assert.Equal(0, taps);
        var order = stage.host.Recorder.DrawOrder();
        // A later place in the draw order means drawn on top, so the background covers the button
        // and the bar, drawn last, covers the background.
        Assert.True(order.IndexOf("Background") > order.IndexOf("PlayButton"), string.Join(", ", order));
        Assert.Equal("ProgressBar", order[^1]);

        stage.controller.HideLoadingScreen();
        stage.host.RunFrame();
        // The same tap now counts, which proves that the earlier zero came from the screen and not
        // from a button that could not be tapped.
        stage.host.Tap("PlayButton");
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Load_shows_the_screen_runs_the_load_on_the_bar_and_closes_only_when_asked(bool shouldClose)
    {
        var loadable = new ScriptedLoadable(stage);
        var load = StartInWorld(() => stage.screen.Load(loadable, shouldClose));
        Assert.True(stage.ScreenShown);

        stage.host.RunUntilComplete(load);

        // The screen lets about 0.3 s of world time pass before it starts the load. If the load
        // never ran, StartedAt would still be NaN, which sorts below every number and fails the
        // range.
        Assert.InRange(loadable.StartedAt, 0.29f, 0.35f);
        Assert.True(loadable.FillAfterWait > 0.5f, "the load's wait ended before the bar passed its progress");
        Assert.Equal(!shouldClose, stage.ScreenShown);
    }

    /// <summary>
    /// The load is asked to close the screen, yet a failure skips the closing: the exception comes
    /// out of RunUntilComplete and the screen stays up.
    /// </summary>
    [Fact]
    public void A_failed_load_faults_the_task_and_leaves_the_screen_for_the_callers_message()
    {
        var load = StartInWorld(() => stage.screen.Load(new ScriptedLoadable(stage) { Fails = true }, true));

        Assert.Throws<InvalidOperationException>(() => stage.host.RunUntilComplete(load));
        Assert.True(stage.ScreenShown);
    }

    [Fact]
    public void A_scene_held_back_by_the_screen_appears_once_the_bar_is_full_and_the_screen_closes()
    {
        stage.host.RunUntilComplete(() => stage.scenes.LoadAsync("FirstScene", stage.scope));
        var loader = new SceneLoader("NextScene", stage.scenes, stage.assets, stage.scope);

        stage.host.RunUntilComplete(() => stage.screen.Load(loader, true));

        // The watcher noted the fill in its Awake, so a value above 1 shows that the scene was
        // held back until the bar had passed its end. A scene that woke early would have noted a
        // smaller fill.
        var watcher = stage.host.World.Find("NextSceneRoot")!.GetComponent<SceneWatcher>()!;
        Assert.True(watcher.fillAtAwake > 1f, $"the scene woke with the bar at {watcher.fillAtAwake}");
        Assert.False(stage.ScreenShown);
        // The old scene's root is looked up after one more frame. The counts then show that the
        // catalogue holds the new scene once and has let the old one go.
        stage.host.RunFrame();
        Assert.Null(stage.host.World.Find("FirstSceneRoot"));
        Assert.Equal(1, stage.assets.GetReferenceCount("NextScene"));
        Assert.Equal(0, stage.assets.GetReferenceCount("FirstScene"));
    }

    [Fact]
    public void At_start_up_the_bar_keeps_its_fixed_steps_and_the_scene_from_the_catalogue_needs_no_wait()
    {
        stage.controller.ShowLoadingScreen();
        // In 0.3 s the bar could cover 0.75, so it reaches 0.4 and stops there. The next 0.55
        // takes about 0.22 s, so it also stands near 0.95 before the load begins.
        stage.controller.SetLoadingProgress(0.4f);
        stage.host.RunFor(0.3f);
        stage.controller.SetLoadingProgress(0.95f);
        stage.host.RunFor(0.3f);
        var fills = new List<float>();
        var load = StartInWorld(() => stage.screen.Load(new SceneLoaderFromAddressables("NextScene", stage.scenes, stage.scope), true));
        while (!load.IsCompleted && fills.Count < 120)
        {
            fills.Add(stage.Fill);
            stage.host.RunFrame();
        }

        stage.host.RunUntilComplete(load);
        Assert.True(fills[0] > 0.9f, "the bar went back to empty");
        // A list equal to its own sorted copy never falls, so this catches a bar that drops back
        // at any frame of the load.
        Assert.Equal(fills.Order(), fills);
        Assert.NotNull(stage.host.World.Find("NextSceneRoot"));
        Assert.False(stage.ScreenShown);
    }

    public static TheoryData<string> SceneLoaderKinds => new() { nameof(SceneLoader), nameof(SceneLoaderFromAddressables) };

    [Theory]
    [MemberData(nameof(SceneLoaderKinds))]
    public void A_scene_that_is_not_in_the_catalogue_fails_the_load_and_the_current_scene_stays(string kind)
    {
        stage.host.RunUntilComplete(() => stage.scenes.LoadAsync("FirstScene", stage.scope));
        ILoadable loader = kind == nameof(SceneLoader)
            ? new SceneLoader("NoSuchScene", stage.scenes, stage.assets, stage.scope)
            : new SceneLoaderFromAddressables("NoSuchScene", stage.scenes, stage.scope);

        // Both loaders must report the failure the same way: the exception names the missing key,
        // the first scene is still in the world and no reference to the missing one is left.
        var failure = Assert.Throws<AssetLoadException>(() => stage.host.RunUntilComplete(() => stage.screen.Load(loader, true), 5f));

        Assert.Equal("NoSuchScene", failure.Key);
        Assert.NotNull(stage.host.World.Find("FirstSceneRoot"));
        Assert.Equal(0, stage.assets.GetReferenceCount("NoSuchScene"));
    }

    [Fact]
    public void A_new_fill_reaches_the_bar_s_own_material_at_the_next_frame_and_no_other()
    {
        var bar = stage.screen.progressBar;
        stage.controller.ShowLoadingScreen();
        stage.host.RunFrame();
        // A target below the bar stops it, so the fill set by hand on the next line is not moved
        // on by the screen before it is drawn.
        stage.screen.SetLoadingProgress(-1);
        bar.FillAmount = 0.25f;
        // Read before the next frame, so it comes from the earlier draw and must still differ from
        // 0.25.
        var before = Drawn("ProgressBar").Material.GetFloat("_FillAmount");
        stage.host.RunFrame();

        var draw = Drawn("ProgressBar");
        var material = draw.Material;
        Assert.NotEqual(0.25f, before);
        Assert.Equal((EasyProgressBar.ShaderName, 0.25f), (material.Shader, material.GetFloat("_FillAmount")));
        Assert.Same(bar.GetComponent<Image>()!.Material, material);
        Assert.Equal((bar._startColor, bar._endColor, bar._backColor), (material.GetColor("_StartColor"), material.GetColor("_EndColor"), material.GetColor("_BackColor")));
        Assert.Equal((bar.BorderSize, 0.5f, 0f), (material.GetFloat("_BorderSize"), material.GetFloat("_Roundness"), material.GetFloat("_Gradient")));
        // The red and green channels carry the bar's width and height, so their ratio must be 1000
        // / 56, about 17.857, for the shader to keep the bar's proportions.
        var size = material.GetColor("_Size");
        Assert.Equal(1000f / 56f, size.R / size.G, 3);
        Assert.All(stage.host.Recorder.Draws.ToArray().Where(d => d.ObjectName != "ProgressBar"),
            d => Assert.NotEqual(EasyProgressBar.ShaderName, d.Material.Shader));
    }

    /// <summary>
    /// Destroys the bar component but keeps its Image. The image must return to the sprite shader,
    /// where the fill reads 0 and the back colour white, instead of holding on to the bar's
    /// material.
    /// </summary>
    [Fact]
    public void A_destroyed_bar_takes_its_material_with_it_and_the_image_draws_plainly()
    {
        var bar = stage.screen.progressBar;
        var image = bar.GetComponent<Image>()!;
        stage.controller.ShowLoadingScreen();
        stage.host.RunFrame();

        Component.Destroy(bar);
        stage.host.RunFrame();
        stage.host.RunFrame();

        Assert.Equal((MaterialShaders.Sprite, 0f), (image.Material.Shader, image.Material.GetFloat("_FillAmount")));
        Assert.Equal(Color.White, image.Material.GetColor("_BackColor"));
    }

    RecordedDraw Drawn(string name) => stage.host.Recorder.Find(name) ?? throw new InvalidOperationException($"{name} was not drawn");

    /// <summary>
    /// Installs the world's synchronization context while the operation runs up to its first real
    /// wait, so that its awaits capture it and resume as the host runs frames. The finally block
    /// puts the old context back even if the operation throws at once.
    /// </summary>
    Task StartInWorld(Func<Task> operation)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(stage.host.World.SynchronizationContext);
        try { return operation(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>Reports half its progress, then waits as asked and notes where the bar was; can fail instead.</summary>
    sealed class ScriptedLoadable(LoadingStage stage) : ILoadable
    {
        public bool Fails { get; init; }
        /// <summary>
        /// NaN marks a step that was not reached: it fails both the range check and the
        /// greater-than check, where a default of 0 could be taken for a reading.
        /// </summary>
        public float StartedAt = float.NaN;
        public float FillAfterWait = float.NaN;

        /// <summary>
        /// The interface demands the event, but the empty accessors drop subscribers and it is
        /// never raised, so the screen has to learn of the end from the task.
        /// </summary>
        public event Action<AssetLoadHandle?, Exception?>? OnLoaded { add { } remove { } }

        public async Task Load(Action<float>? onProgressChanged, Func<FrameWait>? waitUntilCondition)
        {
            StartedAt = stage.host.World.Time.UnscaledTime;
            onProgressChanged!(0.5f);
            await Wait.Milliseconds(50);
            // Fails after progress was reported but before the wait, so the screen is already up
            // with its bar moving when the exception arrives.
            if (Fails) throw new InvalidOperationException("no content");
            await waitUntilCondition!();
            FillAfterWait = stage.Fill;
        }
    }
}
