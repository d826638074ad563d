/*
 * Checks how LocationResizer scales and places a background sprite between a bottom and a top
 * point. The nested ResizerStage builds the world, the two points and the background, then runs
 * one frame, so the start-up resize is over when a test gets the stage. The tests then read the
 * background's transform, change the visible area or hang an item below it, and the recorded log
 * tells how often a resize ran and whether it was refused.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _Items;
using _LocationsCore;
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Game.Play.Tests._Items;
using Microsoft.Extensions.Logging;

namespace Game.Play.Tests._LocationsCore;

public sealed class LocationResizerTests
{
    /// <summary>
    /// The expected scale is band height over sprite height: -4 to 6 is 10 units, so a 5-unit
    /// sprite gets 2 and a 20-unit one 0.5. A height of 0 gives nothing to divide by, so that row
    /// expects the authored 0.7 and (3, 2) to stay.
    /// </summary>
    public static TheoryData<string, float, float, float, float, Vector2, bool> Resizes => new()
    {
        // background sprite ("none": no sprite; "no renderer"), its height, band bottom and top,
        // scale after the start, position after it, an error logged
        { "backdrop", 5f, -4f, 6f, 2f, new Vector2(0, -4), false },
        { "backdrop", 20f, -5f, 5f, 0.5f, new Vector2(0, -5), false },
        { "backdrop", 10f, 1f, 9f, 0.8f, new Vector2(0, 1), false },
        { "backdrop", 0f, -4f, 6f, 0.7f, new Vector2(3, 2), true },
        { "none", 5f, -4f, 6f, 0.7f, new Vector2(3, 2), true },
        { "no renderer", 5f, -4f, 6f, 0.7f, new Vector2(3, 2), true },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void The_background_fills_the_band_standing_on_its_bottom_and_without_a_measurable_sprite_it_stays_as_authored(
        string sprite, float height, float bottom, float top, float scale, Vector2 position, bool logged)
    {
        var stage = new ResizerStage(sprite, new Vector2(30, height), bottom, top);

        Assert.Equal(new Vector3(scale, scale, 1f), stage.Background.LocalScale);
        Assert.Equal(new Vector3(position, 0), stage.Background.Position);
        // OriginScale holds the authored scale in resized and refused rows alike, so it must be
        // taken before the scale is overwritten.
        Assert.Equal(0.7f, stage.Resizer.OriginScale);
        Assert.Equal(logged, stage.Log.At(LogLevel.Error).Any(m => m.Contains("cannot resize")));
    }

    [Fact]
    public void A_change_of_the_visible_area_resizes_to_the_band_as_it_is_then_and_nothing_else_does()
    {
        var stage = new ResizerStage("backdrop", new Vector2(30, 5), -4, 6);
        // Moving Top shrinks the band from 10 to 5 units, yet the scale stays 2 until visibleAreaY
        // changes. Only then is the band measured again, giving 5 / 5 = 1.
        stage.Top.Position = new Vector3(0, 1, 0);
        stage.Host.RunFrames(3);
        var unchanged = stage.Background.LocalScale.X;

        stage.Resizer.visibleAreaY = 0.6f;
        stage.Host.RunFrames(3);

        Assert.Equal(2f, unchanged);
        Assert.Equal(1f, stage.Background.LocalScale.X);
        // One resize comes from the start and one from the visibleAreaY change, so the frames in
        // between must add none.
        Assert.Equal(2, stage.Log.Lines.Count(l => l.Message == "Resizing"));
    }

    [Fact]
    public void Placing_radii_under_the_background_follow_its_resize_against_the_authored_scale()
    {
        // The band of 8 units over a 10-unit sprite gives 0.8, and with an authored scale of 1
        // that is also the ratio by which the radius must follow.
        var stage = new ResizerStage("backdrop", new Vector2(30, 10), -4, 4, authoredScale: 1f);
        var drag = new SceneObject("Vase", stage.Background).AddComponent<ItemDefDrag>();
        stage.Host.RunFrame();

        drag.InitializeItem(null);

        Assert.Equal(0.8f, stage.Background.LocalScale.X, 1e-5f);
        Assert.Equal(0.4f, drag.placingAreaRadius, 1e-5f);
    }

    sealed class ResizerStage
    {
        public ResizerStage(string sprite, Vector2 spriteSize, float bottom, float top, float authoredScale = 0.7f)
        {
            var stage = new ItemStage(new World(Log));
            Host = stage.Host;
            var store = new GlobalResourcesStore { collectFindableFX = new AssetReference("CollectFindable_FX"), LocaleToPresetInfo = [] };
            Top = Point("Top", top);
            store.SetLocationsConstraint(Point("Bottom", bottom), Top);

            var background = Host.World.Add(new SceneObject("Background"));
            Background = background.Transform;
            Background.Position = new Vector3(3, 2, 0);
            Background.LocalScale = new Vector3(authoredScale, authoredScale, 1f);
            if (sprite != "no renderer")
            {
                var renderer = background.AddComponent<SpriteRenderer>();
                // The pivot at the bottom centre makes the background's position the middle of its
                // lower edge, which is why a resized background ends at y = bottom.
                if (sprite != "none") renderer.Sprite = new Sprite(sprite) { Size = spriteSize, Pivot = new Vector2(0.5f, 0f) };
            }
            Resizer = background.AddComponent<LocationResizer>();
            // The store must be handed over before the frame below, in which the first resize
            // runs.
            Resizer.Construct(store);
            Host.RunFrame();
        }

        public RecordingLogger Log { get; } = new();

        public HeadlessHost Host { get; }

        public Transform Background { get; }

        public Transform Top { get; }

        public LocationResizer Resizer { get; }

        Transform Point(string name, float y)
        {
            var point = Host.World.Add(new SceneObject(name)).Transform;
            point.Position = new Vector3(0, y, 0);
            return point;
        }
    }
}
