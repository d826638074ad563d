using System.Numerics;
using Engine;
using Engine.UI;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// A rounded progress bar: the image it sits on is the track, drawn in the back colour, and a
/// rounded fill piece inside it, inset by the border, grows from the left to the fill amount in a
/// colour that runs from the start colour to the end colour as it fills. The fill amount is kept
/// as set (a loader may push it past 1 to tell it has caught up) and drawn clamped to 0..1.
/// </summary>
public sealed class EasyProgressBar : Behaviour
{
    Image? _image;
    public Image fillImage = null!;
    public Color _startColor = Color.White;
    public Color _endColor = Color.White;
    public Color _backColor = new(0, 0, 0);
    float _borderSize = 0.15f;
    float _fillAmount = 1f;

    /// <summary>0 = empty, 1 = full; the change shows at the next frame.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = value; }

    /// <summary>The gap around the fill, as a fraction of half the bar's height.</summary>
    public float BorderSize { get => _borderSize; set => _borderSize = Math.Clamp(value, 0f, 1f); }

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        UpdateView();
    }

    protected override void Update() => UpdateView();

    public void UpdateView()
    {
        if (_image is null || fillImage is null) return;
        _image.Color = _backColor;
        var shown = Math.Clamp(_fillAmount, 0f, 1f);
        var inset = _borderSize * _image.RectTransform.Size.Y / 2;
        var fill = fillImage.RectTransform;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(shown, 1);
        fill.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        fill.AnchoredPosition = Vector2.Zero;
        fillImage.Color = Color.Lerp(_startColor, _endColor, shown);
    }
}
