using _CoreServicesAndTools._MainInfrastructure;
using Engine.Settings;

namespace _CoreServicesAndTools._HintsProviding;

/// <summary>
/// A location's hint list, "hints/&lt;LocName&gt;.json" under the content folder: one entry per
/// item, the findables first in their order and the clue item last, for example
/// {"hintsData":[{"itemName":"Book","hintSteps":[{"hintMain":"NewLife/BookHint","hintSecond":"NewLife/BookHintDetailed"}]}]}.
/// "hintSecond" may be left out when a step has no detailed text.
/// </summary>
public sealed class LocationHints : IValidatedSettings
{
    public required List<HintData> hintsData;

    /// <exception cref="SettingsException">The file is missing, malformed or breaks a rule of the list.</exception>
    public static async Task<List<HintData>> LoadAsync(string contentRoot, LocName locName, CancellationToken cancellationToken = default)
    {
        if (!Enum.IsDefined(locName)) throw new ArgumentOutOfRangeException(nameof(locName), locName, "Not a declared location.");
        var file = Path.Combine(contentRoot, "hints", $"{locName}.json");
        var hints = await SettingsLoader.LoadAsync<LocationHints>(file, cancellationToken).ConfigureAwait(false);
        return hints.hintsData;
    }

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(hintsData.Count is > 0 and <= LocHintState.MaxItemsCount, nameof(hintsData),
            $"must hold 1 to {LocHintState.MaxItemsCount} items (holds {hintsData.Count})");
        validator.Each(hintsData, nameof(hintsData));
    }
}
