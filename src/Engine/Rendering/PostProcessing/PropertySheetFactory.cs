namespace Engine.Rendering.PostProcessing;

/// <summary>The property sheet of each shader, made once and handed out again.</summary>
public sealed class PropertySheetFactory
{
    readonly Dictionary<string, PropertySheet> sheets = new(StringComparer.Ordinal);

    public PropertySheet Get(string shaderName)
    {
        if (!sheets.TryGetValue(shaderName, out var sheet)) sheets.Add(shaderName, sheet = new PropertySheet(shaderName));
        return sheet;
    }
}
