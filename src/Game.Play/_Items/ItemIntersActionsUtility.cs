using Engine;
using Engine.Events;

namespace _Items;

/// <summary>Raises one event whenever an item of the group finishes while every item of it is placed.</summary>
public sealed class ItemIntersActionsUtility : Behaviour
{
    public ItemInter[] actonItems = [];
    public readonly SceneEvent OnActionsComplete = new();

    protected override void Start()
    {
        foreach (var item in actonItems) item.OnActionFinishedCallback += CheckAllPlaced;
    }

    void CheckAllPlaced()
    {
        foreach (var item in actonItems)
            if (!item.IsPlaced) return;
        OnActionsComplete.Invoke();
    }
}
