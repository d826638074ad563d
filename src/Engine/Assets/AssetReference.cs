namespace Engine.Assets;

/// <summary>A reference to a loadable asset (a template object, a scene, a text) by its catalogue key.</summary>
public readonly record struct AssetReference(string Key)
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    public override string ToString() => Key;
}
