/*
 * Checks which object gets a pointer press and how buttons and toggles answer it. Tests place
 * elements on the stage, send scripted taps, drags or single pointer events through the host, and
 * then read click counts, scene presses or drawn colours. Buttons report to a dictionary keyed by
 * their name, so overlapping buttons can be told apart. Pointer events take effect in the frames
 * the host runs, so these have to run before a result is read.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InterfacePointerTests : IDisposable
{
    readonly InterfaceStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Buttons are 300 x 100 and centred on the canvas by default, covering pixels 810..1110 by
    /// 490..590. Two buttons with default positions thus overlap fully.
    /// </summary>
    Button PlaceButton(string name = "Play", Vector2 position = default, Transform? parent = null)
    {
        var o = stage.Place(b => b.Object(name).Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, position, new Vector2(300, 100))
            .Image("ui/button").Button(() => clicks[name] = ClicksOf(name) + 1), parent);
        return o.GetComponent<Button>()!;
    }

    readonly Dictionary<string, int> clicks = [];

    /// <summary>
    /// A name that has never been clicked counts as 0, so no entry has to be made beforehand.
    /// </summary>
    int ClicksOf(string name) => clicks.GetValueOrDefault(name);

    /// <summary>
    /// The parameter named clicks is the expected count and hides the dictionary field within this
    /// method, which is why the result is read through ClicksOf.
    /// </summary>
    [Theory]
    [InlineData("tap", 1)]
    [InlineData("released elsewhere", 0)]
    [InlineData("released elsewhere and back", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("group not interactable", 0)]
    public void A_button_clicks_once_on_down_and_up_over_it_while_interactable(string gesture, int clicks)
    {
        var group = stage.Place(b => b.Object("Group").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).CanvasGroup());
        var button = PlaceButton(parent: group.Transform);
        var centre = stage.Host.ScreenPointOf("Play");
        // Far outside the button, whose left edge is at x 810.
        var away = PointerTarget.ScreenPoint(100, 100);
        switch (gesture)
        {
            case "tap": stage.Host.Tap("Play"); break;
            case "released elsewhere": stage.Host.Drag("Play", away, frames: 3); break;
            case "released elsewhere and back":
                // Down, move and up are queued for three successive frames, which RunFrames(3)
                // then plays. Leaving the button in between does not cancel the click, since the
                // release is over it again.
                stage.Host.ScriptedInput.PointerDown(centre);
                stage.Host.ScriptedInput.PointerMove(new Vector2(100, 100), afterFrames: 1);
                stage.Host.ScriptedInput.PointerUp(centre, afterFrames: 2);
                stage.Host.RunFrames(3);
                break;
            case "not interactable": button.Interactable = false; stage.Host.Tap("Play"); break;
            case "group not interactable": group.GetComponent<CanvasGroup>()!.Interactable = false; stage.Host.Tap("Play"); break;
        }

        Assert.Equal(clicks, ClicksOf("Play"));
    }

    /// <summary>
    /// Blocking decides who gets the press, and being interactable decides whether the button then
    /// acts on it. In the middle row neither side reacts: the button takes the tap and ignores it.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 0, 0)] // a disabled button still takes the pointer
    [InlineData(false, true, 0, 1)]
    public void The_interface_takes_the_pointer_before_the_scene_unless_a_group_lets_it_through(bool blocks, bool interactable, int clicks, int sceneDowns)
    {
        var behind = stage.SceneItem("Rock");
        var button = PlaceButton();
        button.Interactable = interactable;
        button.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = blocks });

        // World point (0, 0) is the middle of the screen, where the rock and the button overlap.
        // Tapping the place, not a name, leaves the choice of receiver to the router.
        stage.Host.Tap(PointerTarget.WorldPoint(0, 0));

        Assert.Equal(sceneDowns, behind.Downs);
        Assert.Equal(clicks, ClicksOf("Play"));
        Assert.Equal(blocks, stage.World.PointerRouter.IsOverInterface(new Vector2(960, 540)));
    }

    [Fact]
    public void The_topmost_element_takes_the_tap_by_canvas_order_then_hierarchy()
    {
        PlaceButton("Back");
        PlaceButton("Front");
        var overlay = stage.Place(b => b.Object("Overlay").Canvas(sortingOrder: 5), root: true);
        // The overlay has the higher order but is still empty, so it does not stop the tap. Of the
        // two buttons, the one placed later is on top.
        stage.Host.Tap(PointerTarget.ScreenPoint(960, 540));
        Assert.Equal((0, 1), (ClicksOf("Back"), ClicksOf("Front")));

        PlaceButton("Popup", parent: overlay.Transform);
        stage.Host.Tap(PointerTarget.ScreenPoint(960, 540));
        // Front still has its 1 from the first tap; the second went to the popup alone.
        Assert.Equal((1, 1), (ClicksOf("Popup"), ClicksOf("Front")));
    }

    [Fact]
    public void A_button_tints_its_image_while_pressed_and_when_disabled()
    {
        var button = PlaceButton();
        // Reads the last recorded frame, so a frame has to run after each change before calling
        // it.
        Color Drawn() => stage.Drawn.Find("Play")!.Value.Color;

        stage.Host.ScriptedInput.PointerDown(stage.Host.ScreenPointOf("Play"));
        stage.Host.RunFrame();
        Assert.Equal(button.PressedColor, Drawn());

        stage.Host.ScriptedInput.PointerUp(stage.Host.ScreenPointOf("Play"));
        stage.Host.RunFrame();
        Assert.Equal(button.NormalColor, Drawn());

        // The group sits on the canvas object and reaches the button from above: it disables it,
        // and its alpha of 0.5 multiplies that of the disabled tint.
        stage.Canvas.SceneObject.AddComponent(new CanvasGroup { Interactable = false, Alpha = 0.5f });
        stage.Host.RunFrame();
        Assert.Equal(button.DisabledColor.WithAlpha(button.DisabledColor.A * 0.5f), Drawn());
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var group = stage.Canvas.SceneObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        // Puts a box with a check mark inside it on the canvas and logs its changes as \"name on\"
        // or \"name off\". The check mark becomes the toggle's Graphic after building, when the
        // child object can be looked up.
        Toggle PlaceToggle(string name, float x, bool isOn)
        {
            var o = stage.Place(b =>
            {
                var t = b.Object(name).Rect(InterfaceStage.Half, InterfaceStage.Half, InterfaceStage.Half, new Vector2(x, 0), new Vector2(100, 100))
                    .Image("ui/box").Toggle(isOn, on => changes.Add($"{name} {(on ? "on" : "off")}"));
                t.Child("Check").Rect(Vector2.Zero, Vector2.One, InterfaceStage.Half, Vector2.Zero, Vector2.Zero).Image("ui/check");
                return t;
            });
            var toggle = o.GetComponent<Toggle>()!;
            toggle.Graphic = o.Transform.Find("Check")!.SceneObject.GetComponent<Image>();
            return toggle;
        }
        var music = PlaceToggle("Music", -200, isOn: true);
        var sound = PlaceToggle("Sound", 200, isOn: false);
        // Joined once both exist, with exactly one of them on, so joining causes no change in the
        // log.
        music.Group = group;
        sound.Group = group;

        stage.Host.Tap("Sound");
        stage.Host.Tap("Sound"); // the one that is on stays on: the group does not allow none
        // Switching Sound on first turns Music off, and the second tap adds nothing.
        Assert.Equal(["Music off", "Sound on"], changes);
        Assert.Equal(sound, group.ActiveToggle);
        // Both marks are called Check, but drawing follows the hierarchy: coming after Sound, this
        // one belongs to Sound.
        Assert.Equal(["Music", "Sound", "Check"], stage.Drawn.DrawOrder()); // only the check mark of the one on

        group.AllowSwitchOff = true;
        stage.Host.Tap("Sound");
        Assert.Null(group.ActiveToggle);
        Assert.Equal(["Music", "Sound"], stage.Drawn.DrawOrder());
    }
}
