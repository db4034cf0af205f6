using System.Diagnostics.CodeAnalysis;
using CodeBase.Valuables;

namespace DravikUIManagement;

/// <summary>The tags that put an icon into a text.</summary>
public static class TextSpriteAssets
{
    public const string CoinIcon = "<sprite=\"Coin-for-btn\" name=\"Coin-for-btn\"> ";
    public const string AdIcon = "<sprite=\"Icon-video\" name=\"Icon-video\">";
    public const string CoinIconDisabled = "<sprite=\"coin-not-active\" name=\"coin-not-active\"> ";

    /// <summary>Only the coin has a disabled form; any other icon is dropped.</summary>
    public static string DisabledIconFor(string tag) => tag == CoinIcon ? CoinIconDisabled : "";
}

public interface ITextSpriteProvider
{
    string GetAdTextSprite();

    string GetTextSprite(CurrencyType currencyType);

    string GetDisabledTextSprite(string tag);

    bool IsTextSprite(string text);

    /// <summary>Looks for the coin and then for the video icon; a disabled icon doesn't count.</summary>
    bool IsTextContainsSprite(string text, [NotNullWhen(true)] out string? tag);
}

/// <summary>Hands out and recognises the tags of <see cref="TextSpriteAssets"/>.</summary>
public sealed class TextSpriteProvider : ITextSpriteProvider
{
    public string GetAdTextSprite() => TextSpriteAssets.AdIcon;

    public string GetTextSprite(CurrencyType currencyType) => currencyType == CurrencyType.Coin ? TextSpriteAssets.CoinIcon : "";

    public string GetDisabledTextSprite(string tag) => TextSpriteAssets.DisabledIconFor(tag);

    public bool IsTextSprite(string text) =>
        text is TextSpriteAssets.CoinIcon or TextSpriteAssets.CoinIconDisabled or TextSpriteAssets.AdIcon;

    public bool IsTextContainsSprite(string text, [NotNullWhen(true)] out string? tag)
    {
        tag = text.Contains(TextSpriteAssets.CoinIcon) ? TextSpriteAssets.CoinIcon
            : text.Contains(TextSpriteAssets.AdIcon) ? TextSpriteAssets.AdIcon
            : null;
        return tag is not null;
    }
}
