using Engine;

namespace _FrameAnimation;

/// <summary>
/// A frame-by-frame animation that shows its next frame every <see cref="timeInterval"/> seconds,
/// the first one an interval after it starts; one that does not loop stops after its last frame.
/// </summary>
public abstract class FrameAnimBase : Behaviour
{
    public float timeInterval;
    public bool isPlayingOnStart = true;
    public bool isLooping;

    float timer;
    int ind;
    bool isStopped;

    // Once started or stopped by hand, its own start must not stop it again.
    bool blockStartMethodWorkStopped;

    public bool IsPlaying => !isStopped;

    protected abstract int ItemsCount { get; }

    protected abstract void ChangeState(int itemIndex);

    protected override void Start()
    {
        if (!isPlayingOnStart && !blockStartMethodWorkStopped) StopAnim();
    }

    public virtual void StartAnim()
    {
        isStopped = false;
        blockStartMethodWorkStopped = true;
    }

    public void StopAnim()
    {
        isStopped = true;
        blockStartMethodWorkStopped = true;
    }

    public void Reset()
    {
        timer = 0f;
        ind = 0;
    }

    protected override void Update()
    {
        if (isStopped || ItemsCount == 0) return;
        if (timer >= timeInterval)
        {
            // A finished run left the index past its last frame; playing again starts over.
            if (ind >= ItemsCount) ind = 0;
            ChangeState(ind);
            ind++;
            if (ind >= ItemsCount)
            {
                if (isLooping) ind = 0;
                else isStopped = true;
            }
            timer = 0f;
        }
        timer += Time.DeltaTime;
    }
}
