/*
 * Holds one settings slot per effect sound and ties each slot to its audio clip. LoadAsync reads
 * the JSON file, then resolves the clips before handing the object out. Validate checks the
 * numeric ranges. Both walk the same Slots table, which pairs each field with its own name for
 * error messages.
 */
using Engine.Audio;
using Engine.Settings;

namespace _CoreServicesAndTools._SoundManaging;

/// <summary>The effect sounds the location framework plays by name; read from "config/GeneralSoundData.json".</summary>
public sealed class GeneralSoundData : IValidatedSettings
{
    /// <summary>
    /// A sound added here also needs an entry in Slots, or its ranges go unchecked and its clip
    /// unresolved.
    /// </summary>
    public required SoundInfo findableCollected;
    public required SoundInfo wrongGesture;
    public required SoundInfo itemClicked;
    public required SoundInfo swiped;
    public required SoundInfo mapIconUnlocked;
    public required SoundInfo dragPicked;
    public required SoundInfo dragDropped;
    public required SoundInfo drawerCloseOpen;
    public required SoundInfo backpackFXStart;
    public required SoundInfo backpackFXEnd;
    public required SoundInfo craftingFXEnd;

    /// <summary>Reads the settings and finds every slot's clip in <paramref name="clips"/>.</summary>
    /// <exception cref="SettingsException">The file is missing or malformed, a value is out of range, or a clip key is not catalogued.</exception>
    public static async Task<GeneralSoundData> LoadAsync(string contentRoot, AudioCatalogue clips, CancellationToken cancellationToken = default)
    {
        var file = Path.Combine(contentRoot, "config", "GeneralSoundData.json");
        // With ConfigureAwait(false) the clip lookups below may run on a pool thread, not the
        // caller's context.
        var data = await SettingsLoader.LoadAsync<GeneralSoundData>(file, cancellationToken).ConfigureAwait(false);
        // The last argument locates the slot in the JSON: swiped gives "$.swiped.clip".
        foreach (var (name, slot) in data.Slots())
            slot.ResolveClip(clips, file, $"$.{name}.clip");
        return data;
    }

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        foreach (var (name, slot) in Slots())
        {
            validator.InRange(slot.volume, 0f, 1f, $"{name}.volume");
            // Zero passes and has no upper limit; NaN fails too, since NaN >= 0 is false.
            validator.Require(slot.delay >= 0f, $"{name}.delay", $"must not be negative (is {slot.delay})");
        }
    }

    (string Name, SoundInfo Slot)[] Slots() =>
    [
        (nameof(findableCollected), findableCollected),
        (nameof(wrongGesture), wrongGesture),
        (nameof(itemClicked), itemClicked),
        (nameof(swiped), swiped),
        (nameof(mapIconUnlocked), mapIconUnlocked),
        (nameof(dragPicked), dragPicked),
        (nameof(dragDropped), dragDropped),
        (nameof(drawerCloseOpen), drawerCloseOpen),
        (nameof(backpackFXStart), backpackFXStart),
        (nameof(backpackFXEnd), backpackFXEnd),
        (nameof(craftingFXEnd), craftingFXEnd),
    ];
}
