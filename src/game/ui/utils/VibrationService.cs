using CodeBase.GameCore;
using CodeBase.LocalUserData;
using Message;

namespace CodeBase.Utils;

/// <summary>Gives a short buzz for every found item, unless the player has switched that off.</summary>
public sealed class VibrationService(IMessageBrokerService broker, ILocalToggleSettingsProvider settings, Vibration vibration)
    : MessageReceiver<MessageItemFound>(broker)
{
    private static readonly Pulse ItemFoundPulse = new(Strength: 1, Seconds: 0.05f);

    public void TryVibrate()
    {
        if (settings.GetReadOnlySetting(LocalSettingType.Haptic).CurrentValue)
        {
            vibration.Play(ItemFoundPulse);
        }
    }

    protected override void OnReceive(MessageItemFound msg) => TryVibrate();
}
