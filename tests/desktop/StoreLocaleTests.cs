/*
 * Checks that StoreLocale.Parse picks a currency from a system locale name and that Format writes
 * prices in that region's style.
 */
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class StoreLocaleTests
{
    /// <summary>
    /// "C" and the empty name give US dollars. The Japanese and Mexican rows expect dollars too,
    /// but written in the local style. 2.995 lies midway between two cents and becomes 3.00.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "USD", 3.99, "$3.99")]
    [InlineData("C.UTF-8", "USD", 3.99, "$3.99")]
    [InlineData("", "USD", 1234.5, "$1,234.50")]
    [InlineData("de_DE.UTF-8@euro", "EUR", 3.99, "3,99 €")]
    [InlineData("de-AT", "EUR", 3.99, "€ 3,99")]
    [InlineData("fr_FR", "EUR", 1234.5, "1 234,50 €")]
    [InlineData("nl_NL.UTF-8", "EUR", 0.99, "€ 0,99")]
    [InlineData("en_IE.UTF-8", "EUR", 0.99, "€0.99")]
    [InlineData("en_GB.UTF-8", "GBP", 9.99, "£9.99")]
    [InlineData("de_CH.UTF-8", "CHF", 1234.5, "CHF 1’234.50")]
    [InlineData("pt_BR.UTF-8", "BRL", 4.99, "R$ 4,99")]
    [InlineData("sv_SE.UTF-8", "SEK", 4.99, "4,99 kr")]
    [InlineData("ja_JP.UTF-8", "USD", 4.99, "US$4.99")]
    [InlineData("es_MX", "USD", 4.99, "4,99 US$")]
    [InlineData("en_CA", "CAD", 2.995, "$3.00")]
    public void A_price_is_written_in_the_regions_currency_as_its_language_writes_it(
        string name, string currency, double price, string expected)
    {
        var locale = StoreLocale.Parse(name);

        Assert.Equal(currency, locale.Currency);
        // The rows are written with plain spaces to be readable, while the formatted price has
        // no-break ones.
        Assert.Equal(expected.Replace(' ', '\u00A0'), locale.Format((decimal)price));
    }
}
