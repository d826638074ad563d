using Engine;
using Engine.Text;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The interface text on the same object, as a reveal sees it; the reveal's routines run here.</summary>
public sealed class RevealableUIText : Behaviour, IRevealableText
{
    UIText? text;

    public UIText UIText => text ??= GetComponent<UIText>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no interface text to reveal.");

    public string Text { get => UIText.Text; set => UIText.Text = value; }

    public int MaxVisibleCharacters { get => UIText.MaxVisibleCharacters; set => UIText.MaxVisibleCharacters = value; }

    public ReadOnlySpan<TextCharacter> Characters => UIText.Characters;
}
