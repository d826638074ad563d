/*
 * Shows one scene object per frame by switching the previous one off and the next one on.
 * FrameAnimBase keeps the time and index and calls ChangeState, while InitState activates items[0]
 * ahead of the first tick. An empty array skips that setup and shows nothing.
 */
using Engine;

namespace _FrameAnimation;

/// <summary>A frame animation whose frames are scene objects, one of them active at a time.</summary>
public sealed class FrameAnimGameObjects : FrameAnimBase
{
    public SceneObject[] items = [];

    SceneObject? currentActiveGo;
    bool isInitState;

    public SceneObject[] Items => items;

    protected override int ItemsCount => items.Length;

    protected override void Start()
    {
        base.Start();
        foreach (var item in items) item.SetActive(false);
        if (!isInitState && items.Length > 0) InitState();
    }

    public override void StartAnim()
    {
        base.StartAnim();
        // Start and StartAnim share this guard, so whichever runs first does the setup.
        if (!isInitState && items.Length > 0) InitState();
    }

    protected override void ChangeState(int itemIndex) => ActivateItem(itemIndex);

    void ActivateItem(int index)
    {
        if (!isInitState) return;
        currentActiveGo?.SetActive(false);
        currentActiveGo = items[index];
        currentActiveGo.SetActive(true);
    }

    void InitState()
    {
        isInitState = true;
        currentActiveGo = items[0];
        currentActiveGo.SetActive(true);
    }
}
