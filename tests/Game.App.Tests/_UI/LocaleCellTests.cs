/*
 * Checks how one cell of the language carousel looks at a given scroll position and what a tap on
 * it does. Both tests take a bare cell from the Cell helper, with no carousel around it, and drive
 * it directly through UpdatePosition, UpdateContent and Clicked.
 */
using _UI;
using Engine;
using Engine.UI;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._UI;

public sealed class LocaleCellTests
{
    // The carousel's centre is position 0.5; a cell stands out only within 0.05 of it, and its
    // shade fades out by 0.1 from the centre.
    [Theory]
    [InlineData(0.5f, true, 0.2f)]
    [InlineData(0.54f, true, 0.12f)]
    [InlineData(0.56f, false, 0.08f)]
    [InlineData(0.65f, false, 0f)]
    [InlineData(0f, false, 0f)]
    [InlineData(1f, false, 0f)]
    public void The_centred_cell_takes_the_selected_colour_and_size_and_the_others_fade(float position, bool centred, float shade)
    {
        var cell = Cell(out var name, out var bg);

        cell.UpdatePosition(position);

        Assert.Equal(centred ? cell.selectedColor : cell.defColor, name.Color);
        Assert.Equal(centred ? LocaleCell.CentredSize : LocaleCell.OtherSize, name.FontSize);
        // The shade falls in a straight line from 0.2 at the centre to 0 at a distance of 0.1:
        // 0.54 is 0.04 away and gives 0.12. Four decimals absorb float rounding.
        Assert.Equal(shade, bg.Color.A, 4);
    }

    [Fact]
    public void A_cell_shows_its_language_in_itself_and_a_tap_hands_its_row_to_the_rows_callback()
    {
        var cell = Cell(out var name, out _);
        var row = new LocaleItemData("zh-Hans", "简体中文", 2, "简体中文");
        LocaleItemData? tapped = null;
        row.OnClickedAction = r => tapped = r;

        // This tap comes before the cell has a row, so it must pass without throwing; only the
        // second one can reach the callback.
        cell.Clicked();
        cell.UpdateContent(row);
        cell.Clicked();

        Assert.Equal("LocLine: zh-Hans", cell.SceneObject.Name);
        Assert.Equal("简体中文", name.Text);
        Assert.Same(row, tapped);
    }

    static LocaleCell Cell(out UIText name, out Image bg)
    {
        var o = new SceneObject("Cell");
        o.AddComponent<RectTransform>();
        bg = o.AddComponent<Image>();
        name = new SceneObject("Name", o.Transform).AddComponent<UIText>();
        var cell = o.AddComponent<LocaleCell>();
        cell.Construct(NullLoggerFactory.Instance);
        (cell.bg, cell.localeNameTxt) = (bg, name);
        cell.SetContext(new CarouselContext());
        return cell;
    }
}
