/*
 * Shows the privacy and advertising questions one after the other in the same dialog, captures an
 * image of each, and checks both for a panel over a darkened screen.
 */
using Game.App.Tests.Support;
using _Game;
using Engine;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;
using static Game.App.Tests.Support.PanelPixels;

namespace Game.App.Tests._Game;

// The consent window drawn in a real window over a plain background, saved for a person to look at.
[Collection(WindowCollection.Name)]
public sealed class ConsentWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Both_consent_questions_draw_as_a_panel_over_the_darkened_screen()
    {
        using var cache = new TempFolder();
        var world = new World();
        // The stage fills the same world that the window host draws, so the dialog shown through
        // the stage appears in the captures.
        using var stage = new ConsentStage(world);
        world.Cameras.Main!.BackgroundColor = Background;
        using var host = Open(world, cache.Path);

        stage.Dialog.Show(ConsentTexts.Privacy, _ => { });
        var privacy = Capture(host, output, "consent-privacy.png", 2f);
        // Answers the first question before the dialog is reused for the second.
        stage.Dialog.Accept();
        stage.Dialog.Show(ConsentTexts.Ads, _ => { });
        var ads = Capture(host, output, "consent-ads.png", 2f);

        foreach (var image in new[] { privacy, ads }) AssertPanelOverDarkenedScreen(image);
    }
}
