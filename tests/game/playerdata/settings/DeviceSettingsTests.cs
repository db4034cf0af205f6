/*
 * Checks two kinds of settings kept on the device: local toggles and the interstitial
 * configuration that comes from a remote file. xUnit builds a new instance for each test, so each
 * test has its own headless host and disposes it at the end. The tests first put raw text into the
 * preferences or the remote file and only then start the player data. They read the result through
 * the resolved services and compare the stored text again, which pins the saved format as well as
 * the values.
 */
using CodeBase.DebugMode;
using CodeBase.LocalUserData;
using CodeBase.RemoteConfigs;
using Dravik.Core;
using Infrastructure;
using Newtonsoft.Json;

namespace TrinketTrail.Tests.PlayerData;

public sealed class DeviceSettingsTests : IDisposable
{
    private const string TogglesKey = "PlayerLocalToggleSettings";
    private const string CacheKey = "games.dravik.cache.interstitial_config";
    private const string Cached = """{"Version":"0.0.2","interstitialTimer":30}""";

    private readonly HeadlessHost _host = new();

    private Preferences Preferences => _host.Engine.Preferences;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_toggle_view_shows_its_stored_switch_and_stores_every_change_at_once()
    {
        // Haptic is stored as off and Music is left out, so one start covers both a stored value
        // and the default, which is on.
        Preferences.SetString(TogglesKey, """{"_settingsByType":{"Haptic":{"Value":false,"HasValue":true}}}""");
        var context = _host.StartPlayerData();
        var haptic = View(LocalSettingType.Haptic);
        var music = View(LocalSettingType.Music);
        Assert.Equal((false, 0.5f), (haptic.Get<Toggle>().IsOn, haptic.Get<CanvasGroup>().Alpha));
        Assert.Equal((true, 1f), (music.Get<Toggle>().IsOn, music.Get<CanvasGroup>().Alpha));

        // The change goes through the toggle itself, and the preferences are read with no frame
        // run in between. A save that waited for a later frame would fail here.
        music.Get<Toggle>().IsOn = false;

        Assert.Equal(0.5f, music.Get<CanvasGroup>().Alpha);
        Assert.Equal(
            """{"_settingsByType":{"Haptic":{"Value":false,"HasValue":true},"Music":{"Value":false,"HasValue":true}}}""",
            Preferences.GetString(TogglesKey));

        Node View(LocalSettingType type) => context.InstantiateTemplate(
            new("Switch", () => new Node().With(new Toggle(), new CanvasGroup(), new LocalToggleSettingView(type))));
    }

    /// <summary>
    /// Each text fails at a different depth: nothing, broken JSON, a null map, a null entry and a
    /// value of the wrong type. In each case the default is also written back over the unreadable
    /// text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ broken")]
    [InlineData("""{"_settingsByType":null}""")]
    [InlineData("""{"_settingsByType":{"Sound":null}}""")]
    [InlineData("""{"_settingsByType":{"Sound":{"Value":"loud"}}}""")]
    public void Unreadable_toggles_are_on(string stored)
    {
        Preferences.SetString(TogglesKey, stored);

        var sound = _host.StartPlayerData().Resolve<ILocalToggleSettingsProvider>().GetReadOnlySetting(LocalSettingType.Sound);

        Assert.True(sound.CurrentValue);
        Assert.Equal("""{"_settingsByType":{"Sound":{"Value":true,"HasValue":true}}}""", Preferences.GetString(TogglesKey));
    }

    /// <summary>
    /// Versions compare part by part as numbers: 0.0.10 beats 0.0.2, though as text it would sort
    /// first. An equal version keeps the cached 30, and so does "new", which is no version. If the
    /// cache has no readable version, the remote 60 is taken even without one. An empty or broken
    /// remote text gives the default 120, not the cached 30.
    /// </summary>
    [Theory]
    [InlineData(Cached, """{"Version":"0.0.10","interstitialTimer":60}""", 60)]
    [InlineData(Cached, """{"Version":"0.0.2","interstitialTimer":60}""", 30)]
    [InlineData(Cached, """{"Version":"new","interstitialTimer":60}""", 30)]
    [InlineData("""{"Version":"old"}""", """{"interstitialTimer":60}""", 60)]
    [InlineData("{ broken", """{"Version":"new","interstitialTimer":60}""", 60)]
    [InlineData(Cached, "", 120)]
    [InlineData(Cached, "{ broken", 120)]
    public void A_remote_value_wins_over_the_cache_only_with_a_higher_version(string cache, string remote, int timer)
    {
        Preferences.SetString(CacheKey, cache);
        // The remote text is stored as a JSON string, so a broken one still sits in a well-formed
        // file and reaches the model's own parsing.
        WriteRemoteFile(JsonConvert.SerializeObject(new { qv_dev_interstitial_config = remote }));

        Assert.Equal(timer, FetchModel().InterstitialTimer);
        // Where a row names 60, the remote value was accepted and must have replaced the cache.
        // With 30 or 120 the cached text must be untouched.
        Assert.Equal(timer != 60, Preferences.GetString(CacheKey) == cache);
    }

    [Fact]
    public void An_accepted_value_is_cached_with_the_defaults_that_it_left_out()
    {
        WriteRemoteFile("""{"qv_dev_interstitial_config":{"Version":"0.0.2","interstitialTimer":60}}""");

        FetchModel();

        Assert.Equal(
            """{"Version":"0.0.2","interstitialStartTime":210,"interstitialStartLevel":0,"""
            + """
            "interstitialTimer":60,"rvInterstitialTimer":120}
            """,
            Preferences.GetString(CacheKey));
    }

    [Fact]
    public void A_fetch_ends_with_an_error_when_the_file_is_broken_or_never_answers()
    {
        WriteRemoteFile("[");
        Assert.ThrowsAny<JsonException>(() => _host.Await(_host.Engine.RemoteConfig.FetchAsync()));

        // The workers never finish their task, so only the fetch's own time limit can end it.
        using var stalled = new HeadlessHost(new() { Ports = ports => ports with { Workers = new StalledWorkers() } });
        var fetch = stalled.Engine.RemoteConfig.FetchAsync();
        stalled.RunUntil(() => fetch.IsCompleted);
        Assert.IsType<TimeoutException>(fetch.Exception?.InnerException);
    }

    private void WriteRemoteFile(string text) => File.WriteAllText(Path.Combine(_host.DataFolder, "remote-config.json"), text);

    private InterstitialConfigRemoteModel FetchModel()
    {
        // The order matters: the debug setting is registered before the player data starts, and
        // the fetched values are activated before the initialization state runs, after which the
        // model is read.
        _host.Engine.Resources.Register(new IsDebugSetting(isDebug: false));
        var context = _host.StartPlayerData();
        _host.Await(_host.Engine.RemoteConfig.FetchAsync());
        _host.Await(_host.Engine.RemoteConfig.ActivateAsync());
        context.Resolve<IInitializationService>().Initialization<PreloaderInitializeState>();
        return context.Resolve<IRemoteModelProvider<InterstitialConfigRemoteModel>>().Model;
    }

    private sealed class StalledWorkers : IWorkers
    {
        public Task<T> Run<T>(Func<T> work) => new TaskCompletionSource<T>().Task;
    }
}
