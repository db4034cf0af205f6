using Dravik.DataSheets;

namespace Infrastructure;

/// <summary>Binds the game's sheets. They are small, so all are parsed at once and a broken one shows at start.</summary>
public sealed class SpreadSheetProviderMonoInstaller() : SpreadSheetProvidersMonoInstaller(ProfileName, lazyDeserialization: false)
{
    public const string ProfileName = "Game";
}
