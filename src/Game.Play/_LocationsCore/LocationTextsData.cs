using System.Reflection;
using _CoreServicesAndTools._HintsProviding;

namespace _LocationsCore;

/// <summary>The texts of a location; a location's own subclass adds one field per line of dialogue.</summary>
public class LocationTextsData
{
    const BindingFlags OwnFields = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public List<HintData> hintsData = [];
    public LocationText characterStartText = new();
    public LocationText characterEndText = new();
    public LocationText clueReady = new();

    /// <summary>
    /// The line in the field of that name, as the scene names it. Only the fields the location's own
    /// text class declares are seen, so the common texts cannot be named.
    /// </summary>
    public LocationText? GetOwnText(string fieldName)
    {
        foreach (var field in GetType().GetFields(OwnFields))
            if (field.Name == fieldName) return field.GetValue(this) as LocationText;
        return null;
    }
}
