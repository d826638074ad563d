/*
 * Checks how FontSizeFitter picks a size: the first mapping entry whose charsCount is at least the
 * given count wins, and a count beyond the last entry takes that entry's size.
 */
using _CoreServicesAndTools._NarrativesManagement;
using Engine;

namespace Game.Core.Tests._NarrativesManagement;

public sealed class FontSizeFitterTests
{
    [Theory]
    [InlineData(0, 40f)]
    [InlineData(30, 40f)]
    [InlineData(31, 32f)]
    [InlineData(50, 32f)]
    [InlineData(90, 28f)]
    [InlineData(120, 28f)] // past the last entry: its size
    public void The_first_entry_long_enough_gives_the_size(int charsCount, float fontSize)
    {
        var fitter = new SceneObject("Fitter").AddComponent<FontSizeFitter>();
        // The limits are inclusive and ascend: 30 still gives 40, while 31 moves on to 32.
        fitter.fontSizeMapping = [new() { charsCount = 30, fontSize = 40 }, new() { charsCount = 60, fontSize = 32 }, new() { charsCount = 90, fontSize = 28 }];

        Assert.Equal(fontSize, fitter.GetFontSize(charsCount));
    }
}
