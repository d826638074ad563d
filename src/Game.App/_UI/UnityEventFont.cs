using Engine.Events;
using Engine.Text;

namespace _UI;

/// <summary>A scene-bound event carrying a text font; its listeners assign the font to a text.</summary>
public sealed class UnityEventFont
{
    readonly SceneEvent<FontMaterial> listeners = new();

    public void AddListener(Action<FontMaterial> listener) => listeners.AddListener(listener);

    public void RemoveListener(Action<FontMaterial> listener) => listeners.RemoveListener(listener);

    public void Invoke(FontMaterial font) => listeners.Invoke(font);
}
