namespace Engine.Rendering.PostProcessing;

/// <summary>How a post-processing layer smooths edges; the images here are 2D art already smoothed, so every mode draws as <see cref="None"/>.</summary>
public enum AntialiasingMode
{
    None = 0,
    FastApproximateAntialiasing = 1,
    SubpixelMorphologicalAntialiasing = 2,
    TemporalAntialiasing = 3,
}
