using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using _Items;
using _LocationsCore;
using Engine;
using Engine.Localization;
using Engine.Rendering;
using Engine.Templates;
using LocationsData_Locations_Part_2_16_MeetingPlace_._CrabminiGame;
using static _Locations.LocationLayout;

namespace LocationsData_Locations_Part_2_16_MeetingPlace_;

/// <summary>
/// The cove at dawn. Places are written in pixels of the 1920 x 1080 layout the art is drawn for
/// (origin top-left), so a number here can be checked against the picture.
/// </summary>
[Template(nameof(LocName.MeetingPlace))]
static class MeetingPlaceScene
{
    public const string ArtFolder = "locations/meeting_place/";
    public const string MusicKey = "music/cove_dawn_loop";
    const string TextTable = nameof(LocName.MeetingPlace);

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(nameof(LocName.MeetingPlace)).Add<LocMeetingPlace>(out var location);

        root.Child("Background").Art(ArtFolder + "background", 1920, 1080, order: -100).At(960, 540);
        root.Child("Boat").Art(ArtFolder + "boat", 440, 190, order: -20).At(1250, 610);
        root.Child("Signpost").Art(ArtFolder + "signpost", 240, 380, order: -20).At(1690, 480);

        // Shore clutter, none of it tappable: things the findables lie among, behind them or beside
        // them, so none covers a findable's middle. Every findable has a few things of its size and
        // colour around it, and the rest of the shore is as busy, so finding takes a look, not a glance.
        root.Child("FloatOnWater").Art(ArtFolder + "buoy", 80, 110, order: -31).At(150, 450);
        root.Child("GullOnIce").Art(ArtFolder + "gull", 80, 64, order: -31).At(1010, 458);
        root.Child("Jetty").Art(ArtFolder + "jetty", 380, 170, order: -30).At(470, 520);
        root.Child("GullOnJetty").Art(ArtFolder + "gull", 80, 64, order: -28).At(322, 432);
        root.Child("FishingRod").Art(ArtFolder + "fishing_rod", 120, 300, order: -28).At(1625, 520);
        root.Child("Crates").Art(ArtFolder + "crates", 150, 150, order: -27).At(1540, 655);
        root.Child("BoatHook").Art(ArtFolder + "boat_hook", 70, 320, order: -26).At(1398, 556);
        root.Child("Lantern").Art(ArtFolder + "lantern", 64, 100, order: -26).At(1565, 570);
        root.Child("LanternOnCrates").Art(ArtFolder + "lantern", 64, 100, order: -26).At(1862, 446);
        root.Child("SouWester").Art(ArtFolder + "sou_wester", 110, 80, order: -19).At(1690, 602);
        root.Child("Net").Art(ArtFolder + "net", 240, 140, order: -18).At(1140, 620);
        root.Child("LifeRing").Art(ArtFolder + "life_ring", 120, 120, order: -17).At(1308, 612);
        root.Child("Fender").Art(ArtFolder + "fender", 60, 120, order: -17).At(1078, 628);
        var gullOnBoat = root.Child("GullOnBoat").Art(ArtFolder + "gull", 80, 64, order: -14).At(1302, 524);
        gullOnBoat.Object.GetComponent<SpriteRenderer>()!.FlipX = true;
        root.Child("Dinghy").Art(ArtFolder + "dinghy", 250, 110, order: -12).At(520, 650);
        root.Child("GlassFloat").Art(ArtFolder + "glass_float", 100, 100, order: -11).At(598, 606);
        root.Child("TinCan").Art(ArtFolder + "tin_can", 70, 80, order: -11).At(452, 610);
        root.Child("Anchor").Art(ArtFolder + "anchor", 120, 130, order: -10).At(104, 548);
        root.Child("LobsterPotByPost").Art(ArtFolder + "lobster_pot", 130, 100, order: -6).At(1852, 640);
        root.Child("Snowbank").Art(ArtFolder + "snowbank", 320, 90, order: 3).At(1400, 740);
        root.Child("LobsterPot").Art(ArtFolder + "lobster_pot", 130, 100, order: 5).At(1320, 760);
        root.Child("TinCanBySnowbank").Art(ArtFolder + "tin_can", 70, 80, order: 4).At(1486, 722);
        root.Child("Whelk").Art(ArtFolder + "whelk", 64, 56, order: 4).At(640, 745);
        root.Child("Anemone").Art(ArtFolder + "anemone", 80, 70, order: 4).At(604, 832);
        root.Child("KelpHeap").Art(ArtFolder + "kelp_heap", 180, 56, order: 4).At(860, 812);
        root.Child("Stones").Art(ArtFolder + "stones", 150, 60, order: 4).At(745, 862);
        root.Child("StonesByTracks").Art(ArtFolder + "stones", 150, 60, order: 4).At(1700, 850);
        root.Child("Bucket").Art(ArtFolder + "bucket", 110, 110, order: 10).At(392, 622);
        root.Child("Buoy").Art(ArtFolder + "buoy", 80, 110, order: 11).At(468, 712);
        root.Child("MusselByCrab").Art(ArtFolder + "mussel", 60, 36, order: 11).At(300, 790);
        root.Child("Urchin").Art(ArtFolder + "urchin", 70, 64, order: 11).At(548, 784);
        root.Child("UrchinInPool").Art(ArtFolder + "urchin", 70, 64, order: 11).At(384, 850);
        root.Child("WhelkInPool").Art(ArtFolder + "whelk", 64, 56, order: 11).At(1040, 748);
        root.Child("Clam").Art(ArtFolder + "clam", 80, 64, order: 11).At(1196, 744);
        root.Child("Mussel").Art(ArtFolder + "mussel", 60, 36, order: 11).At(1215, 800);
        root.Child("TackleBox").Art(ArtFolder + "tackle_box", 150, 100, order: 11).At(1548, 800);
        root.Child("Bell").Art(ArtFolder + "bell", 80, 96, order: 11).At(1374, 828);
        // Under the item bar only what never matters: the shore goes on there.
        root.Child("StonesUnderBar").Art(ArtFolder + "stones", 150, 60, order: 4).At(330, 950);
        root.Child("KelpUnderBar").Art(ArtFolder + "kelp_heap", 180, 56, order: 4).At(1010, 936);
        root.Child("ClamUnderBar").Art(ArtFolder + "clam", 80, 64, order: 4).At(1620, 962);

        var findables = new List<Findable>
        {
            Findable(root, "Crab", "crab", 150, 108, 375, 715),
            Findable(root, "Seashell", "shell", 100, 92, 1125, 772),
            Findable(root, "Oar", "oar", 104, 284, 1455, 560, order: -25, angle: -10),
            Findable(root, "Rope", "rope", 136, 104, 1215, 528, order: -15),
            Findable(root, "Starfish", "starfish", 114, 114, 462, 806),
            Findable(root, "Bottle", "bottle", 150, 80, 522, 640),
            Findable(root, "Glove", "glove", 100, 116, 1772, 462),
            Findable(root, "Compass", "compass", 100, 100, 1440, 790),
        };

        // What hides the findables, each by at most one shape in front. Findables are drawn over the
        // thrown rocks (orders 6 to 10), which may land behind them.
        root.Child("Boulder").Art(ArtFolder + "boulder", 360, 320, order: 20).At(170, 730);
        root.Child("Pebble").Art(ArtFolder + "pebble", 80, 50, order: 20).At(516, 842);
        root.Child("Kelp").Art(ArtFolder + "kelp", 90, 80, order: 20).At(1082, 806);
        root.Child("IceShard").Art(ArtFolder + "ice_shard", 110, 90, order: 20).At(628, 664);
        root.Child("Drift").Art(ArtFolder + "drift", 170, 70, order: 20).At(1455, 846);

        // The snake sleeps under the pile and is shown with its last rock. Each rock drops 2 units
        // (216 px) as it flies off, so the pile sits high enough on the shore for every rock to come
        // to rest above the item bar.
        var snake = Findable(root, "Snake", "snake", 240, 124, 815, 598, order: 0);
        snake.SceneObject.SetActive(false);
        findables.Insert(0, snake);
        // Every direction throws a rock, so each swipe finishes the item (its swipe sound) and it stays open for the next.
        var pile = root.Child("RockPile").At(815, 572).Item(380, 270)
            .Add<ItemDefSwipe>(out var swiper).Add<SnakeControl>(out var snakeControl);
        swiper.swipeDirection = [SwipeDirection.up, SwipeDirection.down, SwipeDirection.right, SwipeDirection.left];
        swiper.disableInteractionAtFinish = false;
        snakeControl.swiper = swiper;
        snakeControl.snakeCollect = snake.GetComponent<ItemDefClick>()!;
        snakeControl.rocks =
        [
            pile.Child("Rock_1").Art(ArtFolder + "rock_1", 150, 112, order: 1).AtOffset(10, -82).Transform,
            pile.Child("Rock_2").Art(ArtFolder + "rock_2", 178, 124, order: 2).AtOffset(75, -28).Transform,
            pile.Child("Rock_3").Art(ArtFolder + "rock_3", 168, 120, order: 2).AtOffset(-62, -24).Transform,
            pile.Child("Rock_4").Art(ArtFolder + "rock_4", 200, 132, order: 3).AtOffset(88, 18).Transform,
            pile.Child("Rock_5").Art(ArtFolder + "rock_5", 212, 136, order: 3).AtOffset(-86, 18).Transform,
        ];

        // The clue: fresh tracks by the signpost appear when it activates; a tap on them ends the visit.
        var tracks = root.Child("Tracks").Art(ArtFolder + "tracks", 400, 140, order: -5).At(1745, 735)
            .Item(400, 140).Add<ItemDefClick>(out var tracksClick).Add<ItemClue_MeetingPlace>(out var clue)
            .SetActive(false);
        clue.OnClueActivatedEvent.AddListener(() => tracks.Object.SetActive(true));
        tracksClick.actionFinishedEvent.AddListener(() => clue.CompleteClue(true));

        root.Child("CrabMiniGame").Add<CrabMiniGame>();

        location.findableItems = findables;
        location.clueItem = clue;
        location.characterSkinInLocation = CharacterSkin.Lumen;
        location.textsData = new TextData_MeetingPlace
        {
            characterStartText = Line(nameof(LocationTextsData.characterStartText)),
            characterEndText = Line(nameof(LocationTextsData.characterEndText)),
            clueReady = Line(nameof(LocationTextsData.clueReady)),
        };
        location.bgMusic = new SoundInfo { clip = World.Current?.Audio.Clips.TryGetClip(MusicKey, out var music) == true ? music : null, loop = true };
        return root;
    }

    static Findable Findable(ObjectBuilder root, string name, string art, int width, int height, float x, float y, int order = 12, float angle = 0)
    {
        var item = root.Child(name).Art(ArtFolder + art, width, height, order).At(x, y).Item(width, height)
            .Add<ItemDefClick>().Add<Findable>(out var findable);
        item.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        findable.uiIcon = new Sprite(ArtFolder + art);
        return findable;
    }

    static LocationText Line(string key) => new() { LocalizedText = new LocalizedString(TextTable, key) };
}
