/*
 * Tests the asset library: preloading by key or label, lookups, reference counts and delayed
 * unloading. Each test has a host on a small invented catalogue and up to two standing holders.
 * Content is preloaded for a holder, and once its holders release it, it goes in a later frame,
 * not during the release. Loaded shows which known sprites the provider has, while the catalogue's
 * LoadedCount shows handles still open behind it; checking both catches a handle that outlives its
 * name.
 */
using AssetsManagement;
using R3;

namespace TrinketTrail.Tests.Assets;

public sealed class AssetLibraryTests : IDisposable
{
    private const int FramesToUnload = 3;

    private static readonly LoadRequest Apple = LoadRequest.CreateSinge("apple", AssetType.Sprite);
    private static readonly LoadRequest Fruit = LoadRequest.CreateMultiple("fruit", AssetType.Sprite);

    /// <summary>
    /// apple carries both fruit and red. "a, b" is one key with a comma in it, while the sprite
    /// named both has the two labels a and b. lost is selected by red but fails to load.
    /// </summary>
    private readonly TestCatalogue _content = new TestCatalogue()
        .Sprite("apple", "fruit", "red").Sprite("pear", "fruit").Sprite("brick", "red").Sprite("a, b").Sprite("both", "a", "b")
        .Sprite("fruitpear")
        .Entry("lost", "Sprite", "lost.svg", ["red"]);

    private readonly Holder _first = new();
    private readonly Holder _second = new();
    private readonly BundleEvents _bundles = new();
    private readonly HeadlessHost _host;

    public AssetLibraryTests()
    {
        _host = _content.Host();
        _host.Start(new AssetsManagementInstaller(new(_bundles)));
    }

    private IAssetsProvider Provider => _host.Engine.Project!.Resolve<IAssetsProvider>();

    /// <summary>
    /// Names come out in the order of this array, whatever the load order, so tests can compare
    /// plain text.
    /// </summary>
    private string Loaded => string.Join(' ', new[] { "apple", "pear", "brick", "lost" }.Where(Provider.HasAsset<Sprite>));

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// For fruit and red, Intersection leaves apple and Union gives the three that load. None takes
    /// the first key that finds something: unknown is passed over and fruit gives apple and pear.
    /// An unknown key empties an intersection.
    /// </summary>
    [Theory]
    [InlineData("fruit red", MergeMode.Intersection, AssetType.Sprite, "apple")]
    [InlineData("fruit red", MergeMode.Union, AssetType.Sprite, "apple pear brick")]
    [InlineData("unknown fruit red", MergeMode.None, AssetType.Sprite, "apple pear")]
    [InlineData("fruit unknown", MergeMode.Intersection, AssetType.Sprite, "")]
    [InlineData("fruit", MergeMode.Intersection, AssetType.Template, "")]
    public void A_preload_brings_what_its_keys_select_and_passes_over_what_fails(string keys, MergeMode mode, AssetType type, string loaded)
    {
        Preload(_first, LoadRequest.CreateMultiple(keys.Split(' '), type, null, mode));
        Assert.Equal(loaded, Loaded);

        Provider.ReleaseAll(_first);
        _host.RunFrames(FramesToUnload);
        // A count of zero shows that the failed load of lost has left no handle either.
        Assert.Equal(("", 0), (Loaded, _host.Engine.Catalogue.LoadedCount));
    }

    [Fact]
    public void Requests_whose_hashes_collide_load_their_own_content()
    {
        var one = LoadRequest.CreateMultiple("a, b", AssetType.Sprite);
        var other = LoadRequest.CreateMultiple(["a", "b"], AssetType.Sprite);
        // The one key "a, b" and the two keys a and b hash alike, so results stored by hash alone
        // would give the second request the first one's content.
        Assert.Equal(one.GetHashCode(), other.GetHashCode());

        Preload(_first, one);
        Preload(_first, other);
        Assert.True(Provider.HasAsset<Sprite>("both"));
    }

    [Fact]
    public void Content_stays_until_its_last_holder_lets_go_and_a_try_release_pays_back_one_lookup()
    {
        Preload(_first, Fruit);
        Preload(_second, Apple);
        Preload(_second, Apple);
        Provider.ReleaseAll(_first);
        Assert.Equal("apple pear", Loaded);
        _host.Step();
        Assert.Equal("apple", Loaded);

        // apple is looked up twice here. TryReleaseAll then returns false and apple stays; the
        // TryRelease after it returns true and apple goes.
        Assert.DoesNotContain(null, Provider.GetAssets<Sprite>(["apple", "apple"]));
        Assert.False(Provider.TryReleaseAll(_second));
        _host.RunFrames(FramesToUnload);
        Assert.Equal("apple", Loaded);
        Assert.True(Provider.TryRelease(_second, Apple));
        _host.Step();
        Assert.Null(Provider.GetAsset<Sprite>("apple"));
    }

    [Fact]
    public void Unloading_waits_for_a_running_preload_and_spares_what_that_asks_for()
    {
        Preload(_first, Fruit);
        var apple = Provider.GetAsset<Sprite>("apple");

        Provider.ReleaseAll(_first);
        // red includes apple, which is due to unload. The new preload must claim it in time, so
        // that it keeps its instance, while pear goes once the preload is over.
        Preload(_second, LoadRequest.CreateMultiple("red", AssetType.Sprite));
        Assert.Equal("apple pear brick", Loaded);
        _host.RunFrames(FramesToUnload);

        Assert.Equal("apple brick", Loaded);
        Assert.Same(apple, Provider.GetAsset<Sprite>("apple"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_by_a_holder_lets_go_only_of_what_that_holder_keeps(bool isTry)
    {
        Preload(_first, Fruit);
        Preload(_second, Apple);
        // The count of 1 below agrees with this single lookup: the hold of _first on pear is not
        // part of it, and the releases by other holders must not lower it.
        Provider.GetAsset<Sprite>("pear");

        // The second holder keeps apple alone of the fruit; a holder that keeps nothing lets go of nothing.
        foreach (var (holder, request) in new[] { (_second, Fruit), (new Holder(), Fruit), (new Holder(), Apple) })
        {
            // A try release returns true even where the holder keeps nothing. When isTry is false,
            // the first operand settles the assertion and Release runs below instead.
            Assert.True(!isTry || Provider.TryRelease(holder, request));
            if (!isTry)
            {
                Provider.Release(holder, request);
            }
        }

        _host.RunFrames(FramesToUnload);
        Assert.Equal("apple pear", Loaded);
        Assert.Equal(1, _host.Engine.Project!.Resolve<IAssetReferenceDatabase>().GetRefCount("pear", typeof(Sprite)));

        Provider.ReleaseAll(_first);
        _host.RunFrames(FramesToUnload);
        Assert.Equal(("", 0), (Loaded, _host.Engine.Catalogue.LoadedCount));
    }

    [Fact]
    public void Unloading_a_name_refused_as_a_duplicate_leaves_the_asset_that_has_it()
    {
        var sheet = LoadRequest.CreateSinge("fruit", AssetType.SpriteSheet);
        Preload(_first, sheet);
        var fromSheet = Provider.GetAsset<Sprite>("fruitpear");
        // The sheet has already registered a sprite as fruitpear, so this separate asset is
        // refused the name, and its release must not take the sheet's sprite away.
        Preload(_second, LoadRequest.CreateSinge("fruitpear", AssetType.Sprite));

        Provider.ReleaseAll(_second);
        _host.RunFrames(FramesToUnload);
        Assert.Same(fromSheet, Provider.GetAsset<Sprite>("fruitpear"));
        Assert.Equal(2, _host.Engine.Project!.Resolve<IAssetReferenceDatabase>().GetRefCount("fruitpear", typeof(Sprite)));

        Provider.ReleaseAll(_first);
        _host.RunFrames(FramesToUnload);
        Assert.Equal((false, 0), (Provider.HasAsset<Sprite>("fruitpear"), _host.Engine.Catalogue.LoadedCount));
    }

    [Fact]
    public void A_holder_that_preloads_what_another_is_loading_waits_for_it_and_keeps_it_too()
    {
        // Both requests known already, so that each reaches its locations at once.
        Preload(_first, Fruit);
        Preload(_first, Apple);
        Provider.ReleaseAll(_first);
        _host.RunFrames(FramesToUnload);

        var first = Provider.PreloadAssetsAsync(_first, Fruit);
        var second = Provider.PreloadAssetsAsync(_second, Apple);
        // Apple is already being loaded for _first, so the second preload can't finish before that
        // load does.
        Assert.False(second.IsCompleted);

        _host.Await(second);
        Assert.True(Provider.HasAsset<Sprite>("apple"));
        _host.Await(first);

        Provider.ReleaseAll(_first);
        _host.RunFrames(FramesToUnload);
        Assert.Equal("apple", Loaded);
        Provider.ReleaseAll(_second);
        _host.RunFrames(FramesToUnload);
        Assert.Equal(("", 0), (Loaded, _host.Engine.Catalogue.LoadedCount));
    }

    [Fact]
    public void A_blocking_load_that_overtakes_a_preload_leaks_no_handle()
    {
        var preload = Provider.PreloadAssetsAsync(_first, Apple);
        // Stops in the gap where the catalogue has loaded apple but the provider does not list it
        // yet; the blocking load then gets in first.
        _host.RunUntil(() => _host.Engine.Catalogue.LoadedCount == 1);
        Assert.Equal("", Loaded);
        Provider.LoadAsset(_second, Apple);
        Assert.Equal("apple", Loaded);
        _host.Await(preload);

        Provider.ReleaseAll(_second);
        _host.RunFrames(FramesToUnload);
        Assert.Equal("apple", Loaded);
        Provider.ReleaseAll(_first);
        _host.RunFrames(FramesToUnload);
        Assert.Equal(0, _host.Engine.Catalogue.LoadedCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_cancelled_preload_ends_without_an_error_keeps_nothing_and_can_be_repeated(int framesBeforeCancelling)
    {
        using var cancellation = new CancellationTokenSource();
        var preload = Provider.PreloadAssetsAsync(_first, Fruit, cancellation.Token);
        _host.RunFrames(framesBeforeCancelling);
        cancellation.Cancel();
        // Cancelling ends the task at once, with no frame in between and no exception. The step
        // after it clears away what had been begun.
        Assert.True(preload.IsCompletedSuccessfully);
        _host.Step();
        Assert.Equal(("", 0), (Loaded, _host.Engine.Catalogue.LoadedCount));

        Preload(_first, Fruit);
        Assert.Equal("apple pear", Loaded);
    }

    [Fact]
    public void A_sheet_names_its_sprites_after_its_key_and_a_request_without_a_type_fails()
    {
        Preload(_first, LoadRequest.CreateSinge("fruit", AssetType.SpriteSheet));
        // A sheet's sprites are named by its key plus their own name, so fruitpear exists while
        // apple and pear do not.
        Assert.Equal((true, ""), (Provider.HasAsset<Sprite>("fruitpear"), Loaded));
        Assert.Throws<ArgumentOutOfRangeException>(() => Preload(_first, LoadRequest.CreateSinge("apple", AssetType.None)));

        Provider.ReleaseAll(_first);
        _host.Step();
        Assert.False(Provider.HasAsset<Sprite>("fruitpear"));
    }

    [Theory]
    [InlineData(2, "")]
    [InlineData(3, "apple")]
    public void Bundle_activity_pauses_unloading_from_its_third_event_on(int events, string loadedMeanwhile)
    {
        Preload(_first, Apple);
        for (var i = 0; i < events; i++)
        {
            _bundles.Started.OnNext("bundle");
        }

        Provider.ReleaseAll(_first);
        // After three events apple outlasts these 15 frames and is gone by frame 18; after two it
        // goes within the 15.
        _host.RunFrames(15);
        Assert.Equal(loadedMeanwhile, Loaded);
        _host.RunFrames(FramesToUnload);
        Assert.Equal("", Loaded);
    }

    /// <summary>
    /// Runs the host until the task ends and lets its exception through, which the test with
    /// AssetType.None relies on.
    /// </summary>
    private void Preload(Holder holder, LoadRequest request) => _host.Await(Provider.PreloadAssetsAsync(holder, request));

    // A record, so that equal holders must still be told apart.
    private sealed record Holder : IAssetsHolder;

    private sealed class BundleEvents : IAssetBundleEvents
    {
        public Subject<string> Started { get; } = new();

        public Observable<string> OnAssetBundleStartLoading => Started;

        public Observable<string> OnAssetBundleLoaded => Observable.Never<string>();

        public Observable<string> OnAssetBundleStartUnloading => Observable.Never<string>();

        public Observable<string> OnAssetBundleUnloaded => Observable.Never<string>();
    }
}
