using R3;

namespace TrinketTrail.Engine;

/// <summary>A switch that a click flips. In a group a click only ever turns it on.</summary>
public sealed class Toggle : Control
{
    private readonly Subject<bool> _valueChanged = new();
    private readonly ToggleGroup? _group;
    private bool _isOn;

    public Toggle(ToggleGroup? group = null)
    {
        _group = group;
        group?.Add(this);
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value);
    }

    /// <summary>Every change, by a click or from code. Of a group, the toggle that goes off reports first.</summary>
    public Observable<bool> ValueChanged => _valueChanged;

    protected override void OnClick() => IsOn = _group is not null || !IsOn;

    protected override void OnDestroy() => _valueChanged.OnCompleted();

    private void Set(bool isOn)
    {
        if (_isOn == isOn)
        {
            return;
        }

        _isOn = isOn;
        if (isOn)
        {
            _group?.TurnOffAllBut(this);
        }

        _valueChanged.OnNext(isOn);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    internal void Add(Toggle toggle) => _toggles.Add(toggle);

    internal void TurnOffAllBut(Toggle chosen)
    {
        foreach (var toggle in _toggles.Where(toggle => toggle != chosen))
        {
            toggle.IsOn = false;
        }
    }
}
