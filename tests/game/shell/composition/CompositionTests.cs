using AssetsManagement;
using DravikUIManagement;

namespace TrinketTrail.Tests.Shell;

/// <summary>What a new kind of window needs besides its class, checked for every window that the game has.</summary>
public sealed class CompositionTests
{
    private static readonly Type[] WindowClasses =
    [
        .. typeof(BaseWindow).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BaseWindow)) && !type.IsAbstract),
    ];

    [Fact]
    public void Every_window_class_is_there_in_an_episode_built_from_its_own_template()
    {
        Assert.NotEmpty(WindowClasses);
        using var game = TestGame.InEpisode("pirate_island", 6);
        var assets = game.Resolve<IAssetsProvider>();

        // A window is opened by its class's name; one left out of the composition has no template to open.
        var missing = WindowClasses.Where(type => assets.GetAsset<Template>(type.Name) is null).Select(type => type.Name);
        Assert.Empty(missing);
        var mismatched = WindowClasses
            .Where(type => assets.GetAsset<Template>(type.Name)!.Prototype.Find<BaseWindow>()?.GetType() != type)
            .Select(type => type.Name);
        Assert.Empty(mismatched);
    }
}
