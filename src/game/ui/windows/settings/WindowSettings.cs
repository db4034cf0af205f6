using CodeBase.LocalUserData;
using CodeBase.Utils;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace CodeBase.Windows;

/// <summary>The lobby's window with the device's switches.</summary>
public sealed class WindowSettings : Window
{
    public static Node Template() => Dialog<WindowSettings>("Settings", _ => [Toggles()]);

    /// <summary>The sound, music and haptic switches, which the pause window shows too.</summary>
    public static RectNode Toggles() => Column(
        Setting(LocalSettingType.Sound, "Sound", Art.Sound),
        Setting(LocalSettingType.Music, "Music", Art.Music),
        Setting(LocalSettingType.Haptic, "Vibration", Art.Haptic)).Spaced(16);

    // The toggle is on the row, so a tap anywhere on it counts, and the whole row dims while it is off.
    private static RectNode Setting(LocalSettingType type, string caption, string icon)
    {
        var toggle = new Toggle();
        return Row(Icon(icon, 84), Label(caption, Theme.ButtonTextSize).Aligned(Alignment.Left).Flexible(), SwitchOf(toggle))
            .Named(type.ToString()).Padded(new Insets(36, 0, 40, 0)).Tall(140)
            .With(new Box { Color = Theme.DeepBlue, CornerRadius = 40 }, toggle, new CanvasGroup(), new LocalToggleSettingView(type));
    }
}
