using _CoreServicesAndTools._MainInfrastructure;
using Engine.Rendering;
using static Game.Walkthrough.Tests.CovePlaythrough;
using static Game.Walkthrough.Tests.OfficePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The tutorial's glows in the office: lifted over the dark veil and put back, as the tutorial asks them.</summary>
public sealed class NewLifeHighlightsTests
{
    [Fact]
    public void A_highlight_lifts_its_item_over_the_veil_and_puts_it_back_unless_the_item_was_found_meanwhile()
    {
        using var data = new TempFolder();
        using var game = new GameLaunch(data);
        FirstLaunchToMainMenu(game);
        var office = EnterOffice(game);
        var (book, pen) = (office.bookHighlight!, office.penHighlight!);

        book.HighlightOverDark();
        pen.HighlightOverDark();
        var lifted = (Place(book._mainSR!), Place(book._highlightSR!), book._highlightSR!.SceneObject.ActiveSelf);
        game.Host.Tap("Book");
        book.RemoveHighlight();
        pen.RemoveHighlight();

        Assert.Equal(((GameSortingLayers.Overlay, 10), (GameSortingLayers.Overlay, 9), true), lifted);
        Assert.True(office.book!.IsFound);
        // The found book is flying to the item bar in front of everything; it is not put back on the shelf.
        Assert.NotEqual((SortingLayers.Default, -10), Place(book._mainSR!));
        Assert.Equal((SortingLayers.Default, -12), Place(pen._mainSR!));
        Assert.False(book._highlightSR.SceneObject.ActiveSelf || pen._highlightSR!.SceneObject.ActiveSelf);
    }

    static (string Layer, int Order) Place(SpriteRenderer sr) => (sr.SortingLayerName, sr.SortingOrder);
}
