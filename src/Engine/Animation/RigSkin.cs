using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A skin: for some slots, the sprite each attachment name stands for.</summary>
internal sealed class RigSkin(string name, Dictionary<(int Slot, string Attachment), Sprite> sprites)
{
    public const string DefaultName = "default";

    public string Name { get; } = name;

    public Sprite? Find(int slot, string attachment) => sprites.GetValueOrDefault((slot, attachment));
}
