using System.Text.Json.Serialization;
using Engine.Settings;

namespace _CoreServicesAndTools._HintsProviding;

/// <summary>The hints of one item of a location (a findable or the clue), step by step in order.</summary>
public sealed class HintData : IValidatedSettings
{
    /// <summary>Bits of one stored int mark the steps, so an item holds at most 32.</summary>
    public const int MaxStepsCount = 32;

    /// <summary>The item's name in analytics events.</summary>
    [JsonRequired] public string itemName;

    [JsonInclude, JsonRequired] List<HintStep> hintSteps;

    public HintData(string name, List<HintStep> steps)
    {
        itemName = name;
        hintSteps = steps;
    }

    // Read from the hint list, which sets the fields.
    [JsonConstructor]
    HintData() : this("", []) { }

    public List<HintStep> HintSteps => hintSteps;

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(itemName.Trim().Length > 0, nameof(itemName), "must not be empty");
        validator.Require(hintSteps.Count is > 0 and <= MaxStepsCount, nameof(hintSteps),
            $"must hold 1 to {MaxStepsCount} steps (holds {hintSteps.Count})");
        for (var i = 0; i < hintSteps.Count; i++)
            validator.Require(hintSteps[i] is not null, $"{nameof(hintSteps)}[{i}]", "must not be null");
    }
}
