using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Flips through sprites on its object's <see cref="SpriteRenderer"/> at a steady rate, from the
/// first frame each time it is enabled; one that does not loop stays on its last frame.
/// </summary>
public sealed class SpriteFrameAnimation : Behaviour
{
    Sprite[] frames = [];
    SpriteRenderer? target;
    float framesPerSecond = 12f;
    float time;

    public IReadOnlyList<Sprite> Frames => frames;

    public float FramesPerSecond
    {
        get => framesPerSecond;
        set => framesPerSecond = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Frames per second must be a finite number above 0.");
    }

    public bool Loop { get; set; } = true;

    /// <summary>The index of the frame shown.</summary>
    public int Frame { get; private set; }

    /// <summary>The sprites to show, by key, in order.</summary>
    public void SetFrames(params IEnumerable<string> spriteKeys) => frames = [.. spriteKeys.Select(static key => new Sprite(key))];

    protected internal override void Awake() =>
        target = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"{this} swaps sprites, but its object has no SpriteRenderer.");

    protected internal override void OnEnable()
    {
        time = 0f;
        Show(0);
    }

    protected internal override void Update()
    {
        if (frames.Length == 0) return;
        time += Time.DeltaTime;
        var index = (int)(time * framesPerSecond);
        if (Loop)
        {
            // Kept within one cycle, so a long-running loop keeps its precision.
            time %= frames.Length / framesPerSecond;
            index %= frames.Length;
        }
        Show(Math.Min(index, frames.Length - 1));
    }

    void Show(int index)
    {
        Frame = index;
        if (frames.Length > 0) target!.Sprite = frames[index];
    }
}
