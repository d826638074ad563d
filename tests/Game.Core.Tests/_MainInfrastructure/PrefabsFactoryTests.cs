/*
 * Checks the prefab factory's loads and releases, with and without the loading screen. Most tests
 * go through LoadingStage.Load, which runs frames until the callback has come; the others call the
 * factory themselves to look at the moment of the callback. After a load or a release the tests
 * compare the factory's own count with the catalogue's reference count, since the two must rise
 * and fall together.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Assets;
using Engine.Injection;
using Microsoft.Extensions.Logging;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class PrefabsFactoryTests : IDisposable
{
    readonly LoadingStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Loads the same key twice, then releases the instances one at a time. Each release must
    /// destroy its own object and give back one reference, leaving the other instance untouched.
    /// </summary>
    [Fact]
    public void Each_load_is_its_own_injected_instance_until_released_with_its_key()
    {
        var first = stage.Load<TestDialog>("MarketDialog", withLoadingScreen: false).Component!;
        var second = stage.Load<TestDialog>("MarketDialog", withLoadingScreen: false).Component!;

        Assert.NotSame(first, second);
        Assert.True(first.injectedBeforeAwake && second.injectedBeforeAwake);
        Assert.Equal(2, stage.factory.LoadedCount);
        Assert.Equal(2, stage.assets.GetReferenceCount("MarketDialog"));
        // The instance id in the dictionary key tells two loads of one asset apart, so a release
        // needs both the key and the object.
        Assert.Equal($"MarketDialog_{first.SceneObject.InstanceId}", PrefabsFactory.GetKeyForDictionary("MarketDialog", first.SceneObject));
        Assert.NotEqual(PrefabsFactory.GetKeyForDictionary("MarketDialog", first.SceneObject),
            PrefabsFactory.GetKeyForDictionary("MarketDialog", second.SceneObject));

        // Another key, or the same release again, is not this instance's: nothing happens.
        stage.factory.ReleaseAsset("OtherDialog", first.SceneObject);
        stage.factory.ReleaseAsset("MarketDialog", first.SceneObject);
        stage.factory.ReleaseAsset("MarketDialog", first.SceneObject);
        // Destruction is checked after a frame has run, not straight after the release.
        stage.host.RunFrame();

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.Equal(1, stage.factory.LoadedCount);
        Assert.Equal(1, stage.assets.GetReferenceCount("MarketDialog"));

        stage.factory.ReleaseAsset("MarketDialog", second.SceneObject);
        stage.host.RunFrame();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal(0, stage.factory.LoadedCount);
        Assert.Equal(0, stage.assets.GetReferenceCount("MarketDialog"));
        Assert.Contains(stage.log.At(LogLevel.Debug), line => line.Contains($"MarketDialog_{second.SceneObject.InstanceId}"));
    }

    /// <summary>
    /// The columns are the key, whether the loading screen is used, a part of the expected message
    /// and the type of the cause. Plain has no cause because nothing throws: the object loads but
    /// carries no TestDialog.
    /// </summary>
    public static TheoryData<string, bool, string, Type?> Failures => new()
    {
        { "Nowhere", false, "no such key in the catalogue", typeof(AssetLoadException) },
        { "Nowhere", true, "no such key in the catalogue", typeof(AssetLoadException) },
        { "Plain", false, "Some dependencies issues or no component of type TestDialog was found for the key Plain", null },
        { "Plain", true, "Some dependencies issues or no component of type TestDialog was found for the key Plain", null },
        { "NeedsMissing", false, "Some dependencies issues or no component of type TestDialog was found for the key NeedsMissing", typeof(MissingServiceException) },
        { "NeedsMissing", true, "Some dependencies issues or no component of type TestDialog was found for the key NeedsMissing", typeof(MissingServiceException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_load_that_gives_no_component_fails_once_and_leaves_nothing_behind(string key, bool withLoadingScreen, string message, Type? cause)
    {
        var (component, failure, calls) = stage.Load<TestDialog>(key, withLoadingScreen);

        Assert.Null(component);
        Assert.Equal(1, calls);
        Assert.Contains(message, failure!.Message);
        // An unknown key passes the AssetLoadException on as the failure itself, while a failed
        // injection is wrapped and its cause is the inner exception. For Plain the check is
        // skipped.
        if (cause is not null) Assert.IsType(cause, failure is AssetLoadException ? failure : failure.InnerException);
        Assert.Equal(0, stage.factory.LoadedCount);
        Assert.Equal(0, stage.assets.GetReferenceCount(key));
        // Inactive objects are searched too, so an instance that was created but never activated
        // would still be found as a leftover.
        Assert.Null(stage.host.World.Find(key, includeInactive: true));
        // Unlike a failed load run directly on the screen, which leaves it up, a failed load
        // through the factory closes it.
        Assert.False(stage.ScreenShown);
        // A key that names nothing is the caller's to report; a broken template is the factory's.
        Assert.Equal(key == "Nowhere" ? 0 : 1, stage.log.Count(LogLevel.Error));
    }

    [Fact]
    public void Behind_the_loading_screen_the_instance_comes_only_after_the_bar_has_passed_the_load()
    {
        stage.skins.ChangeSkin(CharacterSkin.Dask);
        TestDialog? dialog = null;
        // These starting values fail the checks below, so they cannot pass unless the callback has
        // really set them.
        var fillAtCallback = float.NaN;
        var shownAtCallback = true;
        stage.factory.LoadPrefabWithLoadingScreen<TestDialog>("MarketDialog", (component, _) =>
        {
            dialog = component;
            fillAtCallback = stage.Fill;
            shownAtCallback = stage.ScreenShown;
        });
        // No frame has run since the call, so the screen must appear within the call itself.
        Assert.True(stage.ScreenShown);
        Assert.Same(stage.screen.daskSkinBg, stage.screen.bgImage.Sprite);
        Assert.Contains(stage.screenLog.At(LogLevel.Debug), line => line.StartsWith("BGG__", StringComparison.Ordinal) && line.Contains("Dask"));

        var fills = new List<float>();
        for (var frame = 0; frame < 120 && dialog is null; frame++)
        {
            stage.host.RunFrame();
            fills.Add(stage.Fill);
        }

        Assert.NotNull(dialog);
        Assert.True(fillAtCallback > 1f, $"the bar was at {fillAtCallback} when the dialog came");
        // The screen is already hidden when the callback runs, so the caller gets its dialog with
        // nothing on top of it.
        Assert.False(shownAtCallback);
        Assert.Equal(fills.Order(), fills);
    }

    /// <summary>
    /// The exception does not surface from LoadPrefab, which has returned by then, but from the
    /// host while it runs frames, and it arrives unwrapped.
    /// </summary>
    [Fact]
    public void A_callback_that_throws_is_reported_as_an_error_of_the_frame()
    {
        stage.factory.LoadPrefab<TestDialog>("MarketDialog", (_, _) => throw new InvalidOperationException("caller broke"));

        var error = Assert.Throws<InvalidOperationException>(() => stage.host.RunFor(1f));
        Assert.Equal("caller broke", error.Message);
    }
}
