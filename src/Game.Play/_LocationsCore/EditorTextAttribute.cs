namespace _LocationsCore;

/// <summary>Marks an <see cref="EditorText"/> field, so the authoring tool offers the text class's field names for it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditorTextAttribute : Attribute;
