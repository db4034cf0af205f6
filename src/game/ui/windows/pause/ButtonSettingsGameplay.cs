using DravikUIManagement;

namespace CodeBase.Windows;

/// <summary>The HUD's pause button.</summary>
public sealed class ButtonSettingsGameplay : WindowOpenerButton<WindowPause>;
