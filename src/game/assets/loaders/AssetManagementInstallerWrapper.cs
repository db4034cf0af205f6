using AssetsManagement;

namespace CodeBase.AssetManagement;

/// <summary>Binds the asset library with the game's settings, and the scene loaders.</summary>
public sealed class AssetManagementInstallerWrapper : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Install(new AssetsManagementInstaller(new(new AssetBundleEventsMock())));
        binder.ByInterfaces<CommonAssetsLoader>();
        binder.ByInterfaces<GameAssetsLoader>();
        binder.ByInterfaces<LobbyAssetsLoader>();
    }
}
