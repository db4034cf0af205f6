namespace CodeBase.AssetManagement;

/// <summary>The catalogue labels that the scene loaders ask for. Each season's id is a label too.</summary>
public static class AddressablesLabel
{
    public const string Common = "Common";
    public const string Sounds = "Sounds";
    public const string Game = "Game";
    public const string Lobby = "Lobby";
}
