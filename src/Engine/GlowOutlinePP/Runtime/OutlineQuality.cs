namespace GlowOutlinePP.Runtime;

/// <summary>How many samples the outline takes around each pixel; each level enables its shader keyword.</summary>
public enum OutlineQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
    Ultra = 3,
    Maximum = 4,
}
