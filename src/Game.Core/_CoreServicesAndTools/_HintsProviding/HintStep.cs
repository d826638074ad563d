using System.Text.Json.Serialization;
using Engine.Localization;

namespace _CoreServicesAndTools._HintsProviding;

/// <summary>One step of an item's hints: its main text and, when it has one, a detailed text that costs extra.</summary>
public sealed class HintStep
{
    [JsonInclude, JsonRequired] LocalizedString hintMain;
    [JsonInclude] LocalizedString? hintSecond;

    /// <param name="hintSecond">Null when the step has no detailed text.</param>
    public HintStep(LocalizedString hintMain, LocalizedString? hintSecond = null)
    {
        this.hintMain = hintMain;
        this.hintSecond = hintSecond;
    }

    // Read from the hint list, which sets the fields.
    [JsonConstructor]
    HintStep() => hintMain = null!;

    public LocalizedString HintMain => hintMain;

    /// <summary>Null when the step has no detailed text.</summary>
    public LocalizedString? HintSecond => hintSecond;

    public void SetHintMain(LocalizedString hint) => hintMain = hint;

    public void SetHintDetailed(LocalizedString? hint) => hintSecond = hint;
}
