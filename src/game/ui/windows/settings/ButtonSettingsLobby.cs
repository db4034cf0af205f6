using DravikUIManagement;

namespace CodeBase.Windows;

/// <summary>The lobby's settings button.</summary>
public sealed class ButtonSettingsLobby : WindowOpenerButton<WindowSettings>;
