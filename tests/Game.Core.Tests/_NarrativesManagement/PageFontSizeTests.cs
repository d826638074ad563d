using Engine.UI;

namespace Game.Core.Tests._NarrativesManagement;

/// <summary>Each typed page is set in the largest size at which it fits its cloud, never larger than the clouds' own.</summary>
public sealed class PageFontSizeTests
{
    const float CloudFontSize = 44f;

    // 70 characters: one page of the narrator at its limit.
    const string NarratorLimit = "The keeper left two lamps burning on the pier for sailors lost at sea.";
    // 80 characters: one page of a scene cloud at its limit.
    const string CloudLimit = "Lumen rolled past the ferry shed, waving at the gulls nesting on its rusty roof.";
    // One sentence far past both limits: never cut, so it must shrink to fit.
    const string LongSentence = "Nobody in the bay remembers when the old relay tower first began to hum at night or why the fishermen " +
        "still leave a coil of copper wire at its door every spring before the boats go out";

    public static TheoryData<string, string> Pages => new()
    {
        { "narrator", "Short." },
        { "narrator", NarratorLimit },
        { "narrator", LongSentence },
        { "cloud", "Short." },
        { "cloud", CloudLimit },
        { "cloud", LongSentence },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_typed_page_fits_its_cloud_at_the_largest_size_that_fits(string view, string page)
    {
        Assert.True(page.Length is <= 6 or 70 or 80 or > 150, $"a page of {page.Length} characters");
        var stage = new NarratorStage();
        var text = ShowWhole(stage, view, page);

        Assert.Equal(page, text.Text);
        Assert.False(text.IsOverflowing, $"{page.Length} characters overflow at {text.FontSize}");
        Assert.InRange(text.FontSize, 1f, CloudFontSize);
        // The next size up would not fit, unless the cloud's own size already does.
        if (text.FontSize < CloudFontSize)
        {
            text.FontSize += 1f;
            Assert.True(text.IsOverflowing, $"{page.Length} characters would fit at {text.FontSize}");
        }
        if (page.Length <= 6) Assert.Equal(CloudFontSize, text.FontSize);
        if (page == LongSentence) Assert.True(text.FontSize < CloudFontSize);
    }

    [Fact]
    public void Each_page_of_a_long_line_gets_its_own_size()
    {
        var stage = new NarratorStage();
        var sizes = new List<float>();
        stage.provider.ShowCurrentNarrative(NarratorStage.Typed(LongSentence + ". Short."), null, isLeft: true);
        stage.host.RunFor(0.6f);
        for (var i = 0; i < 6 && stage.typed.IsOpened; i++)
        {
            stage.host.Tap("TapArea");
            stage.host.RunFrame();
            sizes.Add(stage.typed.messageDialogText.FontSize);
        }

        Assert.True(sizes[0] < CloudFontSize);
        Assert.Equal(CloudFontSize, sizes[2]);
    }

    static UIText ShowWhole(NarratorStage stage, string view, string page)
    {
        if (view == "narrator")
        {
            stage.provider.ShowCurrentNarrative(NarratorStage.Typed(page), null, isLeft: true);
            stage.host.RunFor(0.6f);
            stage.host.Tap("TapArea");
            return stage.typed.messageDialogText;
        }
        stage.cloud.Show(NarratorStage.Typed(page), null);
        stage.host.RunFor(0.6f);
        stage.host.Tap("CloudTapArea");
        return stage.cloud._narrativeCloudTouchToType.messageText;
    }
}
