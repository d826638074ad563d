using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweening;

namespace _Items;

/// <summary>
/// One wheel of a counter lock: a digit under a mask that scrolls out past one edge of the mask
/// while the next digit scrolls in from the other.
/// </summary>
public class CounterSlot : Behaviour
{
    static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public WorldText? _slotText;
    public SpriteMask? _slotMask;
    public int _currentNumber;
    public SlotMovementType _slotMovementType;
    public Vector3 textInitialLocalPosition;

    /// <summary>The off-mask positions: digits leave towards <c>From</c> and enter from <c>To</c> when adding.</summary>
    public FromTo<Vector2> textMoveData;

    readonly Action advance;

    // The scroll under way: movement `movement` of `lastMovement`, showing digits from `firstDigit` by `digitStep`.
    int movement;
    int lastMovement;
    int firstDigit;
    int digitStep;
    float movementSeconds;
    bool adding;
    Action? onScrolled;

    public CounterSlot() => advance = Advance;

    public int CurrentNumber { get => _currentNumber; set => _currentNumber = value; }

    protected override void Start()
    {
        if (_slotText is null || _slotMask is null) return;
        _slotText.Text = Digits[Wrap(_currentNumber)];
        var characters = _slotText.Characters;
        if (characters.IsEmpty) return;
        // The character's box is in text units; the mask's bounds and the move are in the world's.
        var box = characters[0];
        var h = (box.Top - box.Bottom) / SpriteSizes.ArtPixelsPerUnit;
        var w = (box.Right - box.Left) / SpriteSizes.ArtPixelsPerUnit;
        var bounds = _slotMask.LocalBounds;
        textMoveData = new FromTo<Vector2>(bounds.Min - new Vector2(w), bounds.Max + new Vector2(h));
        textInitialLocalPosition = _slotText.Transform.LocalPosition;
    }

    public virtual void InitializeCounterSlot(WorldText slotText, SpriteMask slotMask)
    {
        _slotText = slotText;
        _slotMask = slotMask;
        slotText.Text = Digits[Wrap(_currentNumber)];
    }

    public virtual void AddNumberAndShow(float duration, Action? OnComplete) => StepAndShow(1, duration, OnComplete);

    /// <summary>The subtract step: one down, scrolling the other way.</summary>
    public virtual void SubscribeNumberAndShow(float duration, Action? OnComplete) => StepAndShow(-1, duration, OnComplete);

    public virtual void ShowNumber(int number, float duration, Action? OnComplete)
    {
        if (number is < 0 or > 9) number = 0;
        if (number == _currentNumber)
        {
            OnComplete?.Invoke();
            return;
        }
        var current = _currentNumber;
        _currentNumber = number;
        ShowNumberAnimation(number, current, duration, OnComplete);
    }

    /// <summary>Steps the digits one by one from <paramref name="currentNumber"/>, always scrolling the adding way.</summary>
    public virtual void ShowNumberAnimation(int number, int currentNumber, float duration, Action? OnComplete)
    {
        var k = Math.Abs(number - currentNumber);
        Scroll(currentNumber, Math.Sign(number - currentNumber), k, duration / Math.Max(k, 1), true, OnComplete);
    }

    void StepAndShow(int step, float duration, Action? onComplete)
    {
        var old = _currentNumber;
        _currentNumber = Wrap(old + step);
        Scroll(old, step, 1, duration, step > 0, onComplete);
    }

    void Scroll(int from, int step, int steps, float seconds, bool add, Action? done)
    {
        if (_slotText is null)
        {
            done?.Invoke();
            return;
        }
        // A new turn cuts the one under way short, but its caller still hears the end.
        var interrupted = onScrolled;
        onScrolled = null;
        if (interrupted is not null)
        {
            _slotText.Transform.KillTweens();
            interrupted();
        }
        firstDigit = from;
        digitStep = step;
        lastMovement = steps;
        movementSeconds = seconds;
        adding = add;
        onScrolled = done;
        movement = -1;
        Advance();
    }

    void Advance()
    {
        var text = _slotText!;
        movement++;
        if (movement > lastMovement)
        {
            var done = onScrolled;
            onScrolled = null;
            done?.Invoke();
            return;
        }
        var exit = adding ? textMoveData.From : textMoveData.To;
        var entry = adding ? textMoveData.To : textMoveData.From;
        if (movement > 0)
        {
            text.Transform.LocalPosition = OnAxis(entry);
            text.Text = Digits[Wrap(firstDigit + movement * digitStep)];
        }
        var end = movement == lastMovement ? textInitialLocalPosition : OnAxis(exit);
        text.Transform.TweenLocalMove(end, movementSeconds).OnComplete(advance);
    }

    /// <summary>The rest position moved to the edge point along the wheel's axis only.</summary>
    Vector3 OnAxis(Vector2 edge) => _slotMovementType == SlotMovementType.Vertical
        ? textInitialLocalPosition with { Y = edge.Y }
        : textInitialLocalPosition with { X = edge.X };

    static int Wrap(int number) => ((number % 10) + 10) % 10;
}
