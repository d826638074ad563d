namespace Engine.Rendering;

/// <summary>
/// The effect shaders a <see cref="Material"/> can name, with the floats and the four-number
/// values each one reads. Every default leaves the picture as it is, except where the effect
/// itself is the look (grayscale, the progress bar). A backend that does not know a key draws the
/// sprite plainly.
/// </summary>
public static class MaterialShaders
{
    /// <summary>The picture times the renderer's colour.</summary>
    public const string Sprite = "Sprite";

    /// <summary>Brightens by "_B": 0 leaves the picture, 1 doubles it.</summary>
    public const string Brightness = "Brightness";

    /// <summary>A bright band sweeping across the picture; "_P" goes from 0 (before it) to 1 (past it).</summary>
    public const string Shine = "Shine";

    /// <summary>Multiplies the alpha by "_Alpha".</summary>
    public const string Fade = "Fade";

    /// <summary>Burns the picture in along a noise edge; "_T" goes from 0 (nothing) to 1 (all shown).</summary>
    public const string Burn = "Burn";

    /// <summary>Drains the colour by "_Grayscale" (1 is fully gray), as disabled interface images are.</summary>
    public const string Grayscale = "Grayscale";

    /// <summary>
    /// A rounded bar drawn across the whole picture: "_BackColor" inside, and the fill, inset by
    /// "_BorderSize" (a share of half the height), from the start to "_FillAmount" (0..1) of the
    /// length. The fill's colour runs from "_StartColor" to "_EndColor": by how far it has filled
    /// when "_Gradient" is 0, along the bar when it is 1. "_Roundness" is the ends' radius as a
    /// share of the height (0.5 a pill), "_Size" the bar's width and height in its R and G (only
    /// their ratio counts), "_MainColor" tints it all.
    /// </summary>
    public const string ProgressBar = "Unlit/Easy Progress Bar";

    static readonly ShaderParameter[] none = [];
    static readonly ShaderParameter[] brightness = [new("_B", 0f)];
    static readonly ShaderParameter[] shine = [new("_P", 0f)];
    static readonly ShaderParameter[] fade = [new("_Alpha", 1f)];
    static readonly ShaderParameter[] burn = [new("_T", 1f)];
    static readonly ShaderParameter[] grayscale = [new("_Grayscale", 1f)];
    static readonly ShaderParameter[] progressBar = [new("_Gradient", 0f), new("_Roundness", 0.5f), new("_BorderSize", 0.15f), new("_FillAmount", 1f)];
    static readonly string[] noVectors = [];
    static readonly string[] progressBarVectors = ["_MainColor", "_StartColor", "_EndColor", "_BackColor", "_Size"];

    /// <summary>The keys of every effect shader, for a backend loading them once.</summary>
    public static IReadOnlyList<string> Keys { get; } = [Sprite, Brightness, Shine, Fade, Burn, Grayscale, ProgressBar];

    /// <summary>The floats a shader reads; none for an unknown key.</summary>
    public static ReadOnlySpan<ShaderParameter> ParametersOf(string shader) => shader switch
    {
        Brightness => brightness,
        Shine => shine,
        Fade => fade,
        Burn => burn,
        Grayscale => grayscale,
        ProgressBar => progressBar,
        _ => none,
    };

    /// <summary>The four-number values a shader reads, from the material's colours (white while unset); none for an unknown key.</summary>
    public static ReadOnlySpan<string> VectorParametersOf(string shader) => shader == ProgressBar ? progressBarVectors : noVectors;
}
