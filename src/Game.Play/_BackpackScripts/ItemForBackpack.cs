/*
 * Carries a collected scene object from its place in the location to the presentation that sends
 * it into the backpack. Construct supplies the services and Initialize the backpack; both must run
 * before ThrowToBackpack, which closes the belt, moves the object beside the backpack and hands
 * over to the location effects. The scale and parent noted in Initialize stay available to the
 * code that animates or returns the object.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _Effects;
using Engine;
using Engine.Events;
using Engine.Localization;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace _BackpackScripts;

/// <summary>A scene object that, once collected, is presented with its name and goes into the backpack.</summary>
public sealed class ItemForBackpack : Behaviour
{
    public BackpackItemDrag backpackItemDrag = null!;
    public float moveBackpackScale = 1f;
    public float collectScaleFactor = 1f;
    public bool destroyAfterCollect = true;
    [BackpackText] public LocalizedString? itemNameLocalized;
    public readonly SceneEvent OnMoveToBackpackFinished = new();

    Backpack? backpack;
    Transform? spawnParent;
    Vector2 originScale;
    CameraProvider? cameraProvider;
    LocationEffectsManager? locationEffectsManager;
    GlobalResourcesStore? globalResourcesStore;

    public BackpackItemDrag BackpackItemDrag => backpackItemDrag;

    /// <summary>Its parent when the location was set up, where it returns when it is kept.</summary>
    public Transform? SpawnParent => spawnParent;

    public Vector2 OriginScale => originScale;

    public void Construct(CameraProvider provider, LocationEffectsManager effects, GlobalResourcesStore resources)
    {
        cameraProvider = provider;
        locationEffectsManager = effects;
        globalResourcesStore = resources;
    }

    /// <summary>
    /// Call it while the object still has its authored parent and scale, since ThrowToBackpack
    /// changes the parent and a later call would record the new one.
    /// </summary>
    public void Initialize(Backpack backpack)
    {
        this.backpack = backpack;
        var scale = Transform.LocalScale;
        originScale = new Vector2(scale.X, scale.Y);
        spawnParent = Transform.Parent;
    }

    /// <summary>In a location without a backpack (an authoring fault) the object stays where it is.</summary>
    public void ThrowToBackpack()
    {
        if (backpack is not { } bag)
        {
            World?.Logger.LogError("{Name} is to go into a backpack, but its location has none", Name);
            return;
        }
        // Closes the belt at once and disables its items, so none can be dragged while the object
        // is presented.
        bag.HideInstantly(true);
        Transform.SetParent(bag.Transform.Parent);
        if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingLayerName = GameSortingLayers.VeryTop;
        // An object without a localized name is still presented, with empty text.
        var itemName = itemNameLocalized?.GetLocalizedString() ?? "";
        // The event's Invoke is passed as the finishing callback, so listeners hear from the
        // effects and not from this method.
        Effects.ShowCollectBackpackItem(this, itemName, bag, OnMoveToBackpackFinished.Invoke, destroyAfterCollect);
    }

    /// <summary>
    /// Throws if Construct has not supplied the effects. By then ThrowToBackpack has already hidden
    /// the belt and moved the object.
    /// </summary>
    LocationEffectsManager Effects => locationEffectsManager ?? throw new InvalidOperationException($"{Name} was not constructed with the location effects.");
}
