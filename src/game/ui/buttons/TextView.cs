using R3;

namespace DravikUIManagement;

/// <summary>Lets a view model bind to the text on its object.</summary>
public sealed class TextView : Component, ITextView
{
    /// <summary>Shows the first argument of a text, which is its icon, in place of the text.</summary>
    public bool TakeOnlyIcon { get; init; }

    public CompositeDisposable Disposable { get; } = [];

    public string CurrentText => Text?.Value ?? "";

    private Text? Text => Node.Find<Text>();

    public void SetText(string text, bool isLocalized = false, params object[]? localizationArgs)
    {
        if (!TakeOnlyIcon)
        {
            Text?.Value = text;
        }
        else if (localizationArgs is [var icon, ..])
        {
            Text?.Value = $"{icon}";
        }
    }

    public void SetTextColor(Color color) => Text?.Color = color;

    public void SetActive(bool isActive) => Node.Active = isActive;

    protected override void OnDestroy() => Disposable.Dispose();
}
