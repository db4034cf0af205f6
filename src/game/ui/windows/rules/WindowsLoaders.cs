/*
 * Declares the window loaders and their shared base. Each scene loader asks the address provider
 * for names, and the base preloads them with itself as holder, so a later Release frees them
 * together.
 */
using AssetsManagement;
using DravikUIManagement.UIWindows.Data;

namespace DravikUIManagement;

public interface IWindowsLoader
{
    Task LoadWindowPrefabs();
}

public interface IGameWindowsLoader
{
    Task Preload(WindowGameSceneContext windowGameSceneContext);

    void Release();
}

public interface ILobbyWindowsLoader
{
    Task Preload();

    void Release();
}

public interface IJourneyWindowsLoader
{
    Task Preload();

    void Release();
}

/// <summary>Holds the templates of the windows that the rules give to one scene.</summary>
public abstract class SceneWindowsLoader(IAssetsProvider assetsProvider) : IAssetsHolder
{
    public void Release() => assetsProvider.ReleaseAll(this);

    /// <summary>
    /// Makes one template request per address, and runs the query here, before the preload starts.
    /// </summary>
    protected Task Load(IEnumerable<string> addresses) =>
        assetsProvider.PreloadAssetsAsync(this, [.. addresses.Select(address => LoadRequest.CreateSinge(address, AssetType.Template))]);
}

public sealed class GameWindowsLoader(IWindowsAddressesProvider addresses, IAssetsProvider assetsProvider)
    : SceneWindowsLoader(assetsProvider), IGameWindowsLoader
{
    /// <summary>
    /// A rule for all scenes includes the game flag, so common windows are loaded here too.
    /// </summary>
    public Task Preload(WindowGameSceneContext windowGameSceneContext = WindowGameSceneContext.All) =>
        Load(addresses.GetWindowsAddressesForGameMode(windowGameSceneContext));
}

public sealed class LobbyWindowsLoader(IWindowsAddressesProvider addresses, IAssetsProvider assetsProvider)
    : SceneWindowsLoader(assetsProvider), ILobbyWindowsLoader
{
    /// <summary>
    /// A rule for lobby and journey has the value 3, and 3 &amp; 1 is not 0, so both scenes load
    /// it.
    /// </summary>
    public Task Preload() => Load(addresses.GetWindowsAddressesFor(WindowSceneOwner.Lobby));
}

public sealed class JourneyWindowsLoader(IWindowsAddressesProvider addresses, IAssetsProvider assetsProvider)
    : SceneWindowsLoader(assetsProvider), IJourneyWindowsLoader
{
    public Task Preload() => Load(addresses.GetWindowsAddressesFor(WindowSceneOwner.Journey));
}
