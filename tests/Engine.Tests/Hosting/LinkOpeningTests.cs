/*
 * Checks which addresses World.OpenUrl accepts, using the recorder that a new world has as its
 * link opener; a refused address returns false and records nothing.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class LinkOpeningTests
{
    // Only an absolute https address reaches the platform; nothing else may start a program or a plain page.
    [Theory]
    [InlineData("https://example.invalid/page?id=1", true)]
    [InlineData("http://example.invalid/page", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.invalid/page", false)]
    [InlineData("https://example.invalid/a b; rm -rf ~", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_world_hands_only_https_links_to_its_link_opener_and_records_them_when_no_platform_set_one(string? url, bool opened)
    {
        var world = new World();
        Assert.Equal(opened, world.OpenUrl(url));
        // The cast also proves that a world without a platform opener uses RecordedLinks. It
        // stores parsed addresses, so the scheme can be checked.
        var recorded = ((RecordedLinks)world.Links).Opened;
        Assert.Equal(opened ? 1 : 0, recorded.Count);
        if (opened) Assert.Equal(Uri.UriSchemeHttps, recorded[0].Scheme);
    }
}
