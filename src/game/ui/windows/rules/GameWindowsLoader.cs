/*
 * Preloads the templates a game mode needs, common windows included, and releases them through its
 * base class.
 */
using AssetsManagement;
using DravikUIManagement.UIWindows.Data;

namespace DravikUIManagement;

public interface IGameWindowsLoader
{
    Task Preload(WindowGameSceneContext windowGameSceneContext);

    void Release();
}

public sealed class GameWindowsLoader(IWindowsAddressesProvider addresses, IAssetsProvider assetsProvider)
    : SceneWindowsLoader(assetsProvider), IGameWindowsLoader
{
    /// <summary>
    /// The default applies only to calls through the class; the interface requires the argument.
    /// </summary>
    public Task Preload(WindowGameSceneContext windowGameSceneContext = WindowGameSceneContext.All) =>
        Load(addresses.GetWindowsAddressesForGameMode(windowGameSceneContext));
}
