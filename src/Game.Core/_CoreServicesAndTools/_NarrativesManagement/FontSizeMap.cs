namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The font size for texts of up to <see cref="charsCount"/> characters.</summary>
public struct FontSizeMap
{
    public int charsCount;
    public float fontSize;
}
