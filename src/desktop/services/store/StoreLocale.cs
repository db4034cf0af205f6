using System.Globalization;
using System.Runtime.InteropServices;

namespace TrinketTrail.Desktop;

/// <summary>
/// The player's country and language as the test store sees them: the currency it charges in, and how a price is written, as
/// in "$3.99" or "3,99 €". The game runs without the system's culture data, so the few conventions that it needs are its own.
/// </summary>
public sealed record StoreLocale(string Language, string Region)
{
    private const string NoBreak = "\u00A0";

    // Each currency with its symbol, and the regions that pay in it.
    private static readonly (string Currency, string Symbol, string Regions)[] Currencies =
    [
        ("USD", "US$", "US"),
        ("EUR", "€", "AT BE CY DE EE ES FI FR GR HR IE IT LT LU LV MT NL PT SI SK"),
        ("GBP", "£", "GB"),
        ("CAD", "CA$", "CA"),
        ("AUD", "A$", "AU"),
        ("NZD", "NZ$", "NZ"),
        ("CHF", "CHF", "CH LI"),
        ("SEK", "kr", "SE"),
        ("NOK", "kr", "NO"),
        ("DKK", "kr.", "DK"),
        ("PLN", "zł", "PL"),
        ("CZK", "Kč", "CZ"),
        ("BRL", "R$", "BR"),
    ];

    private static readonly Dictionary<string, string> CurrencyOfRegion = Currencies
        .SelectMany(entry => entry.Regions.Split(' ').Select(region => (region, entry.Currency)))
        .ToDictionary(pair => pair.region, pair => pair.Currency);

    private static readonly Dictionary<string, string> Symbols = Currencies.ToDictionary(entry => entry.Currency, entry => entry.Symbol);

    /// <summary>Where the test store sells when it is told nothing else.</summary>
    public static StoreLocale UnitedStates { get; } = new("en", "US");

    /// <summary>The currency that prices are in: that of the region, or dollars where the store has no price list of its own.</summary>
    public string Currency => CurrencyOfRegion.GetValueOrDefault(Region, "USD");

    /// <summary>The locale that the player's system names, as in "de_DE.UTF-8" or "fr-CA"; the United States when it names none.</summary>
    public static StoreLocale OfPlayer()
    {
        var named = new[] { "LC_ALL", "LC_MONETARY", "LANG" }.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        return Parse(named ?? (OperatingSystem.IsWindows() ? WindowsLocale() : null));
    }

    public static StoreLocale Parse(string? name)
    {
        // "ll_RR.codeset@modifier", or "ll-RR" and longer tags such as "sr-Latn-RS".
        var parts = (name ?? "").Split('.', '@')[0].Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var region = parts.Skip(1).LastOrDefault(part => part.Length == 2)?.ToUpperInvariant();
        return language.Length is 2 or 3 && language.All(char.IsAsciiLetter)
            ? new(language, region ?? "")
            : UnitedStates;
    }

    /// <summary>A price in the region's currency, written as a store of this locale writes it.</summary>
    public string Format(decimal price)
    {
        var (separator, grouping, symbolFirst, spaced) = Style();
        var rounded = Math.Round(price, 2, MidpointRounding.AwayFromZero);
        var whole = decimal.Truncate(rounded).ToString("#,0", CultureInfo.InvariantCulture).Replace(",", grouping);
        var cents = ((int)((rounded - decimal.Truncate(rounded)) * 100)).ToString("00", CultureInfo.InvariantCulture);
        var number = $"{whole}{separator}{cents}";
        var symbol = Symbol();
        var gap = spaced || (symbolFirst && char.IsLetter(symbol[^1])) ? NoBreak : "";
        return symbolFirst ? $"{symbol}{gap}{number}" : $"{number}{gap}{symbol}";
    }

    private string Symbol() => (Currency, Region) switch
    {
        ("USD", "US") or ("CAD", "CA") or ("AUD", "AU") or ("NZD", "NZ") => "$",
        var (currency, _) => Symbols[currency],
    };

    private (string Separator, string Grouping, bool SymbolFirst, bool Spaced) Style() => (Language, Region) switch
    {
        ("de" or "it" or "fr", "CH" or "LI") => (".", "’", true, true),
        ("de", "AT") => (",", ".", true, true),
        ("nl", _) or ("pt", "BR") => (",", ".", true, true),
        ("de" or "it" or "es" or "pt" or "da" or "el" or "hr" or "sl" or "ro", _) => (",", ".", false, true),
        ("fr" or "sv" or "nb" or "nn" or "no" or "fi" or "pl" or "cs" or "sk" or "et" or "lv" or "lt" or "ru" or "uk", _) =>
            (",", NoBreak, false, true),
        _ => (".", ",", true, false),
    };

    private static string? WindowsLocale()
    {
        var buffer = new char[85];
        var length = GetUserDefaultLocaleName(buffer, buffer.Length);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] buffer, int size);
}
