using _LocationsCore;
using Engine;
using Engine.Events;

namespace _Items;

/// <summary>A door that a tap opens by swapping its closed object for its opened one; it never finishes.</summary>
public class ItemCommonDoor : ItemInter
{
    public SceneObject? doorClosed;
    public SceneObject? doorOpened;
    public bool isInitiallyOpened;
    public readonly SceneEvent doorOpenedCallback = new();

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        ShowState(isInitiallyOpened);
    }

    public override void clicked() => openDoor();

    public void openDoor()
    {
        ShowState(true);
        doorOpenedCallback.Invoke();
    }

    public void closeDoor() => ShowState(false);

    void ShowState(bool opened)
    {
        doorOpened?.SetActive(opened);
        doorClosed?.SetActive(!opened);
    }
}
