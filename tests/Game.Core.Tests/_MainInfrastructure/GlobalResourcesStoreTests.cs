/*
 * Tests the shared resource store: choosing a font preset for a locale code, keeping the two
 * points that bound a location, and the camera defaults. Each test gets its own store from
 * Store(), so a point set in one test cannot reach another.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Assets;
using Engine.Text;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class GlobalResourcesStoreTests
{
    /// <summary>
    /// Holds both zh and zh-Hant to show that the more specific entry wins: zh-hant finds zh-Hant
    /// although zh comes first, while zh-Hans-CN has no entry of its own and falls back to zh.
    /// Matching goes by whole tag parts, so jav does not find ja.
    /// </summary>
    static GlobalResourcesStore Store() => new()
    {
        collectFindableFX = new AssetReference("CollectFindable_FX"),
        LocaleToPresetInfo =
        [
            new() { localeCode = "en", materialPreset = new FontMaterial("NotoSans") },
            new() { localeCode = "ja", materialPreset = new FontMaterial("NotoSansCJKjp") },
            new() { localeCode = "zh", materialPreset = new FontMaterial("NotoSansCJKsc") },
            new() { localeCode = "zh-Hant", materialPreset = new FontMaterial("NotoSansCJKtc") },
            new() { localeCode = "ko", materialPreset = new FontMaterial("NotoSansCJKkr") },
        ],
    };

    // Locales come as language tags with region or script parts; the font follows the language.
    [Theory]
    [InlineData("ja", "NotoSansCJKjp")]
    [InlineData("ja-JP", "NotoSansCJKjp")]
    [InlineData("JA", "NotoSansCJKjp")]
    [InlineData("zh-Hans", "NotoSansCJKsc")]
    [InlineData("zh-Hans-CN", "NotoSansCJKsc")]
    [InlineData("zh_CN", "NotoSansCJKsc")]
    [InlineData("zh-hant", "NotoSansCJKtc")]
    [InlineData("ko-KR", "NotoSansCJKkr")]
    [InlineData("en-GB", "NotoSans")]
    [InlineData("fr", null)]
    [InlineData("jav", null)]
    [InlineData("", null)]
    public void The_material_preset_is_found_by_the_language_of_the_locale_code(string code, string? preset) =>
        Assert.Equal(preset, Store().GetMaterialPreset(code)?.Key);

    [Fact]
    public void The_location_constraint_keeps_each_point_in_its_own_field()
    {
        var store = Store();
        // Two separate objects compared by reference, so swapped arguments or fields would be
        // noticed.
        var bottom = new SceneObject("Bottom").Transform;
        var top = new SceneObject("Top").Transform;

        store.SetLocationsConstraint(bottom, top);

        Assert.Same(bottom, store.BottomPointOfLocation);
        Assert.Same(top, store.TopPointOfLocation);
    }

    [Fact]
    public void Camera_defaults_hold_when_not_set()
    {
        var store = Store();

        // Store() sets neither value, so these come from the type's own defaults.
        Assert.Equal(-30f, store.camDefaultZPos);
        Assert.Equal(5f, store.camDefaultSize);
    }
}
