/*
 * Lets the player drag a text taller than its rectangle and keeps the thumb in step. A touch
 * measures the text and fixes the limit, drags move it between its start and that limit, and
 * release hides the bar. Start must run first, as it stores the starting position.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>Drag scrolling of a voiced line, with a scroll bar shown while the player touches it.</summary>
public sealed class NarrativeCloud_Scroll : Behaviour, INarrativeScrollGestureEventsHandler
{
    public UIText _text = null!;
    public SceneObject _scrollBg = null!;
    public RectTransform _scrollPointer = null!;

    /// <summary>Thumb heights with the text at its start and at its end.</summary>
    public float _startPointerYPos, _endPointerYPos;

    public event Action? OnTouchedUp;
    public event Action? OnTouchedDown;

    float _prevPosY;
    Vector2 _initialTextLocalPos;
    /// <summary>
    /// Highest Y the text may reach, set on each scrollable touch: a start of 0, a height of 242
    /// and a last Bottom of -400 give 158.
    /// </summary>
    float _boarderScrollDownY;
    bool _canScroll;

    RectTransform TextRect => _text.RectTransform;

    protected override void Start()
    {
        GetComponent<INarrativeCloudGestureDetection>()?.AddListener(this);
        _initialTextLocalPos = TextRect.AnchoredPosition;
        _scrollBg.SetActive(false);
    }

    public void TouchedDown(Vector3 mousePos)
    {
        var characters = _text.Characters;
        var rect = TextRect;
        // Bottom is negative below the text's top, so at height 242 a last line at -200 fits, and
        // OnTouchedDown stays silent.
        if (characters.IsEmpty || characters[^1].Bottom >= -rect.Size.Y)
        {
            _canScroll = false;
            return;
        }
        _canScroll = true;
        _prevPosY = mousePos.Y;
        // The last line may come up to the cloud's bottom edge, no further.
        _boarderScrollDownY = _initialTextLocalPos.Y - characters[^1].Bottom - rect.Size.Y;
        _scrollBg.SetActive(true);
        UpdateScrollPointerPos();
        OnTouchedDown?.Invoke();
    }

    public void Dragged(Vector3 mousePos)
    {
        if (!_canScroll) return;
        var rect = TextRect;
        // _canScroll implies the limit lies above the start; Math.Clamp throws when min exceeds
        // max.
        var y = Math.Clamp(rect.AnchoredPosition.Y + (mousePos.Y - _prevPosY), _initialTextLocalPos.Y, _boarderScrollDownY);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        _prevPosY = mousePos.Y;
        UpdateScrollPointerPos();
    }

    public void TouchedUp()
    {
        _scrollBg.SetActive(false);
        OnTouchedUp?.Invoke();
    }

    public void UpdateScrollPointerPos()
    {
        var range = _boarderScrollDownY - _initialTextLocalPos.Y;
        // With thumb heights 71 and -71, half the range puts the thumb at 0.
        var f = range == 0 ? 0 : Math.Clamp((TextRect.AnchoredPosition.Y - _initialTextLocalPos.Y) / range, 0f, 1f);
        _scrollPointer.AnchoredPosition = _scrollPointer.AnchoredPosition with { Y = _startPointerYPos + (_endPointerYPos - _startPointerYPos) * f };
    }
}
