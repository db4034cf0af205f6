using R3;

namespace CodeBase.LocalUserData;

/// <summary>Ties the toggle on its object to one of the device's switches, and dims the object's canvas group while it is off.</summary>
public sealed class LocalToggleSettingView(LocalSettingType settingType) : Component
{
    private const float OffAlpha = 0.5f;

    private ILocalToggleSettingsProvider _settings = null!;

    [Inject]
    public void Construct(ILocalToggleSettingsProvider settings) => _settings = settings;

    protected override void Awake()
    {
        var toggle = Node.Get<Toggle>();
        var group = Node.Get<CanvasGroup>();
        toggle.IsOn = _settings.GetReadOnlySetting(settingType).CurrentValue;
        SetLook(toggle.IsOn);
        toggle.ValueChanged.Subscribe(isOn =>
        {
            _settings.ChangeSetting(settingType, isOn);
            SetLook(isOn);
        }).AddTo(this);

        void SetLook(bool isOn) => group.Alpha = isOn ? 1 : OffAlpha;
    }
}
