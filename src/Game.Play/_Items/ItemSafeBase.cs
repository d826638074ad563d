using System.Collections;
using Engine;
using Engine.Events;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _Items;

/// <summary>
/// A safe of digit buttons, in password order, that opens when every button shows its password digit.
/// The owning content calls <see cref="SetUp"/> before play; until then no tap can open it.
/// </summary>
public class ItemSafeBase : Behaviour
{
    const float TapSeconds = 0.18f;
    const float NextDigitSeconds = 0.4f;

    public ItemSafeNumBtn[] btns = [];
    public SceneObject? doorOpened;
    public SceneObject? doorClosed;
    public readonly SceneEvent OnSafeUnlocked = new();

    /// <summary>The code the buttons must show; null until a valid one is set up.</summary>
    public int[]? password { get; private set; }

    /// <summary>
    /// Takes the code and starts every button on a random digit other than its own. A code that does
    /// not fit the buttons (another length, a digit a button cannot show, a button with one digit
    /// only) is logged and refused, and the safe stays unset.
    /// </summary>
    public void SetUp(int[] pass)
    {
        if (Problem(pass) is { } problem)
        {
            World?.Logger.LogError("Safe {Name} refused its password: {Problem}", Name, problem);
            return;
        }
        password = pass;
        for (var i = 0; i < btns.Length; i++)
        {
            var button = btns[i];
            button.Setup(i, GetInitialValue(i, button));
            // A second set-up must not make one tap report twice.
            button.clickedEvent -= OnBtnClicked;
            button.clickedEvent += OnBtnClicked;
            World?.Logger.LogDebug("Initialized: {Index}", i);
        }
    }

    string? Problem(int[]? pass)
    {
        if (pass is null) return "no password";
        if (pass.Length != btns.Length) return $"{pass.Length} digits for {btns.Length} buttons";
        for (var i = 0; i < pass.Length; i++)
        {
            if (btns[i] is not { } button) return $"button {i} is missing";
            if (button.MaxIndexValue < 1) return $"button {i} shows one digit only";
            if (pass[i] < 0 || pass[i] > button.MaxIndexValue) return $"digit {i} is {pass[i]}, outside 0..{button.MaxIndexValue}";
        }
        return null;
    }

    /// <summary>A uniformly random digit the button can show, other than its password digit.</summary>
    public int GetInitialValue(int index, ItemSafeNumBtn btn)
    {
        var digit = password![index];
        // Drawn from the digits less the solution, so it never has to draw again.
        var value = Random.Shared.Next(0, btn.MaxIndexValue);
        return value >= digit ? value + 1 : value;
    }

    public bool IsPasswordMatched()
    {
        if (password is null) return false;
        for (var i = 0; i < password.Length && i < btns.Length; i++)
            if (btns[i].CurrentNumber != password[i]) return false;
        return true;
    }

    public void OnBtnClicked(int ind)
    {
        World?.Logger.LogDebug("Ind: {Index}", ind);
        if (IsPasswordMatched()) OnSafeUnlocked.Invoke();
    }

    public void EnableButtonsInteraction(bool isEnabled)
    {
        foreach (var button in btns) button.EnableInteraction(isEnabled);
    }

    public void OpenSafe(bool open)
    {
        doorOpened?.SetActive(open);
        doorClosed?.SetActive(!open);
    }

    /// <summary>Taps each button on screen up to its digit; the taps themselves raise the unlock.</summary>
    public IEnumerator SolveCodeAnimating(Action onCompleted)
    {
        if (password is null) yield break;
        for (var i = 0; i < password.Length; i++)
        {
            var button = btns[i];
            while (button.CurrentNumber != password[i])
            {
                button.clicked();
                yield return new WaitForSeconds(TapSeconds);
            }
            yield return new WaitForSeconds(NextDigitSeconds);
        }
    }
}
