using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Localization;
using Engine.Tests.Audio;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests.Support;

/// <summary>What a stage of a location needs around it: the shipped sounds on a recording backend and the English string tables.</summary>
public static class ShippedSoundsAndTexts
{
    public static void Use(World world)
    {
        world.Audio.UseBackend(new RecordingAudioBackend());
        world.Audio.Clips.LoadFolder(Path.Combine(RepositoryContent.Folder, "audio"));
        var sounds = GeneralSoundData.LoadAsync(RepositoryContent.Folder, world.Audio.Clips).GetAwaiter().GetResult();
        _ = new SoundManager(sounds, new MemoryKeyValueStore(), world);
        var localization = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        localization.InitializeAsync().GetAwaiter().GetResult();
        LocalizationService.Current = localization;
    }
}
