/*
 * Holds a text and how to show it; set IsLocalized and LocalizationArgs before Text, since only
 * Text and IsActive notify.
 */
using R3;

namespace CodeBase.PurchaseViewModelManagement;

/// <summary>The state of a text.</summary>
public sealed class TextViewModel
{
    public ReactiveProperty<bool> IsActive { get; } = new();

    public ReactiveProperty<string> Text { get; } = new("");

    public object[]? LocalizationArgs { get; set; }

    public bool IsLocalized { get; set; }

    public void Reset()
    {
        IsActive.Value = false;
        // Binder skips empty text, so a bound view keeps its words.
        Text.Value = "";
        LocalizationArgs = null;
        IsLocalized = false;
    }
}
