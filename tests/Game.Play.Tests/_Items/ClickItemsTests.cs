/*
 * Checks what clickable items do when tapped, double-tapped, dragged or swiped: which sounds they
 * play, when they finish and whether they still react. It covers findables, coins, plain and
 * double-click items, doors, decoys, groups, drawers and animated items. Most tests let an
 * ItemStage add the item, with a configure callback for its settings, then send gestures by object
 * name and read the item's state and the stage's list of played sounds. The drawer and the
 * animated item are put together by hand and added to the stage's world. That list holds the whole
 * test's sounds in order, so an exact comparison also proves that no other sound was played.
 */
using System.Numerics;
using _GestureDetection;
using _Items;
using _LocationsCore;
using Engine;
using Engine.Hosting;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Templates;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Play.Tests._Items;

public sealed class ClickItemsTests
{
    [Fact]
    public void A_tap_on_a_findable_collects_it_disables_the_item_and_finishes_it_without_the_click_sound()
    {
        var stage = new ItemStage();
        var found = new List<bool>();
        // The Findable is attached inside configure because item.findable is used as soon as Add
        // returns.
        var item = stage.Add<ItemDefClick>("Gear", configure: i =>
        {
            var findable = i.SceneObject.AddComponent<Findable>();
            findable.OnItemFound += (_, firstTime) => found.Add(firstTime);
        });
        item.findable!.Initialize(0, isFound: false, finalParent: null);

        stage.Tap("Gear");
        // The second tap must change nothing: there is still one event and one sound.
        stage.Tap("Gear");

        Assert.Equal([true], found);
        Assert.True(item.IsPlaced);
        Assert.False(item.IsInteractionEnabled());
        Assert.Equal([ItemStage.NameOf(stage.Sounds.findableCollected)], stage.Played);
    }

    [Fact]
    public void A_shown_coin_waits_then_fades_in_from_clear_white()
    {
        var stage = new ItemStage();
        var item = stage.Add<ItemDefClick>("Coin", configure: i => i.SceneObject.AddComponent(new Engine.Rendering.SpriteRenderer { Color = new Color(0.9f, 0.7f, 0.2f) }));

        // The wait is 0.3 s, so the samples at 0.25 s, 0.35 s and 0.85 s fall before the fade,
        // just after its start and after its end.
        item.StartCoroutine(item.showCoin(0.3f));
        stage.Host.RunFor(0.25f);
        var waiting = item.sr!.Color;
        stage.Host.RunFor(0.1f);
        var started = item.sr.Color;
        stage.Host.RunFor(0.5f);

        Assert.Equal(new Color(0.9f, 0.7f, 0.2f), waiting);
        // Setting alpha to 1 leaves only the colour to compare: it turns white at once when the
        // fade starts, and only alpha grows from there.
        Assert.Equal(Color.White, started with { A = 1f });
        Assert.InRange(started.A, 0f, 0.4f);
        Assert.Equal(Color.White, item.sr.Color);
    }

    [Fact]
    public void A_findable_restored_as_found_is_collected_again_as_not_the_first_time()
    {
        var stage = new ItemStage();
        var found = new List<bool>();
        var item = stage.Add<ItemDefClick>("Gear", configure: i => i.SceneObject.AddComponent<Findable>().OnItemFound += (_, firstTime) => found.Add(firstTime));
        item.findable!.Initialize(0, isFound: true, finalParent: null);

        stage.Tap("Gear");

        // Being restored as found does not block the tap. The event is raised again, and its flag
        // tells a listener not to count the find twice.
        Assert.Equal([false], found);
        Assert.True(item.findable.IsCurrentlyFound);
    }

    [Theory]
    [InlineData(true, "drag")]
    [InlineData(true, "swipe")]
    [InlineData(false, "drag")]
    [InlineData(false, "swipe")]
    public void Dragging_or_swiping_a_findable_sounds_wrong_and_a_plain_item_stays_quiet(bool withFindable, string gesture)
    {
        var stage = new ItemStage();
        stage.Add<ItemDefClick>("Gear", configure: i => { if (withFindable) i.SceneObject.AddComponent<Findable>(); });

        // 40 frames take about 0.68 s, longer than the 0.62 s that is already too slow for a swipe
        // in GestureDetectorTests, so this case tests the drag alone.
        if (gesture == "drag") stage.Host.Drag("Gear", PointerTarget.WorldPoint(0.3f, 0), frames: 40);
        else stage.Host.Swipe("Gear", Vector2.UnitX, 0.5f);

        var wrong = ItemStage.NameOf(stage.Sounds.wrongGesture);
        // Take(1) asks only whether the wrong-gesture sound was heard, not how often, and the
        // filter leaves other sounds out of the check.
        Assert.Equal(withFindable ? [wrong] : [], stage.Played.Where(p => p == wrong).Take(1));
    }

    [Theory]
    [InlineData(false, false, "item_clicked")]
    [InlineData(false, true, "custom")]
    [InlineData(true, false, "none")]
    public void A_plain_click_item_sounds_its_own_clip_or_the_common_one_unless_silenced(bool silenced, bool ownClip, string expected)
    {
        var stage = new ItemStage();
        // Borrowed from another sound, so that the item's own clip can be told from the common
        // click.
        var clip = stage.Sounds.drawerCloseOpen.clip!;
        stage.Add<ItemDefClick>("Switch", configure: i =>
        {
            i.disableClickSound = silenced;
            if (ownClip) i.clickSound = clip;
        });

        stage.Tap("Switch");

        // A clip is listed by the last part of its key, so the expected name is cut after the
        // final slash.
        string[] played = expected switch
        {
            "item_clicked" => [ItemStage.NameOf(stage.Sounds.itemClicked)],
            "custom" => [clip.Key.Split('/')[^1]],
            _ => [],
        };
        Assert.Equal(played, stage.Played);
    }

    [Fact]
    public void A_double_click_item_ignores_a_single_tap_and_finishes_on_a_double()
    {
        var stage = new ItemStage();
        var item = stage.Add<ItemDefDoubleClicked>("Button", configure: i => i.clickSound = stage.Sounds.swiped);

        stage.Tap("Button");
        // Lets the double-click window run out; otherwise this tap could pair with the first one
        // of the double tap below.
        stage.Host.RunFor(1f);
        var afterSingle = item.IsPlaced;
        stage.Host.DoubleTap("Button");

        Assert.False(afterSingle);
        Assert.True(item.IsPlaced);
        // One sound for three taps: neither the single tap nor the first half of the double makes
        // any.
        Assert.Equal([ItemStage.NameOf(stage.Sounds.swiped)], stage.Played);
    }

    [Fact]
    public void A_door_shows_its_first_state_opens_on_a_tap_and_closes_quietly()
    {
        var stage = new ItemStage();
        var opened = 0;
        var closedLook = new SceneObject("Closed");
        var openedLook = new SceneObject("Opened");
        var door = stage.Add<ItemCommonDoor>("Door", configure: d =>
        {
            // Both looks are attached and assigned inside configure, because the door must already
            // show its first state when Add returns.
            closedLook.Transform.SetParent(d.Transform);
            openedLook.Transform.SetParent(d.Transform);
            d.doorClosed = closedLook;
            d.doorOpened = openedLook;
        });
        door.doorOpenedCallback.AddListener(() => opened++);
        var initial = (closedLook.ActiveSelf, openedLook.ActiveSelf);

        stage.Tap("Door");
        var afterTap = (closedLook.ActiveSelf, openedLook.ActiveSelf);
        door.closeDoor();

        Assert.Equal((true, false), initial);
        Assert.Equal((false, true), afterTap);
        Assert.Equal((true, false), (closedLook.ActiveSelf, openedLook.ActiveSelf));
        // Still 1 after closeDoor, so the callback tells of opening only. The door does not count
        // as placed either, which leaves it free to be opened again.
        Assert.Equal(1, opened);
        Assert.False(door.IsPlaced);
    }

    [Fact]
    public void A_decoy_wobbles_around_its_recorded_angle_and_rests_off_centre()
    {
        var stage = new ItemStage();
        var decoy = stage.Add<ItemDecoyClick>("Decoy", configure: d =>
        {
            d.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            d.duration = 0.6f;
            d.rotationShake = 10;
        });
        var angles = new List<float>();
        float Z() => decoy.Transform.LocalEulerAngles.Z;

        // Scripting the press by hand fixes the frames: the up lands on the second one, and the
        // first angle is read right after it.
        stage.Host.ScriptedInput.PointerDown(stage.Host.ScreenPointOf("Decoy"));
        stage.Host.ScriptedInput.PointerUp(stage.Host.ScreenPointOf("Decoy"), afterFrames: 1);
        stage.Host.RunFrames(2);
        angles.Add(Z());
        stage.Host.RunFor(0.6f);
        angles.Add(Z());
        stage.Host.RunFor(0.39f);
        angles.Add(Z());
        stage.Host.RunFor(0.51f);
        angles.Add(Z());

        // Around the recorded 30 with a shake of 10, the swings are 4.5 to 5 below, then 4 to 5
        // above, then 2.5 to 3.5 below. The decoy comes to rest 1.5 above, not back at 30.
        Assert.InRange(angles[0], 25f, 25.5f);
        Assert.InRange(angles[1], 34f, 35f);
        Assert.InRange(angles[2], 26.5f, 27.5f);
        Assert.Equal(31.5f, angles[3], 2);
        Assert.False(decoy.IsPlaced);
    }

    [Fact]
    public void A_group_completes_only_once_its_last_item_finishes_and_again_on_each_later_finish()
    {
        var stage = new ItemStage();
        // Interaction is kept on after finishing, since Part0 has to finish a second time at the
        // end.
        var items = new[] { -3f, 0f, 3f }.Select((x, i) => stage.Add<ItemDefClick>($"Part{i}", x, p => p.SetDisableInteractionAtFinish(false))).ToArray();
        var group = new SceneObject("Group").AddComponent<ItemIntersActionsUtility>();
        // The group has its items before it enters the world and before the first frame runs.
        group.actonItems = items;
        stage.Host.World.Add(group.SceneObject);
        var completions = new List<int>();
        stage.Host.RunFrame();

        for (var i = 0; i < items.Length; i++)
        {
            // The lambda shares the loop variable, so it must be removed before i goes up; within
            // one pass it records the index of the item being tapped.
            group.OnActionsComplete.AddListener(() => completions.Add(i));
            stage.Tap(items[i].Name);
            group.OnActionsComplete.RemoveAllListeners();
        }
        group.OnActionsComplete.AddListener(() => completions.Add(9));
        stage.Host.RunFor(0.5f);
        stage.Tap("Part0");

        // The first two taps complete nothing, the third (index 2) does, and the repeated finish
        // of Part0 completes the group again, recorded as 9.
        Assert.Equal([2, 9], completions);
    }

    [Fact]
    public void A_drawer_starts_quietly_in_its_state_and_sounds_and_tells_only_on_a_change()
    {
        var stage = new ItemStage();
        var drawerObject = new SceneObject("Drawer");
        var closed = new SceneObject("Closed");
        var opened = new SceneObject("Opened");
        closed.AddComponent(new BoxCollider2D { Size = Vector2.One });
        opened.AddComponent(new BoxCollider2D { Size = Vector2.One });
        closed.Transform.SetParent(drawerObject.Transform);
        opened.Transform.SetParent(drawerObject.Transform);
        opened.SetActive(false);
        var drawer = drawerObject.AddComponent<Drawer>();
        drawer.closedState = closed.Transform;
        drawer.openedState = opened.Transform;
        drawer.isInteractionEnabledAtStart = false;
        var told = new List<bool>();
        // Listening starts before the drawer enters the world, so a notice raised while it sets up
        // its first state would show in the list.
        drawer.OnClicked.AddListener(told.Add);
        stage.Host.World.Add(drawerObject);
        stage.Host.RunFrame();
        var atStart = (drawer.isOpened, closed.ActiveSelf, closed.GetComponent<Collider2D>()!.Enabled);

        drawer.OpenShelf(true);
        // Asks for the state the drawer is already in, so it must add neither a notice nor a
        // sound.
        drawer.OpenShelf(true);
        drawer.OpenShelf(false);

        // Interaction is off at the start, which shows as a disabled collider on the visible
        // closed state.
        Assert.Equal((false, true, false), atStart);
        Assert.Equal([true, false], told);
        var drawerSound = ItemStage.NameOf(stage.Sounds.drawerCloseOpen);
        Assert.Equal([drawerSound, drawerSound], stage.Played);
    }

    [Fact]
    public void An_animated_item_plays_its_click_once_per_tap_then_idles_again_and_never_finishes()
    {
        var stage = new ItemStage();
        var catalog = new TemplateCatalog();
        catalog.Register("Robot", b => b.Object("Robot").Skeleton("example_blink"));
        var robot = catalog.Get("Robot").Build();
        robot.GetComponent<SkeletonAnimation>()!.Construct(new RigLibrary(RepositoryContent.Folder, NullLogger<RigLibrary>.Instance));
        robot.AddComponent(new BoxCollider2D { Size = Vector2.One });
        robot.AddComponent<GestureDetector>().Construct(stage.Provider);
        var item = robot.AddComponent<ItemClickPlayAnim>();
        item.idleAnimName = "bounce";
        item.clickAnimName = "blink"; // 0.5 s
        item.disableInteractionOnAnim = true;
        item.soundAnimStarted = stage.Sounds.swiped.clip;
        item.soundAnimEnded = stage.Sounds.itemClicked.clip;
        stage.Host.World.Add(robot);
        stage.Host.RunFrame();
        // The idle animation is read only after this call, which comes once the robot is in the
        // world and has run a frame.
        item.InitializeItem(null);
        var idle = item.skAnim!.AnimationName;

        stage.Tap("Robot");
        // Read while the 0.5 s click animation still runs. The 0.6 s that follow take it past its
        // end, where idling and interaction must both be back.
        var playing = (item.skAnim.AnimationName, item.IsInteractionEnabled());
        stage.Host.RunFor(0.6f);

        Assert.Equal("bounce", idle);
        Assert.Equal(("blink", false), playing);
        Assert.Equal(("bounce", true), (item.skAnim.AnimationName, item.IsInteractionEnabled()));
        // One sound at the start of the animation and one at its end, in that order.
        Assert.Equal([ItemStage.NameOf(stage.Sounds.swiped), ItemStage.NameOf(stage.Sounds.itemClicked)], stage.Played);
        Assert.False(item.IsPlaced);
    }
}
