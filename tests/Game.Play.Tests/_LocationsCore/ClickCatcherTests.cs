/*
 * Checks a clickable object that can be switched on and off and may grey its sprite while off. The
 * nested Button builds one on its own stage and counts clicks and click sounds. Tests tap it
 * through the stage and flip EnableInteraction between taps, comparing counts and sprite colour
 * after each change.
 */
using System.Numerics;
using _LocationsCore;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Game.Play.Tests._Items;

namespace Game.Play.Tests._LocationsCore;

public sealed class ClickCatcherTests
{
    static readonly Color Teal = new(0.1f, 0.6f, 0.6f);
    static readonly Color Grey = new(0.4f, 0.4f, 0.4f);

    sealed class Button
    {
        public readonly ItemStage Stage = new();
        public readonly ClickCatcher Catcher;
        /// <summary>
        /// Null when built without a sprite, which is why tests read its colour through a null
        /// check.
        /// </summary>
        public readonly SpriteRenderer? Sprite;
        public int Clicks;

        public Button(bool withSprite, bool changeColor, Action<ClickCatcher>? beforeStart = null)
        {
            var button = new SceneObject("Entry");
            button.AddComponent(new BoxCollider2D { Size = Vector2.One });
            if (withSprite) Sprite = (SpriteRenderer)button.AddComponent(new SpriteRenderer { Color = Teal });
            Catcher = button.AddComponent<ClickCatcher>();
            Catcher.changeDisableStateColor = changeColor;
            Catcher.disableStateColor = Grey;
            Catcher.clickSound = Stage.Sounds.itemClicked;
            // Counts through the public event, so a tap that is swallowed leaves Clicks unchanged.
            Catcher.OnClicked.AddListener(() => Clicks++);
            Stage.Host.World.Add(button);
            // Runs when the catcher is in the world but no frame has passed, so a test can switch
            // it off before its first frame.
            beforeStart?.Invoke(Catcher);
            Stage.Host.RunFrame();
        }

        public int Sounds => Stage.Played.Count(p => p == ItemStage.NameOf(Stage.Sounds.itemClicked));
    }

    /// <summary>Per tap while on, off, on again: clicks so far and the sprite's colour after each switch.</summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_catcher_takes_taps_only_while_enabled_and_shows_its_disabled_colour_only_when_it_has_a_sprite_and_is_asked_to(
        bool withSprite, bool changeColor, bool showsDisabled)
    {
        var button = new Button(withSprite, changeColor);

        button.Stage.Tap("Entry");
        // Captured as values at once, because the counters and the colour change with later taps.
        var whileOn = (button.Clicks, button.Sounds, button.Sprite?.Color);
        button.Catcher.EnableInteraction(false);
        var colourOff = button.Sprite?.Color;
        button.Stage.Tap("Entry");
        var whileOff = (button.Clicks, button.Sounds);
        button.Catcher.EnableInteraction(true);
        button.Stage.Tap("Entry");

        Assert.Equal((1, 1, withSprite ? Teal : (Color?)null), whileOn);
        // Grey is expected only with both a sprite and changeColor; a sprite without the option
        // stays teal, and no sprite gives null.
        Assert.Equal(withSprite ? showsDisabled ? Grey : Teal : null, colourOff);
        Assert.Equal((1, 1), whileOff);
        // Two clicks after three taps: the one made while off is neither counted nor sounded, and
        // is not replayed later.
        Assert.Equal((2, 2, withSprite ? Teal : (Color?)null), (button.Clicks, button.Sounds, button.Sprite?.Color));
    }

    [Fact]
    public void A_catcher_switched_off_before_it_starts_gets_its_own_colour_back_when_switched_on()
    {
        // Switching off this early is the risky order: if the catcher took its normal colour from
        // an already greyed sprite, it would stay grey when switched on.
        var button = new Button(withSprite: true, changeColor: true, beforeStart: c => c.EnableInteraction(false));
        var beforeOn = (button.Sprite!.Color, button.Clicks);
        button.Stage.Tap("Entry");
        var tappedOff = button.Clicks;

        button.Catcher.EnableInteraction(true);
        button.Stage.Tap("Entry");

        // The sprite is already grey after the first frame, before any tap.
        Assert.Equal((Grey, 0), beforeOn);
        Assert.Equal(0, tappedOff);
        Assert.Equal((Teal, 1), (button.Sprite.Color, button.Clicks));
    }
}
