/*
 * Checks how a LocalizedString is parsed from "table/key" text and how it finds its text. The
 * lookup goes through the LocalizationService of whichever world is current, so one and the same
 * reference may give a text or throw.
 */
using Engine.Tests.Support;
using Engine.Localization;

namespace Engine.Tests.Localization;

public sealed class LocalizedStringTests
{
    [Theory]
    [InlineData("General/Greeting", "General", "Greeting")]
    [InlineData("Parts/Part_1_packTitle", "Parts", "Part_1_packTitle")]
    [InlineData("", null, null)]
    [InlineData("General", null, null)]
    [InlineData("/Greeting", null, null)]
    [InlineData("General/", null, null)]
    [InlineData("General/Greeting/Extra", null, null)]
    public void Parses_only_table_slash_key(string text, string? table, string? key)
    {
        var parsed = LocalizedString.TryParse(text, out var reference);

        // A null table in the row means that parsing must fail; the two checks below then expect
        // null as well.
        Assert.Equal(table is not null, parsed);
        Assert.Equal(table, reference?.Table);
        Assert.Equal(key, reference?.Key);
    }

    [Fact]
    public async Task Resolves_through_the_current_service_in_its_selected_locale()
    {
        var service = new LocalizationService(Path.Combine(AppContext.BaseDirectory, "Localization", "Fixture"),
            new RecordingLogger<LocalizationService>());
        await service.InitializeAsync();
        var greeting = new LocalizedString("General", "Greeting");
        var world = new World();
        Assert.Throws<InvalidOperationException>(() => greeting.GetLocalizedString());

        LocalizationService.Current = service;
        // Selected after the reference was made: it holds only table and key, and the locale is
        // taken at lookup.
        service.SelectLocale("ja");
        Assert.Equal("こんにちは、ダスク。", greeting.GetLocalizedString());

        // Another world beside it has a service of its own, or none.
        new World().MakeCurrent();
        Assert.Throws<InvalidOperationException>(() => greeting.GetLocalizedString());
        // The service set through Current stayed with this world, so making it current again is
        // enough.
        world.MakeCurrent();
        Assert.Equal("こんにちは、ダスク。", greeting.GetLocalizedString());
    }
}
