/*
 * Builds a two-room location in code for the room switching tests. Build registers a template with
 * a switch control, a cover sprite and two rooms, then returns the location component. Clicker
 * makes each clickable object from its camera framing and art. The clickers are linked to their
 * rooms last, and the control is given the full list of them.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _GestureDetection;
using _LocationChangeControl;
using _LocationsCore;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Game.Play.Tests._Items;
using Game.Play.Tests._LocationsCore;

namespace Game.Play.Tests._LocationChangeControl;

/// <summary>
/// A location of two rooms in one scene: the hall, whose door leads down into the cellar, and the
/// cellar, whose sign leads back up. A skylight clicker opens no room of its own.
/// </summary>
sealed class RoomsLocation : Location
{
    /// <summary>
    /// The x and y also place the door itself, through Clicker.
    /// </summary>
    public static readonly LocationChangeCameraFocusData DoorFraming = new(new Vector3(2.5f, -1f, -30), 2f);
    public static readonly LocationChangeCameraFocusData BackFraming = new(new Vector3(-3f, 1.5f, -30), 2.5f);

    public LocChangeControl change = null!;
    public SceneObject hall = null!, cellar = null!;

    public override LocName LocName => LocName.CityCenter;

    public static RoomsLocation Build(CameraProvider provider)
    {
        var clips = provider.MainCamera.World!.Audio.Clips;
        var catalog = new TemplateCatalog();
        catalog.Register("Rooms", b =>
        {
            var root = b.Object("Location").Add<RoomsLocation>(out var location);
            // The control is fetched back from the finished object, then given the camera provider
            // before its other fields are set.
            location.change = root.Child("Change").Add<LocChangeControl>().Object.GetComponent<LocChangeControl>()!;
            location.change.Construct(provider);
            location.change.transitionSound = clips.GetClip("sfx/swipe_whoosh");
            // Starts hidden and sorts at 100, above the clickers at 2, so it hides the rooms once
            // a switch shows it.
            location.change.background = root.Child("Cover").SetActive(false)
                .Add<SpriteRenderer>(r => { r.SortingOrder = 100; r.Sprite = new Sprite("minis/cover") { Size = new Vector2(20, 12) }; })
                .Object.GetComponent<SpriteRenderer>()!;

            var hall = root.Child("Hall");
            hall.Child("Wall").Add<SpriteRenderer>(r => r.Sprite = PairsTableLocation.Art("minis/room_hall", 1200, 700));
            var door = Clicker(hall.Child("Door"), DoorFraming, provider, "minis/door", 150, 240);
            door.actionType = LocationChangeActionType.Entry;
            // The door has a sound for the start of its switch and the way back has one for the
            // end, so the two can be told apart from the common transition sound.
            door.transitionStart_SoundClip = clips.GetClip("sfx/drawer_slide");

            // Only the hall is active at first, so a test has to go through the door before it can
            // tap the way back.
            var cellar = root.Child("Cellar").SetActive(false);
            cellar.Child("Wall").Add<SpriteRenderer>(r => r.Sprite = PairsTableLocation.Art("minis/room_cellar", 1200, 700));
            var back = Clicker(cellar.Child("Back"), BackFraming, provider, "minis/back_arrow", 120, 120);
            back.actionType = LocationChangeActionType.Exit;
            back.transitionEnd_SoundClip = clips.GetClip("sfx/click");

            // No locationToOpen is set for this one, which makes it the case of a clicker without
            // a room.
            var skylight = Clicker(hall.Child("Skylight"), LocationChangeCameraFocusData.Origin, provider, "minigame/count_badge", 48, 48);
            // Each clicker opens the other room, so the links can only be made once both rooms
            // exist.
            door.locationToOpen = cellar.Transform;
            back.locationToOpen = hall.Transform;
            location.change.locationEntryExits = [door, back, skylight];
            location.hall = hall.Object;
            location.cellar = cellar.Object;
            location.textsData = new TestTexts();
            return root;
        });
        return catalog.Get("Rooms").Build().GetComponent<RoomsLocation>()!;
    }

    // Placed where the framing looks, so the camera has somewhere to go.
    static LocationEntryExitClicker Clicker(ObjectBuilder item, LocationChangeCameraFocusData framing, CameraProvider provider, string art, float width, float height)
    {
        item.LocalPosition(framing.cameraLocalPosition.X, framing.cameraLocalPosition.Y)
            .Add<SpriteRenderer>(r => { r.SortingOrder = 2; r.Sprite = PairsTableLocation.Art(art, width, height); })
            .Add<BoxCollider2D>(c => c.Size = new Vector2(width, height) / 108f)
            .Add<GestureDetector>(d => d.Construct(provider))
            .Add<LocationEntryExitClicker>(out var clicker);
        clicker.Construct(provider);
        clicker.cameraFocusData = framing;
        // Keeps a clicker usable after its first tap, so the rooms can be switched back and forth.
        clicker.disableInteractionAtFinish = false;
        return clicker;
    }
}
