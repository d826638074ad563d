/*
 * Plays one run of a code item's presentation in a headless world and checks it at its start, once
 * grown, while pulsing and at the end. The test builds a small scene, calls showFX once, then
 * alternates between running frames and copying state into locals. The asserts come after the last
 * frame, so whatever changes during the run has to be copied at its moment.
 */
using System.Numerics;
using _FX;
using _LocationsCore;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core.Tests.Support;

namespace Game.Play.Tests._FX;

// A code item lying small and turned in a corner of a location, presented in the middle at three
// times its size, as a location's scene wires it.
public sealed class CodeItemFXTests
{
    [Fact]
    public void The_copy_starts_over_the_item_grows_to_its_place_burning_in_then_pulses_and_offers_the_tap_away()
    {
        var host = new HeadlessHost();
        ShippedSoundsAndTexts.Use(host.World);
        var scene = host.World.Add(new SceneObject("Location"));
        var origin = new SceneObject("CodeItem", scene.Transform).AddComponent<SpriteRenderer>();
        origin.Sprite = new Sprite("code_item") { Size = new Vector2(1, 1) };
        origin.Transform.Position = new Vector3(3, -2, 0);
        origin.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var fxObject = new SceneObject("CodeItemFX", scene.Transform);
        var hidden = new SceneObject("ItemBarHint", scene.Transform);
        var catcher = new SceneObject("CloseCatcher", scene.Transform).AddComponent<ClickCatcher>();
        var fx = fxObject.AddComponent<CodeItemFX>();
        var presented = new SceneObject("Presented", fxObject.Transform).AddComponent<SpriteRenderer>();
        presented.Sprite = new Sprite("code_item") { Size = new Vector2(1, 1) };
        presented.Transform.LocalScale = new Vector3(3, 3, 1);
        presented.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        fx.originCI = origin;
        fx.codeItemTr = presented.Transform;
        fx.darkBg = new SceneObject("Veil", fxObject.Transform).AddComponent<SpriteRenderer>();
        fx.darkBgTransparency = 0.8f;
        fx.objectToDisable = [hidden];
        fx.clickCatcher = catcher;
        // The effect object is inactive when showFX is called, so the run has to start from that
        // state.
        fxObject.SetActive(false);
        host.RunFrame();
        var finished = 0;

        fx.showFX(() => finished++);
        // Read before another frame runs. The effect object sits unscaled at the origin, so the
        // local scale compares directly with a world width: a 1 x 1 sprite turned by 30 degrees
        // spans 0.866 + 0.5 = 1.366.
        var start = (presented.Transform.Position, presented.Transform.LocalScale.X, presented.Transform.EulerAngles.Z);
        var catcherAtStart = catcher.SceneObject.ActiveSelf;
        host.RunFor(2.6f);
        var grown = (presented.Transform.LocalPosition, presented.Transform.LocalEulerAngles.Z, fx.darkBg.Color.A);
        var burns = new List<float>();
        // 70 frames last about 1.17 s, long enough to catch both a low near 0.6 and a high near 1.
        for (var i = 0; i < 70; i++)
        {
            host.RunFrame();
            burns.Add(presented.Material.GetFloat(CodeItemFX.BURN_FX_PROP));
        }
        // Taken about 3.8 s into the run, when the callback must still be pending; it has to come
        // exactly once in the 2.5 s that follow.
        var finishedEarly = finished;
        host.RunFor(2.5f);

        Assert.Equal(new Vector3(3, -2, 0), start.Position, new Vector3Comparer());
        // As wide as the turned item's bounds.
        Assert.Equal(MathF.Cos(MathF.PI / 6) + MathF.Sin(MathF.PI / 6), start.X, 1e-3f);
        Assert.Equal(30f, start.Z, 1e-2f);
        Assert.False(catcherAtStart);
        Assert.False(origin.SceneObject.ActiveSelf);
        // The two began under different parents, so this holds only if one of them was moved.
        Assert.Same(presented.Transform.Parent, origin.Transform.Parent);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(new Vector3(0, 0.5f, 0), grown.LocalPosition, new Vector3Comparer());
        Assert.Equal(0f, grown.Z, 1e-2f);
        Assert.Equal(0.8f, grown.A, 1e-3f);
        Assert.InRange(burns.Min(), 0.6f - 1e-3f, 0.7f);
        Assert.InRange(burns.Max(), 0.95f, 1f + 1e-3f);
        Assert.True(catcher.SceneObject.ActiveSelf);
        Assert.Equal(-29f, catcher.Transform.LocalPosition.Z);
        Assert.Equal((0, 1), (finishedEarly, finished));
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Closeness within a tolerance is not transitive, so only a constant hash is sure to give
        /// equal vectors equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
