/*
 * Checks how a sprite gets its size: a size set on the sprite wins, otherwise the art size
 * registered with the world is divided by 108, and a sprite whose art is unknown is a unit square.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteSizeTests
{
    [Fact]
    public void A_sprite_takes_its_art_size_once_known_and_a_size_set_on_it_wins()
    {
        var world = new World();
        var fromArt = new Sprite("common/button");
        var set = new Sprite("common/button") { Size = new Vector2(3, 3) };
        Assert.Equal(Vector2.One, fromArt.Size); // a unit square while the art is unknown

        // Both sprites exist before this call, so fromArt has to pick up the size afterwards: 360
        // / 108 is about 3.33 wide.
        world.SpriteSizes.SetArtSize("common/button", new Vector2(360, 96));

        Assert.Equal(new Vector2(360 / 108f, 96 / 108f), fromArt.Size);
        Assert.Equal(new Vector2(3, 3), set.Size);
        var renderer = world.Add(new SceneObject("Button")).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("common/button");
        Assert.Equal(360 / 108f, renderer.Bounds.Width, 1e-5f); // colliders and bounds see it too
    }

    /// <summary>
    /// Each row breaks the rule for one side and keeps 10 for the other.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -1f)]
    [InlineData(float.NaN, 10f)]
    [InlineData(float.PositiveInfinity, 10f)]
    public void Art_has_a_positive_finite_size(float width, float height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new World().SpriteSizes.SetArtSize("a", new Vector2(width, height)));
}
