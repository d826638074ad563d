namespace _BackpackScripts;

/// <summary>Marks the localized name of an object that goes into the backpack, for the authoring tool.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BackpackTextAttribute : Attribute;
