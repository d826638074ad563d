using Engine.UI;

namespace _UI;

/// <summary>The dialog that tells the player something went wrong, in the words its caller gives.</summary>
public sealed class ErrorInfoDialog : DialogOnWire
{
    public UIText infoText = null!;

    public void SetInfoMessage(string message) => infoText.ShowInSelectedLanguage(message);
}
