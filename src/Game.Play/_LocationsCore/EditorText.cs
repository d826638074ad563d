using System.Reflection;

namespace _LocationsCore;

/// <summary>A text line named from the scene by its field in a location's own text class.</summary>
public class EditorText
{
    public LocationTextsData? LocTextData;
    public string FieldName = "";

    public bool IsAvailable() => FieldName.Length > 0;

    /// <summary>Only the fields the location's text class declares itself are seen, so the common texts cannot be named.</summary>
    public LocationText? GetLocationText()
    {
        if (LocTextData is null) return null;
        const BindingFlags ownFields = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var field in LocTextData.GetType().GetFields(ownFields))
            if (field.Name == FieldName) return field.GetValue(LocTextData) as LocationText;
        return null;
    }
}
