using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// Moves a voiced line's text up one line whenever the character just revealed would fall below
/// the cloud. The text's rectangle is pinned at its top, so its local y is its top edge and a
/// character's bottom (negative, from that top) adds to it.
/// </summary>
public sealed class AutoScroll(UIText text, int textCharacterCount)
{
    const float ScrollDuration = 0.15f;

    readonly UIText _TMPtext = text;
    readonly int _textCharacterCount = textCharacterCount;
    float _textNeedToScrollYPos;
    float _symbolHeight;
    float _textScrollBottomPos;
    bool _scrollInited;
    Tween scrollTween;

    RectTransform Rect => _TMPtext.RectTransform;

    public void InitScroll()
    {
        InitTextSize();
        _scrollInited = true;
    }

    public void Scroll(int typedSymbolIndex)
    {
        if (!_scrollInited) InitScroll();
        var characters = _TMPtext.Characters;
        if (typedSymbolIndex >= characters.Length || _symbolHeight <= 0) return;
        var y = Rect.AnchoredPosition.Y;
        if (_textNeedToScrollYPos <= y + characters[typedSymbolIndex].Bottom) return;
        _textScrollBottomPos = y + _symbolHeight;
        MoveTo(_textScrollBottomPos);
    }

    public void ScrollToTheEnd()
    {
        if (!_scrollInited) InitScroll();
        var target = Rect.AnchoredPosition.Y;
        if (_symbolHeight > 0)
            foreach (var character in _TMPtext.Characters)
                if (_textNeedToScrollYPos > target + character.Bottom) target += _symbolHeight;
        MoveTo(target);
    }

    void InitTextSize()
    {
        var rect = Rect;
        _textNeedToScrollYPos = rect.AnchoredPosition.Y - rect.Size.Y;
        var characters = _TMPtext.Characters;
        _symbolHeight = characters.IsEmpty || _textCharacterCount == 0 ? 0 : characters[0].Top - characters[0].Bottom;
    }

    void MoveTo(float y)
    {
        scrollTween.Kill();
        var rect = Rect;
        scrollTween = rect.TweenAnchorPos(new Vector2(rect.AnchoredPosition.X, y), ScrollDuration).SetEase(Ease.Linear);
    }

    /// <summary>Stops a move under way, where it is.</summary>
    public void Stop() => scrollTween.Kill();
}
