/*
 * Builds the intro's object tree and wires its behaviours together; those behaviours then do the
 * playing. Build puts the scene switcher and the text writer on the root and hands the switcher to
 * both Television and Skip, so the played-out intro and the skipped one hold the same switcher.
 * Inside the television, animation events set the order: the hand's press starts the channels, and
 * their completion finishes the cut scene. Sorting orders layer the picture: black at 50 covers
 * room, screen and hand, and the texts at 60 stay above the black.
 */
using System.Numerics;
using _CutScene;
using _Utils;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Localization;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using _UI;

namespace _Game;

/// <summary>
/// The intro's scene: the opening text over black, an old television that a hand switches on to
/// a few channels, the closing text over black, then the main scene. A tap anywhere counts, the
/// second brings up the skip button. Places are pixels of the 1920 x 1080 layout from its centre, y up.
/// </summary>
[Template(GameInitialization.CutSceneKey)]
static class IntroScene
{
    public const string TextTable = "Intro";
    /// <summary>
    /// The rig, animation and event names must match the rigs' own data; if the hand's animation
    /// raised no "pressed", nothing wired here would start the channels.
    /// </summary>
    public const string HandRig = "intro_hand", HandAnimation = "switch_on", HandPressed = "pressed";
    public const string ScreenRig = "intro_tv_screen", ChannelsAnimation = "channels", ChannelsShownEvent = "channels_shown";
    const string Art = "intro/", Font = "NotoSans";
    const float CutScenesStartDelay = 0.5f;
    /// <summary>
    /// Below the 900 of GameStartup's services canvas, so a consent window stays above the skip
    /// button.
    /// </summary>
    const int SkipCanvasOrder = 10;

    static readonly Color Darkest = Color.FromHex("#1A1F2E");
    static readonly Color Cream = Color.FromHex("#FFF3D6");
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 TextBox = new(1500, 320);

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(GameInitialization.CutSceneKey).Add<MeaninglessInstaller>().Add<MainSceneSwitcher>(out var switcher)
            .Add<StartCutSceneTextWriter>(out var writer);
        root.Child("Main Camera").LocalPosition(0, 0, -10).Add<Camera>(out var camera).Object.Tag = Camera.MainCameraTag;
        camera.BackgroundColor = Darkest;

        writer.TypeSound = Clip("sfx/intro_typing");
        writer.IntroStartText = IntroText(root, "IntroStartText");
        writer.IntroEndText = IntroText(root, "IntroEndText");
        writer.IntroStartTextLocalizationEvent = new LocalizedString(TextTable, "IntroStartTextLocalizationEvent");
        writer.IntroEndTextLocalizationEvent = new LocalizedString(TextTable, "IntroEndTextLocalizationEvent");

        var tv = Television(root, switcher, writer);
        root.Child("CutScenes").Add<CutScenesControl>(out var control);
        control.cutScenes = [tv];
        control.startDelay = CutScenesStartDelay;
        // The television's own routines carry the intro on after its cut scene reports its end.
        control.disablePreviousCutScene = false;
        // Set last because the references form a ring: the television needs the writer, the
        // control needs the television, and the writer needs the control.
        writer._cutScene = control;

        Skip(root, switcher);
        return root;
    }

    static WorldText IntroText(ObjectBuilder root, string name)
    {
        var text = root.Child(name).WorldText("", Font, TextBox, 64, sortingOrder: 60, color: Cream).SetActive(false).Object.GetComponent<WorldText>()!;
        text.WordWrap = true;
        return text;
    }

    static TVCutScene Television(ObjectBuilder root, MainSceneSwitcher switcher, StartCutSceneTextWriter writer)
    {
        var scene = root.Child("TVCutScene").Add<TVCutScene>(out var tv).SetActive(false);
        tv._mainSceneCntrl = switcher;
        tv._textWriter = writer;

        scene.Child("Room").Sprite(Art + "room", sortingOrder: -10);
        scene.Child("TV").Sprite(Art + "tv").At(-40, 20);
        var screen = scene.Child("Screen").At(-110, 7).Skeleton(ScreenRig, loop: false, sortingOrder: 1);
        // Inactive on its own account, so activating the television's scene does not yet show the
        // hand; the cut scene gets it through _hand.
        var hand = scene.Child("Hand").Skeleton(HandRig, loop: false, sortingOrder: 5).SetActive(false);
        tv._hand = hand.Object;
        tv._blackScreen = scene.Child("BlackScreen").Sprite(Art + "black", sortingOrder: 50).Object.GetComponent<SpriteRenderer>()!;

        scene.Child("TurnOnSound").Add<SoundPlayActionUtility>(out var turnOn);
        turnOn.clip = Clip("sfx/tv_switch");
        tv._tvTurnOn = turnOn;

        // Made before the hand's animation, whose press event binds to this object's
        // PlayAnimation.
        var channels = Animation(scene.Child("ChannelsAnimation"), screen, ChannelsAnimation);
        channels.AnimationData.animationEventsData.events = [Event(ChannelsShownEvent, tv.ChannelsShown)];
        channels.OnAnimationComplete.AddListener(tv.FinishCutScene);
        var handAnim = Animation(scene.Child("HandAnimation"), hand, HandAnimation);
        handAnim.AnimationData.animationEventsData.events = [Event(HandPressed, channels.PlayAnimation)];
        tv._handAnim = handAnim;
        return tv;
    }

    static void Skip(ObjectBuilder root, MainSceneSwitcher switcher)
    {
        var canvas = root.Child("SkipCanvas").Canvas(SkipCanvasOrder).Add<SkipCutSceneController>(out var skip);
        skip.mainSceneSwitcher = switcher;
        // Stretched over the whole canvas and fully transparent: the image is there to catch taps,
        // not to be seen. It comes before the skip button, which therefore lies on top and gets
        // its own taps.
        skip.overallButton = canvas.Child("OverallButton").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero)
            .Image(null, Color.Clear).Button(skip.OnOverallButtonTapped).Object;
        // Anchor and pivot are the top right corner, so on a 1920 x 1080 canvas it spans x 612 to
        // 912 and y 388 to 492 from the centre.
        var button = canvas.Child("SkipButton").Rect(Vector2.One, Vector2.One, Vector2.One, new(-48, -48), new(300, 104))
            .Image("ui/hud/button_secondary").Button(skip.OnSkipClicked);
        button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-40, 0)).Label(TextTable + "/Skip", 46, DialogPieces.Cream);
        skip.skipButton = button.Object;
        skip.darkOverlay = canvas.Child("DarkOverlay").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Darkest).Object;
    }

    static SpineAnimationUtility Animation(ObjectBuilder host, ObjectBuilder skeleton, string animation)
    {
        // The skeleton's builder must already carry its SkeletonAnimation, or a null is stored
        // here without an error.
        host.Add<SpineAnimationUtility>(out var utility);
        utility.AnimationData = new SpineAnimationUtilityData { skeletonAnimation = skeleton.Object.GetComponent<SkeletonAnimation>(), animationName = animation };
        return utility;
    }

    static SpineAnimationUtilityEvent Event(string name, Action listener)
    {
        var e = new SpineAnimationUtilityEvent { eventName = name };
        e.OnEventTriggered.AddListener(listener);
        return e;
    }

    /// <summary>
    /// Converts layout pixels to world units. The screen at (-110, 7) thus sits 70 pixels left of
    /// the television at (-40, 20) and 13 below it.
    /// </summary>
    static ObjectBuilder At(this ObjectBuilder o, float x, float y) =>
        o.LocalPosition(x / SpriteSizes.ArtPixelsPerUnit, y / SpriteSizes.ArtPixelsPerUnit);

    /// <summary>
    /// Gives null when there is no current world or the key has no clip, so the scene still builds
    /// without its sounds.
    /// </summary>
    static AudioClip? Clip(string key) => World.Current?.Audio.Clips.TryGetClip(key, out var clip) == true ? clip : null;
}
