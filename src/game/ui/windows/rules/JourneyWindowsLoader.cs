/*
 * Preloads the journey scene's own window templates; common windows are left out, and the base
 * class does the releasing.
 */
using AssetsManagement;
using DravikUIManagement.UIWindows.Data;

namespace DravikUIManagement;

public interface IJourneyWindowsLoader
{
    Task Preload();

    void Release();
}

public sealed class JourneyWindowsLoader(IWindowsAddressesProvider addresses, IAssetsProvider assetsProvider)
    : SceneWindowsLoader(assetsProvider), IJourneyWindowsLoader
{
    public Task Preload() => Load(addresses.GetWindowsAddressesFor(WindowSceneOwner.Journey));
}
