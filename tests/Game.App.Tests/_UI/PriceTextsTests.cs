using _UI;

namespace Game.App.Tests._UI;

public sealed class PriceTextsTests
{
    // A struck-out price is the store's own text with its amount scaled: same sign, place and decimals.
    [Theory]
    [InlineData("$4.99", 2, "$9.98")]
    [InlineData("4.99 €", 2, "9.98 €")]
    [InlineData("US$ 1,299.50", 2, "US$ 2,599.00")]
    [InlineData("¥600", 2, "¥1200")]
    [InlineData("...", 2, "...")]
    [InlineData("", 2, "...")]
    public void A_price_times_a_factor_keeps_the_stores_currency_and_format(string price, int factor, string scaled) =>
        Assert.Equal(scaled, PriceTexts.Times(price, factor));
}
