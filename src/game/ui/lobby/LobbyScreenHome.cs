namespace CodeBase.Lobby;

/// <summary>The season cards.</summary>
public sealed class LobbyScreenHome : LobbyScreenPayloaded<LobbyScreenEmptyPayload>;
