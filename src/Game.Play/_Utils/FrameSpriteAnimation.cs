using _FrameAnimation;
using Engine.Rendering;

namespace _Utils;

/// <summary>A frame animation that flips the sprite of its own renderer.</summary>
public sealed class FrameSpriteAnimation : FrameAnimBase
{
    public Sprite[] frames = [];

    SpriteRenderer? sr;

    protected override int ItemsCount => frames.Length;

    protected override void Start()
    {
        base.Start();
        sr = GetComponent<SpriteRenderer>();
    }

    protected override void ChangeState(int itemIndex)
    {
        if (sr is not null) sr.Sprite = frames[itemIndex];
    }
}
