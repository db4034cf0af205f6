namespace TrinketTrail.Desktop;

/// <summary>The game can't start for a reason that the player can mend. The message is one line, written for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
