using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;

namespace _BackpackScripts;

/// <summary>Scene-builder step for a location's backpack: the button with its lid, and the belt of slots that slides out of it.</summary>
public static class BackpackSteps
{
    const string Art = "backpack/";
    const float PixelsPerUnit = 108f;
    /// <summary>From the button's centre to the belt's, the belt starting just right of the button.</summary>
    const float BeltOffset = 3.4f;
    const float SlotsSpan = 2f;

    /// <summary>
    /// The backpack at height <paramref name="y"/> with <paramref name="slots"/> empty slots; the
    /// location adds its belt items under <see cref="Backpack.itemsSlots"/> and lists them in <see cref="Backpack.items"/>.
    /// </summary>
    public static ObjectBuilder Backpack(this ObjectBuilder parent, float y, int slots, out Backpack backpack)
    {
        var root = parent.Child("Backpack").LocalPosition(0f, y).Add(out backpack);
        var button = root.Child("Button").Sprite(Art + "button_bg", GameSortingLayers.Overlay, 10)
            .Add<BoxCollider2D>(c => c.Size = new Vector2(150f / PixelsPerUnit)).Add<_LocationsCore.ClickCatcher>(out var click);
        var closed = button.Child("LidClosed").Sprite(Art + "lid_closed", GameSortingLayers.Overlay, 11);
        var opened = button.Child("LidOpened").Sprite(Art + "lid_opened", GameSortingLayers.Overlay, 11).SetActive(false);
        var anchor = root.Child("BeltRoot").LocalPosition(BeltOffset, 0f);
        var mask = anchor.Child("BeltMask").Mask(Art + "belt_mask");
        var belt = anchor.Child("Belt").Sprite(Art + "belt", GameSortingLayers.Overlay, 0, MaskInteraction.VisibleInsideMask);

        var slotTransforms = new Engine.Transform[slots];
        for (var i = 0; i < slots; i++)
        {
            var x = slots == 1 ? 0f : -SlotsSpan + 2f * SlotsSpan * i / (slots - 1);
            slotTransforms[i] = belt.Child("Slot_" + i).LocalPosition(x, 0f)
                .Sprite(Art + "slot", GameSortingLayers.Overlay, 1, MaskInteraction.VisibleInsideMask).Transform;
        }

        var bag = backpack;
        click.OnClicked.AddListener(bag.OnBackpackClicked);
        bag.belt = belt.Transform;
        bag.beltMask = mask.Transform;
        bag.itemsSlots = slotTransforms;
        bag.backpackCollider = button.Object.GetComponent<Collider2D>();
        bag.bgSr = button.Object.GetComponent<SpriteRenderer>();
        bag.btn1Bg = bag.bgSr;
        bag.lidClosedState = closed.Object.GetComponent<SpriteRenderer>();
        bag.lidOpenedState = opened.Object.GetComponent<SpriteRenderer>();
        bag.beltHideRightPosX = -BeltOffset;
        bag.beltHideDownPosY = BeltOffset;
        bag.leftPositionShift = 0.2f;
        return root;
    }
}
