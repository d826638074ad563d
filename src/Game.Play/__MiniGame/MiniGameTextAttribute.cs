namespace __MiniGame;

/// <summary>Marks a field that names a line of the location's texts, so the authoring tool offers the text class's field names for it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MiniGameTextAttribute : Attribute;
