namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The coin fly-in effect; the collect effect invoker implements it.</summary>
public interface IUI_FXHelper
{
    /// <summary>
    /// Plays the fly-in of <paramref name="addedHintsCount"/> into the counter, which follows the
    /// effect; <paramref name="onFxFinished"/>, when given, runs at its end.
    /// </summary>
    void ShowAddResourceEffect(int addedHintsCount, ResourceType resourceType, Action? onFxFinished);
}
