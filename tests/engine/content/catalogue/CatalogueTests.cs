/*
 * Checks the life of catalogue entries: loading with dependencies, sharing, freeing, and what
 * happens when a file, path or picture is bad. Most tests write a catalogue of their own through
 * TestCatalogue and then start a host on it; the last one reads the shipped content. WatchedMedia
 * wraps the host's media and keeps each decoded picture, so that a test can see how many there
 * were and which were freed.
 */
using System.Collections.Concurrent;
using AssetsManagement;
using Newtonsoft.Json.Linq;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Engine;

public sealed class CatalogueTests : IDisposable
{
    private readonly TestCatalogue _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_is_decoded_once_and_freed_by_the_last_handle_that_needs_it(bool onThreads)
    {
        _content.Sprite("hen").Entry("yard", "Template", "yard.json", dependencies: ["hen"]);
        _content.Folder.Write("yard.json", """{"sprite":"hen"}""");
        // Set by the Ports function below, which needs the host's own media to wrap.
        WatchedMedia media = null!;
        using var host = _content.Host(new()
        {
            Ports = ports => ports with { Media = media = new(ports.Media), Workers = onThreads ? new ThreadWorkers() : ports.Workers },
        });
        var yard = host.Engine.Catalogue.Load<Template>("yard");
        var hen = host.Engine.Catalogue.Load<Sprite>("hen");
        Assert.False(hen.IsDone);
        host.RunInRealTimeUntil(() => yard.IsDone && hen.IsDone);
        // The template and the direct load must share one sprite, not hold two of the same
        // picture.
        Assert.Same(hen.Result, yard.Result.Build().Get<SpriteRenderer>().Sprite);

        hen.Release();
        // A second release of the same handle must not count, or it would take away the picture
        // that the yard still needs.
        hen.Release();
        Assert.False(Assert.Single(media.Pictures).IsFreed);
        yard.Release();
        Assert.True(Assert.Single(media.Pictures).IsFreed);

        // Given up before it has arrived, it is freed all the same.
        host.Engine.Catalogue.Load<Sprite>("hen").Release();
        // Two are freed in the end: the picture from above and the one decoded for this abandoned
        // load.
        host.RunInRealTimeUntil(() => media.Pictures.Count(picture => picture.IsFreed) == 2);
    }

    [Fact]
    public void A_picture_that_fails_to_be_freed_is_logged_and_everything_else_is_still_unloaded()
    {
        // The label farm covers the yard and the pig; hen and cow come in only as dependencies of
        // the yard. That makes three pictures.
        _content.Sprite("hen").Sprite("cow").Entry("yard", "Template", "yard.json", ["farm"], dependencies: ["hen", "cow"]);
        _content.Sprite("pig", "farm").Folder.Write("yard.json", """{"sprite":"hen"}""");
        WatchedMedia media = null!;
        using var host = _content.Host(new() { Ports = ports => ports with { Media = media = new(ports.Media) } });
        var assets = host.Start(new AssetsManagementInstaller(new(new AssetBundleEventsMock()))).Resolve<IAssetsProvider>();
        var holder = new Holder();
        host.Await(assets.PreloadAssetsAsync(holder, LoadRequest.CreateMultiple("farm", AssetType.Object)));

        media.Pictures.First().FailsToBeFreed = true;
        assets.ReleaseAll(holder);
        host.Step();

        Assert.Contains("stuck", Assert.Single(host.Errors));
        // The failed one stays unfreed, yet the two after it are freed and the catalogue counts
        // nothing as loaded.
        Assert.Equal([false, true, true], media.Pictures.Select(picture => picture.IsFreed));
        Assert.Equal(0, host.Engine.Catalogue.LoadedCount);
    }

    /// <summary>
    /// The third path goes down before it climbs out. The fourth would pass a check that only
    /// compares leading text with a folder named Resources.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("..\\secret")]
    [InlineData("sub/../../secret")]
    [InlineData("../Resources-other/secret")]
    [InlineData("/etc/secret")]
    public void No_path_leaves_its_folder(string path)
    {
        using var host = _content.Entry("thief", "TextAsset", path).Host();
        // Resources throws at the call itself, while the catalogue keeps the exception in the
        // handle and logs it.
        Assert.Throws<InvalidDataException>(() => host.Engine.Resources.Load<TextAsset>(path));

        var thief = host.Engine.Catalogue.Load<TextAsset>("thief");
        host.Step();
        Assert.IsType<InvalidDataException>(thief.Exception);
        Assert.Contains("leaves its folder", Assert.Single(host.Errors));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_catalogue_is_logged_and_what_is_written_in_code_still_loads(bool isReadAhead)
    {
        // An entry of the unknown type Film is enough to make the whole catalogue unreadable.
        using var host = _content.Entry("odd", "Film", "odd.avi").Host();
        var catalogue = host.Engine.Catalogue;
        if (isReadAhead)
        {
            // Only the first look-up tells of it, as without reading ahead.
            catalogue.ReadAhead();
            Assert.Empty(host.Errors);
        }

        catalogue.Register(new Template("Window", () => new()), "Common");
        catalogue.RegisterScene(new("Lobby", () => new()));

        var window = catalogue.Load<Template>("Common");
        host.Await(catalogue.LoadSceneAsync("Lobby"));
        // A missing scene is told to the caller only: the log still has its single error, and the
        // Lobby stays active.
        Assert.Throws<KeyNotFoundException>(() => host.Await(catalogue.LoadSceneAsync("Nowhere")));

        Assert.Equal(("Window", "Lobby"), (window.Result.Name, host.Engine.Scenes.Active.Name));
        Assert.Contains("catalogue.json", Assert.Single(host.Errors));
    }

    [Fact]
    public void Every_shipped_entry_loads()
    {
        using var host = new HeadlessHost();
        var entries = JObject.Parse(File.ReadAllText(Path.Combine(Launcher.ShippedContent, "catalogue.json")));
        var loads = entries.SelectTokens("entries[*].address").Select(address => host.Engine.Catalogue.Load<Asset>($"{address}")).ToList();
        host.Step();

        // Assert.All passes on an empty list, so this guards against reading no entries.
        Assert.NotEmpty(loads);
        // A template is also built, as loading it doesn't show whether its contents can be made;
        // any other asset only has to be there.
        Assert.All(loads, load => Assert.NotNull((load.Result as Template)?.Build() ?? (object)load.Result));
    }

    /// <summary>
    /// Stands for the owner under which assets are preloaded and then released together.
    /// </summary>
    private sealed class Holder : IAssetsHolder;

    private sealed class WatchedMedia(IMedia media) : IMedia
    {
        /// <summary>
        /// Pictures may be decoded on worker threads, so the queue must bear that; it also keeps
        /// their order, on which the test of a failing picture relies.
        /// </summary>
        public ConcurrentQueue<WatchedPicture> Pictures { get; } = [];

        public IPicture LoadPicture(string file)
        {
            var picture = new WatchedPicture(media.LoadPicture(file));
            Pictures.Enqueue(picture);
            return picture;
        }

        public float MeasureText(ReadOnlySpan<char> text, FontWeight weight) => media.MeasureText(text, weight);
    }

    private sealed class WatchedPicture(IPicture picture) : IPicture
    {
        public Vector2 Size => picture.Size;

        public bool IsFreed { get; private set; }

        public bool FailsToBeFreed { get; set; }

        public void Dispose()
        {
            picture.Dispose();
            // The inner picture is already disposed here. The exception comes before the
            // assignment, so a failing picture keeps IsFreed at false.
            IsFreed = FailsToBeFreed ? throw new InvalidOperationException("stuck") : true;
        }
    }
}
