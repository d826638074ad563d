using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;

namespace _LocScreensControl;

/// <summary>A location's screens controller with the overlay its transitions fade and the blocker that swallows taps meanwhile, both over the whole view.</summary>
public static class ScreensControllerBuilder
{
    const string OverlaySprite = "screens/overlay";
    const int OverlayOrder = 100;
    const float CoverScale = 80f;

    /// <returns>The controller's object, to which the screens are added as children.</returns>
    public static ObjectBuilder Add(ObjectBuilder root, out ScreensController screens)
    {
        var controller = root.Child("Screens").Add<ScreensController>(out screens);
        var overlay = controller.Child("Overlay").Sprite(OverlaySprite, GameSortingLayers.Overlay, OverlayOrder).LocalScale(CoverScale);
        var blocker = controller.Child("Blocker").Sprite(OverlaySprite, GameSortingLayers.Overlay, OverlayOrder + 1).LocalScale(CoverScale)
            .Add<BoxCollider2D>(c => c.Size = new Vector2(64f / 108f)).SetActive(false);
        blocker.Object.GetComponent<SpriteRenderer>()!.Enabled = false;
        screens.overlay = overlay.Object.GetComponent<SpriteRenderer>()!;
        screens.interactionBlocker = blocker.Object.GetComponent<Collider2D>();
        return controller;
    }
}
