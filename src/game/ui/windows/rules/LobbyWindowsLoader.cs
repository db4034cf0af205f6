/*
 * Preloads the lobby's own window templates, without the common ones, for release through the base
 * class.
 */
using AssetsManagement;
using DravikUIManagement.UIWindows.Data;

namespace DravikUIManagement;

public interface ILobbyWindowsLoader
{
    Task Preload();

    void Release();
}

public sealed class LobbyWindowsLoader(IWindowsAddressesProvider addresses, IAssetsProvider assetsProvider)
    : SceneWindowsLoader(assetsProvider), ILobbyWindowsLoader
{
    public Task Preload() => Load(addresses.GetWindowsAddressesFor(WindowSceneOwner.Lobby));
}
