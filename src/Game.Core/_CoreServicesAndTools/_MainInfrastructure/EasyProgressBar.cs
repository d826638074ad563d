using Engine;
using Engine.Rendering;
using Engine.UI;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// A rounded, optionally two-coloured progress bar: the image it sits on draws it through the bar
/// shader, whose parameters it pushes into the image's own material every frame. The fill amount
/// is kept as set (a loader may push it past 1 to tell it has caught up); the shader draws it
/// clamped to 0..1.
/// </summary>
public sealed class EasyProgressBar : Behaviour
{
    public const string ShaderName = MaterialShaders.ProgressBar;

    // The shader's parameters. Its picture is the image's own sprite, which the image draws with.
    const string MainColorId = "_MainColor", StartColorId = "_StartColor", EndColorId = "_EndColor", BackColorId = "_BackColor";
    const string GradientId = "_Gradient", RoundnessId = "_Roundness", BorderSizeId = "_BorderSize", FillAmountId = "_FillAmount", SizeId = "_Size";

    static readonly Material Plain = new();

    Image? _image;
    Material? _material;

    /// <summary>Scene data the bar does not read: <see cref="Gradient"/> sets the blend.</summary>
    public bool _useGradient;

    public Color _startColor = Color.White;
    public Color _endColor = Color.White;
    public Color _backColor = new(0, 0, 0);
    float _gradient;
    float _roundness = 0.5f;
    float _borderSize = 0.15f;
    float _fillAmount = 1f;

    /// <summary>0: the fill takes the colour of how far it has filled; 1: it runs from the start to the end colour along the bar.</summary>
    public float Gradient { get => _gradient; set => _gradient = value; }

    /// <summary>The ends' radius as a share of the bar's height; 0.5 makes round ends.</summary>
    public float Roundness { get => _roundness; set => _roundness = value; }

    /// <summary>The gap around the fill, as a share of half the bar's height.</summary>
    public float BorderSize { get => _borderSize; set => _borderSize = value; }

    /// <summary>0 = empty, 1 = full; the change shows at the next frame.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = value; }

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image is null) return;
        _material = _image.Material;
        _material.Shader = ShaderName;
        UpdateView();
    }

    protected override void Update() => UpdateView();

    public void UpdateView()
    {
        if (_image is null || _material is null) return;
        _material.SetColor(MainColorId, _image.Color);
        _material.SetColor(StartColorId, _startColor);
        _material.SetColor(EndColorId, _endColor);
        _material.SetColor(BackColorId, _backColor);
        _material.SetFloat(GradientId, _gradient);
        _material.SetFloat(RoundnessId, _roundness);
        _material.SetFloat(BorderSizeId, _borderSize);
        _material.SetFloat(FillAmountId, _fillAmount);
        var size = _image.RectTransform.Size;
        var scale = Transform.LossyScale;
        // Four numbers travel as a colour: the width and the height.
        _material.SetColor(SizeId, new Color(scale.X * size.X, scale.Y * size.Y, 0, 0));
    }

    /// <summary>The image goes back to drawing its picture plainly.</summary>
    protected override void OnDestroy()
    {
        _material?.CopyFrom(Plain);
        _material = null;
    }
}
