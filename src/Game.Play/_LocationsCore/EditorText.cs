namespace _LocationsCore;

/// <summary>A text line named from the scene by its field in a location's own text class.</summary>
public class EditorText
{
    public LocationTextsData? LocTextData;
    public string FieldName = "";

    public bool IsAvailable() => FieldName.Length > 0;

    public LocationText? GetLocationText() => LocTextData?.GetOwnText(FieldName);
}
