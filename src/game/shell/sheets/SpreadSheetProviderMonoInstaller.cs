using Dravik.DataSheets;

namespace Infrastructure;

/// <summary>Binds the game's sheets. They are small, so all are parsed at once and a broken one shows at start.</summary>
public sealed class SpreadSheetProviderMonoInstaller : SpreadSheetProvidersMonoInstaller
{
    public const string ProfileName = "Game";

    public SpreadSheetProviderMonoInstaller()
        : base(ProfileName, lazyDeserialization: false)
    {
    }

    /// <param name="loading">The game's profile, from <see cref="LoadAhead"/>.</param>
    public SpreadSheetProviderMonoInstaller(Task<ISpreadSheetsDatabase> loading)
        : base(ProfileName, lazyDeserialization: false, loading)
    {
    }

    /// <summary>Starts loading the game's profile on a worker, where what it logs still reaches the engine's log.</summary>
    public static Task<ISpreadSheetsDatabase> LoadAhead(GameEngine engine) => engine.Ports.Workers.Run(() =>
    {
        using var scope = engine.Loop.Enter();
        return new SpreadSheetsDatabaseProvider(engine.Resources).Load(new LoadSetting(ProfileName, LazyDeserialization: false));
    });
}
