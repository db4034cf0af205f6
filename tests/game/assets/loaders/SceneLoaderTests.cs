/*
 * Tests loading and releasing whole episodes through the game's loaders, with the installer and
 * data providers bound in the constructor. Preload brings in an episode's content and ReleaseAll
 * marks its exit. Unloading follows in later frames, so the tests run FramesToUnload frames before
 * they check what is gone. Lookups through the provider count as use and can hold content past one
 * exit until the next.
 */
using AssetsManagement;
using CodeBase.AssetManagement;
using CodeBase.GameCore;

namespace TrinketTrail.Tests.Assets;

public sealed class SceneLoaderTests : IDisposable
{
    private const int FramesToUnload = 3;

    private readonly HeadlessHost _host = new();

    public SceneLoaderTests() => _host.Start(binder =>
    {
        binder.Install<AssetManagementInstallerWrapper>();
        binder.ByInterfaces<GameCorePrefabAddressesProvider>();
        binder.ByInterfaces<ViewDataProvider>();
    });

    private IAssetsProvider Provider => Get<IAssetsProvider>();

    private IGameAssetsLoader Loader => Get<IGameAssetsLoader>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_episode_has_all_its_content_and_leaves_only_the_common_content_behind()
    {
        _host.Await(Get<ICommonAssetsLoader>().LoadAssets());
        // Taken before an episode is loaded, as the baseline that the count must return to after
        // three seasons of ten.
        var common = _host.Engine.Catalogue.LoadedCount;
        Assert.True(Provider.HasAsset<AudioClip>("tap"));

        foreach (var season in new[] { "pirate_island", "harvest_farm", "frost_village" })
        {
            foreach (var episode in Enumerable.Range(1, 10).Select(number => new Episode(season, number)))
            {
                _host.Await(Loader.Preload(episode));
                Assert.NotNull(Provider.GetAsset<Template>(episode.EnvironmentKey()));
                Assert.NotNull(Provider.GetAsset<AudioClip>($"bg_music_{season}"));
                Assert.All(Get<IViewDataProvider>().GetItems(ItemCategory.HiddenObject, episode), item =>
                {
                    Assert.NotNull(Provider.GetAsset<Sprite>(item.Id));
                    // The sprite under the plain id is needed for all items. The object in the
                    // scene is a template or a sprite with a suffix, depending on its view type,
                    // and other types need nothing more.
                    Assert.True(item.ViewConstructionType switch
                    {
                        ViewConstructionType.Prefab => Provider.GetAsset<Template>(item.Id + "_prefab") is not null,
                        ViewConstructionType.Sprite => Provider.GetAsset<Sprite>(item.Id + "_sprite") is not null,
                        _ => true,
                    });
                });
                Loader.ReleaseAll();
            }
        }

        // What the last episode still looked up at its exit goes at the next one.
        Loader.ReleaseAll();
        _host.RunFrames(FramesToUnload);
        Assert.Equal(common, _host.Engine.Catalogue.LoadedCount);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_restart_keeps_its_content_loaded()
    {
        var episode = new Episode("pirate_island", 1);
        _host.Await(Loader.Preload(episode));
        // Looked up before the exit so that the end can compare instances: the same one shows that
        // it was not unloaded and loaded anew.
        var environment = Provider.GetAsset<Template>(episode.EnvironmentKey());

        Loader.ReleaseAll();
        _host.Await(Loader.Preload(episode));
        // The second preload has claimed the content again, so releasing what is unused must leave
        // it alone.
        Loader.ReleaseUnused();
        _host.RunFrames(FramesToUnload);

        Assert.NotNull(environment);
        Assert.Same(environment, Provider.GetAsset<Template>(episode.EnvironmentKey()));
    }

    [Fact]
    public void Episode_content_still_looked_up_at_the_exit_is_kept_until_the_next_exit()
    {
        var first = new Episode("pirate_island", 1);
        _host.Await(Loader.Preload(first));
        // With two lookups open at the exit, the environment outlasts it; the exit from the next
        // episode lets it go.
        Provider.GetAsset<Template>(first.EnvironmentKey());
        Provider.GetAsset<Template>(first.EnvironmentKey());

        Loader.ReleaseAll();
        _host.RunFrames(FramesToUnload);
        Assert.True(Provider.HasAsset<Template>(first.EnvironmentKey()));

        _host.Await(Loader.Preload(new Episode("pirate_island", 2)));
        Loader.ReleaseAll();
        _host.RunFrames(FramesToUnload);
        Assert.False(Provider.HasAsset<Template>(first.EnvironmentKey()));
    }

    [Fact]
    public void An_episode_that_is_left_while_it_loads_is_let_go_too()
    {
        var episode = new Episode("pirate_island", 1);
        var preload = Loader.Preload(episode);
        // The exit comes while the preload is still pending. The preload may run to its end, but
        // the environment it brings must not stay.
        Loader.ReleaseAll();
        _host.Await(preload);
        _host.RunFrames(FramesToUnload);

        Assert.False(Provider.HasAsset<Template>(episode.EnvironmentKey()));
    }

    [Fact]
    public void An_episode_that_is_restarted_while_it_loads_keeps_its_content()
    {
        var episode = new Episode("pirate_island", 1);
        var abandoned = Loader.Preload(episode);
        Loader.ReleaseAll();
        // Both tasks are awaited, because the abandoned one may end after the new one has begun
        // and must not take their common content with it.
        _host.Await(Task.WhenAll(abandoned, Loader.Preload(episode)));
        _host.RunFrames(FramesToUnload);

        Assert.True(Provider.HasAsset<Template>(episode.EnvironmentKey()));
    }

    /// <summary>
    /// Await has to pass on the exception itself: Assert.Throws accepts the exact type and would
    /// reject an AggregateException around it.
    /// </summary>
    [Fact]
    public void An_episode_without_item_data_fails_its_preload() =>
        Assert.Throws<FileNotFoundException>(() => _host.Await(Loader.Preload(new Episode("pirate_island", 99))));

    private T Get<T>() => _host.Engine.Project!.Resolve<T>();

    private sealed record Episode(string Season, int Number) : IEpisodeSettings
    {
        public SeasonEpisode SeasonEpisode => new(Season, Number);

        public int ReadyContentEpisode() => Number;
    }
}
