/*
 * Sends a collected item into the backpack, with the CollectBackpackItemFX presentation if it
 * loads and through FlyStraightIn if it does not. After a presentation, OnFXFinished tells the
 * caller, releases the loaded object and puts a kept item back under its SpawnParent, inactive.
 * Both routes invoke the caller's callback if there is one. Construct must run before the first
 * item is shown.
 */
using System.Collections;
using _BackpackScripts;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Effects;

/// <summary>Loads, runs and lets go of the presentation of an object that goes into the backpack.</summary>
public sealed class LocationEffectsManager
{
    PrefabsFactory? prefabsFactory;

    public void Construct(PrefabsFactory factory) => prefabsFactory = factory;

    /// <summary>Without its template the object still flies into the backpack, unpresented, so the belt never waits for it.</summary>
    public void ShowCollectBackpackItem(ItemForBackpack item, string itemName, Backpack backpack, Action? onFXFinished, bool destroyAfterCollect)
    {
        Factory.LoadPrefab<CollectBackpackItemFX>(CollectBackpackItemFX.TemplateKey, (fx, failure) =>
        {
            if (fx is null)
            {
                item.World?.Logger.LogError(failure, "The presentation {Key} did not load; {Item} goes straight into the backpack", CollectBackpackItemFX.TemplateKey, item.Name);
                FlyStraightIn(item, backpack, onFXFinished, destroyAfterCollect);
                return;
            }
            fx.Transform.SetParent(item.Transform.Parent);
            fx.StartShowFX(item, backpack, itemName, destroyAfterCollect, () => OnFXFinished(onFXFinished, item, fx.SceneObject, destroyAfterCollect));
        });
    }

    public void OnFXFinished(Action? onFXFinished, ItemForBackpack item, SceneObject fx, bool destroyAfterCollect)
    {
        onFXFinished?.Invoke();
        // The callback has just run and may have destroyed the item, so IsDestroyed is read after
        // it; a destroyed item has nothing to put back.
        if (destroyAfterCollect || item.IsDestroyed)
        {
            Factory.ReleaseAsset(CollectBackpackItemFX.TemplateKey, fx);
            return;
        }
        item.Transform.SetParent(item.SpawnParent);
        // The item hosts the coroutine because this class is not a Behaviour, so deactivating the
        // item is left as the last step.
        item.StartCoroutine(WaitAndDestroy(() =>
        {
            Factory.ReleaseAsset(CollectBackpackItemFX.TemplateKey, fx);
            item.SceneObject.SetActive(false);
        }));
    }

    public IEnumerator WaitAndDestroy(Action onWaitFinished)
    {
        yield return new WaitForSeconds(0.05f);
        onWaitFinished();
    }

    void FlyStraightIn(ItemForBackpack item, Backpack backpack, Action? onFXFinished, bool destroyAfterCollect)
    {
        // The flight needs a camera; without a world or a main camera the item is activated
        // directly and the callback runs at once.
        if (item.World?.Cameras.Main is not { } camera)
        {
            item.BackpackItemDrag.ActivateItem(item);
            onFXFinished?.Invoke();
            return;
        }
        new BackpackItemAnimator(camera, backpack).MoveItemToBackpack(item, destroyAfterCollect, () =>
        {
            if (!destroyAfterCollect)
            {
                item.Transform.SetParent(item.SpawnParent);
                item.SceneObject.SetActive(false);
            }
            onFXFinished?.Invoke();
        });
    }

    /// <summary>
    /// Throws when Construct was not called, before a load or release is attempted.
    /// </summary>
    PrefabsFactory Factory => prefabsFactory ?? throw new InvalidOperationException($"{nameof(LocationEffectsManager)} was not constructed with a factory.");
}
