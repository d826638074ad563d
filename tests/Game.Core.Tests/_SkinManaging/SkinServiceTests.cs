/*
 * Checks how SkinService reads a JSON table that pairs locations with character skins, and what it
 * falls back to. ServiceOver writes a table to a temporary folder and builds a service on it,
 * after which lookups and log lines are compared. A valid table changes just the locations it
 * lists, while one fault discards the whole table. The last test reads the shipped table itself.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SkinManaging;
using Microsoft.Extensions.Logging;

namespace Game.Core.Tests._SkinManaging;

public sealed class SkinServiceTests
{
    /// <summary>
    /// The folder is disposed of on return, so the service must have read the table in its
    /// constructor. A null table means that no file is written.
    /// </summary>
    static (SkinService Service, RecordingLogger<SkinService> Logger) ServiceOver(string? table)
    {
        using var folder = new TempFolder();
        if (table is not null) folder.Write("text/loc_skins_map.json", table);
        var logger = new RecordingLogger<SkinService>();
        return (new SkinService(folder.Path, logger), logger);
    }

    /// <summary>
    /// Enum values may be given as names or numbers, here 0 for Dask and 5 for DaskLab, in either
    /// field order. When a location has two rows, the first one wins.
    /// </summary>
    [Theory]
    [InlineData("""[{"_skin":"Dask","_locName":"DaskLab"}]""")]
    [InlineData("""[{"_skin":0,"_locName":5}]""")]
    [InlineData("""[{"_locName":"DaskLab","_skin":0}]""")]
    [InlineData("""[{"_skin":"Dask","_locName":"DaskLab"},{"_skin":"Lumen","_locName":"DaskLab"}]""")]
    public void A_location_with_a_row_gets_its_skin_and_every_other_the_default(string table)
    {
        var (service, logger) = ServiceOver(table);

        Assert.All(Enum.GetValues<LocName>(), l =>
            Assert.Equal(l == LocName.DaskLab ? CharacterSkin.Dask : CharacterSkin.Lumen, service.GetSkinByLocName(l)));
        Assert.Empty(logger.Lines);
    }

    /// <summary>
    /// Rows are not salvaged one by one: a valid Dask row followed by null still leaves DaskLab
    /// with Lumen. Names must match in case, and a number in quotes, a combined name or an
    /// undefined number is refused.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""[{"_skin":"Dask","_locName":"DaskLab"}""")]
    [InlineData("""{"_skin":"Dask","_locName":"DaskLab"}""")]
    [InlineData("null")]
    [InlineData("""[{"_skin":"Dask","_locName":"DaskLab"},null]""")]
    [InlineData("""[{"_skin":"dask","_locName":"DaskLab"}]""")]
    [InlineData("""[{"_skin":"Dask, Lumen","_locName":"DaskLab"}]""")]
    [InlineData("""[{"_skin":"0","_locName":"DaskLab"}]""")]
    [InlineData("""[{"_skin":7,"_locName":"DaskLab"}]""")]
    [InlineData("""[{"_skin":"Dask","_locName":25}]""")]
    [InlineData("""[{"_skin":"Dask"}]""")]
    [InlineData("""[{"_skin":null,"_locName":"DaskLab"}]""")]
    public void A_missing_or_malformed_table_is_one_error_and_every_location_gets_the_default(string? table)
    {
        var (service, logger) = ServiceOver(table);

        Assert.All(Enum.GetValues<LocName>(), l => Assert.Equal(CharacterSkin.Lumen, service.GetSkinByLocName(l)));
        var line = Assert.Single(logger.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("loc_skins_map.json", line.Message);
    }

    [Fact]
    public void A_new_service_shows_the_default_until_changed()
    {
        var (service, _) = ServiceOver("[]");

        Assert.Equal(CharacterSkin.Lumen, service.CurrentSkin);

        service.ChangeSkin(CharacterSkin.Dask);
        Assert.Equal(CharacterSkin.Dask, service.CurrentSkin);
        service.ChangeSkin(service.DefaultSkin);
        Assert.Equal(CharacterSkin.Lumen, service.CurrentSkin);
    }

    [Fact]
    public void The_shipped_table_gives_every_playable_location_its_narrator()
    {
        var logger = new RecordingLogger<SkinService>();

        var rows = SkinService.LoadSkinInfo(RepositoryContent.Folder, logger);

        Assert.Empty(logger.Lines);
        // Equality after sorting means that the values 0 to 17 occur exactly once, with none
        // missing or doubled.
        Assert.Equal(Enumerable.Range(0, 18).Select(i => (LocName)i), rows.Select(r => r._locName).Order());
        LocName[] dask = [LocName.NewLife, LocName.DaskLab, LocName.Pandemic, LocName.Metro, LocName.Hospital, LocName.Antivirus, LocName.FindBunker];
        // These rows are compared unsorted, so their order in the result of LoadSkinInfo counts
        // too.
        Assert.Equal(dask, rows.Where(r => r._skin == CharacterSkin.Dask).Select(r => r._locName));
    }
}
