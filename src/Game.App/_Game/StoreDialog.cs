using System.Globalization;
using _UI;
using Engine;
using Engine.Localization;
using Engine.UI;

namespace _Game;

/// <summary>
/// The offline store's confirmation over the darkened screen: the product, its price, and two
/// answers, buying and cancelling. One purchase asks at a time. Main thread only.
/// </summary>
public sealed class StoreDialog : Behaviour
{
    public const string Table = "Store";

    static readonly LocalizedString BuyFor = new(Table, "BuyFor");
    static readonly LocalizedString CancelAnswer = new(Table, "Cancel");

    public SceneObject window = null!;
    public UIText titleText = null!;
    public UIText messageText = null!;
    public UIText buyText = null!;
    public UIText cancelText = null!;

    Action<bool>? answering;

    /// <summary>A purchase is on screen, waiting for the player.</summary>
    public bool IsOpen => answering is not null;

    /// <summary>Asks whether to buy; <paramref name="onAnswered"/> gets true for buying.</summary>
    /// <exception cref="InvalidOperationException">A purchase is already on screen.</exception>
    public void Show(string title, string description, string price, Action<bool> onAnswered)
    {
        ArgumentNullException.ThrowIfNull(onAnswered);
        if (IsOpen) throw new InvalidOperationException("A purchase is already on screen.");
        titleText.ShowInSelectedLanguage(title);
        messageText.ShowInSelectedLanguage(description);
        buyText.ShowInSelectedLanguage(string.Format(CultureInfo.CurrentCulture, BuyFor.GetLocalizedString(), price));
        cancelText.ShowInSelectedLanguage(CancelAnswer.GetLocalizedString());
        answering = onAnswered;
        window.SetActive(true);
    }

    /// <summary>The buying button's answer.</summary>
    public void Buy() => Answer(true);

    /// <summary>The cancelling button's answer.</summary>
    public void Cancel() => Answer(false);

    void Answer(bool bought)
    {
        if (answering is not { } onAnswered) return;
        answering = null;
        window.SetActive(false);
        onAnswered(bought);
    }
}
