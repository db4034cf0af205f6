/*
 * Tests downloading remote asset bundles from a loopback server: measuring, loading, caching and
 * failing. Publish lists the current _archive in the test catalogue with its size and hash and
 * sets the server's answer. Start then brings up a host, records its errors and waits until the
 * network counts as connected. The hosts of one test share the data folder, which is how a later
 * start finds an earlier download.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using AssetsManagement;
using AssetsManagement.ContentDownload;
using Dravik.Network;
using R3;
using TrinketTrail.Desktop;
using static AssetsManagement.AssetLoadStatus;

namespace TrinketTrail.Tests.Assets;

public sealed class ContentDownloadTests : IDisposable
{
    private static readonly Entity Winter = new(new("winter"), ["winter"]);

    private readonly TestCatalogue _content = new();
    private readonly TemporaryFolder _data = new();
    private readonly List<AddressableErrorType> _errors = [];
    private readonly LoopbackServer _server;
    private byte[] _archive = Archive("sled.svg");
    /// <summary>
    /// The server's callback reads this field at each request, so a test can change the answer
    /// while a host is running.
    /// </summary>
    private LoopbackServer.Answer? _answer;

    public ContentDownloadTests() => _server = new(_ => _answer);

    private IEnumerable<string> Cached => Directory.EnumerateFiles(_data.Path, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        _server.Dispose();
        _content.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_bundle_is_measured_downloaded_once_and_found_in_the_cache_at_the_next_start()
    {
        Publish();
        using (var first = Start(out var downloader))
        {
            List<Status> statuses = [];
            downloader.OnContentStatusChanged.Subscribe(change => statuses.Add(change.Status));
            // The second entity has the same key but InGame set to false, and it gets no status of
            // its own.
            first.Await(downloader.UpdateLoadStatuses([Winter, new Entity(new("later"), ["winter"], InGame: false)]));
            Assert.Equal(_archive.Length, Assert.Single(downloader.StatusProvider.LoadStatuses).Value.DownloadSize);

            // Winter is given twice but passes through Loading once, and one request in all
            // reaches the server over both starts.
            first.AwaitInRealTime(downloader.LoadContentAssets([Winter, Winter]));
            Assert.Equal([Status.NotLoaded, Status.Loading, Status.Loaded], statuses);
        }

        using var second = Start(out var again);
        // Both keys lead to the same sled entry, so the group must end up with one location, not
        // two.
        var group = new Group(new("all"), [new(["winter"]), new(["sled"])]);
        second.Await(again.UpdateLoadStatuses([group]));
        Assert.Single(group.ResourceLocations);
        Assert.Equal(Status.Loaded, StatusOf(again, group));
        Assert.True(Gateway(second).LoadAsset<Sprite>("sled").IsLoaded);
        Assert.Single(_server.Requests);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_blocking_load_downloads_its_bundle_and_a_new_version_replaces_the_old()
    {
        foreach (var version in new[] { "first.svg", "second.svg" })
        {
            // The extra file changes the archive's bytes and so its hash, which makes it a new
            // version. Afterwards the cache holds that version's files alone.
            _archive = Archive("sled.svg", version);
            Publish();
            using var host = Start(out _);
            Assert.True(Gateway(host).LoadAsset<Sprite>("sled").IsLoaded);
            Assert.Equal([version, "sled.svg"], Cached.Select(Path.GetFileName).Order());
        }
    }

    [Theory]
    [InlineData("cut off", AddressableErrorType.FailedToReceiveData)]
    [InlineData("other bytes", AddressableErrorType.UnknownError)]
    [InlineData("too long", AddressableErrorType.UnknownError)]
    [InlineData("not found", AddressableErrorType.UnknownError)]
    [InlineData("escaping file", AddressableErrorType.UnableToWriteData)]
    [InlineData("escaping name", null)]
    public void A_bad_download_leaves_nothing_behind_and_is_classified(string fault, AddressableErrorType? expected)
    {
        // Must come before Publish, which measures and hashes the archive: size and hash then
        // match, and the entry's path alone is at fault.
        _archive = fault == "escaping file" ? Archive("sled.svg", "../../out.svg") : _archive;
        Publish(fault == "escaping name" ? "../winter" : "winter");
        // Must come after Publish, which resets the answer. "other bytes" keeps the length and
        // swaps the last byte, so the hash has to tell; "too long" goes one byte past the
        // published size.
        _answer = fault switch
        {
            "cut off" => new(200, _archive, MissingBytes: 10),
            "other bytes" => new(200, [.. _archive[..^1], 1]),
            "too long" => new(200, [.. _archive, 0]),
            "not found" => new(404),
            _ => _answer,
        };
        using var host = Start(out var downloader);

        host.Await(downloader.UpdateLoadStatuses([Winter]));
        host.AwaitInRealTime(downloader.LoadContentAssets(Winter));

        Assert.Equal(Status.NotLoaded, StatusOf(downloader, Winter));
        Assert.Equal(expected is { } error ? [error] : [], _errors);
        Assert.Empty(Cached);
    }

    [Fact]
    public void Progress_is_published_until_the_network_drops_and_the_download_works_when_it_is_back()
    {
        Publish();
        // The larger half arrives before the stall: of 301 bytes, 150 would be missing and 151
        // sent, a progress just above 0.5, so the wait for 0.5 below can end.
        _answer = new(200, _archive, MissingBytes: _archive.Length / 2) { Stalls = true };
        using var host = Start(out var downloader);
        var web = (HttpTransport)host.Engine.Ports.Web;
        var progress = 0f;
        downloader.LoadingProcess.Subscribe(process => progress = process.Progress);
        host.Await(downloader.UpdateLoadStatuses([Winter]));

        var download = downloader.LoadContentAssets(Winter);
        host.RunInRealTimeUntil(() => progress >= 0.5f);
        Assert.Equal(0.5f, progress, 0.01f);
        web.IsCut = true;
        host.Await(download);
        Assert.Equal(Status.NotLoaded, StatusOf(downloader, Winter));

        web.IsCut = false;
        _answer = new(200, _archive);
        host.RunSeconds(4);
        host.AwaitInRealTime(downloader.LoadContentAssets(Winter));
        Assert.Equal(Status.Loaded, StatusOf(downloader, Winter));
        // The cut download accounts for the one error; the repeated one adds none.
        Assert.Equal([AddressableErrorType.NoInternetConnection], _errors);
    }

    private static byte[] Archive(params string[] files)
    {
        using var bytes = new MemoryStream();
        // Disposing the ZipArchive writes the central directory, so that has to happen before
        // ToArray, which still works on the closed stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                // In Create mode one entry may be open at a time, so each writer must close before
                // the next entry is made.
                using var writer = new StreamWriter(zip.CreateEntry(file).Open());
                writer.Write(TestCatalogue.Svg);
            }
        }

        return bytes.ToArray();
    }

    private static IAddressablesWrapper Gateway(HeadlessHost host) => host.Engine.Project!.Resolve<IAddressablesWrapper>();

    private static Status StatusOf(IContentDownloader downloader, IContentEntity entity) =>
        downloader.StatusProvider.GetLoadStatus(entity.ContentID).LoadStatus.CurrentValue;

    private void Publish(string name = "winter")
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(_archive));
        // Clearing first lets a second Publish replace the bundle instead of listing two under one
        // name.
        _content.Bundles.Clear();
        _content.Bundles.Add(new { name, remote = true, url = $"{_server.Url}winter.zip", size = _archive.Length, hash });
        _content.Entry("sled", "Sprite", "sled.svg", ["winter"], name);
        _answer = new(200, _archive);
    }

    private HeadlessHost Start(out IContentDownloader downloader)
    {
        var host = _content.Host(new() { DataFolder = _data.Path });
        var context = host.Start(
            new NetworkServicesInstaller(),
            new AssetsManagementInstaller(new(new AssetBundleEventsMock())),
            new ContentDownloaderInstaller());
        // Subscribed before the downloader is handed out, so errors from a test's first load are
        // recorded too.
        context.Resolve<IAddressableExceptionHandler>().OnError.Subscribe(_errors.Add);
        downloader = context.Resolve<IContentDownloader>();
        host.RunUntil(() => context.Resolve<INetworkStatusProvider>().IsConnected.CurrentValue);
        return host;
    }

    private sealed record Entity(ContentID ContentID, IReadOnlyList<string> Keys, bool InGame = true) : IContentEntity;

    private sealed record Group(ContentID ContentID, ContentKeys[] ContentKeys, bool InGame = true) : IContentGroupEntity
    {
        public IList<ResourceLocation> ResourceLocations { get; set; } = [];
    }
}
