/*
 * Covers the way of the player's data from the stored text to the models and back. Many tests
 * start a host from Document or a changed copy of it, look at the models, save, and compare the
 * text and the logged warnings and errors. Others use the codec or the file storage directly,
 * replace the data of a running game, or count frames to see when a requested save is written.
 * Runs that share a data folder stand for one game started again.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.UserData;
using CodeBase.Valuables;
using Newtonsoft.Json;
using R3;

namespace TrinketTrail.Tests.PlayerData;

public sealed class SavedDocumentTests
{
    private const string Coins = """{"0":{"Value":120,"HasValue":true},"1":{"Value":5,"HasValue":true}}""";

    /// <summary>
    /// Written just as the codec writes it, without line breaks, since tests compare it to the
    /// character. Other tests cut or replace pieces of it, and Replace leaves the text alone when
    /// it does not find the piece, so a change here has to be carried into their data.
    /// </summary>
    private static readonly string Document = """
        {"Containers":[
        {"UniqKey":"MetaUserModelUserData","Data":{"FirstEnterGameDeviceTime":"2025-06-01T09:30:00.12+02:00","FreeClearPanelTimes":0,
        "LastDayFirstEnterDeviceTime":"0001-01-01T00:00:00"}},
        {"UniqKey":"TutorialsStorageUserData","Data":{"CompletedTutorials":["first_match","2025-01-01T00:00:00Z"]}},
        {"UniqKey":"EpisodesProgressUserData","Data":{"EpisodeHistory":{"LastOpenedSeasonEpisode":{"Season":"pirate_island","Episode":3}},
        "EpisodesProgressClassicDictionary":{"pirate_island":{"CurrentEpisode":3,"Attempts":1}}}},
        {"UniqKey":"BoostersStorageUserData","Data":{"amounts":{"9":{"Value":1,"HasValue":true}}}},
        {"UniqKey":"CurrenciesStorageUserData","Data":{"amounts":COINS}},
        {"UniqKey":"LivesStorageUserData","Data":{"LastUpdateServerTime":"9999-12-31T23:59:59.9999999","IsPendingChargeLive":true}},
        {"UniqKey":"AdsUserData","Data":{"NoAds":true,"InterstitialAdsRequestedToShowTimes":2,"InterstitialAdsShownTimes":1,
        "DailyRVRewards":{"Rewards":[{"RewardId":"daily_coins","LastCollectedTime":"2025-06-02T10:00:00Z"}]},
        "ClearStashRVData":{"LastUpdateTime":"0001-01-01T00:00:00","CollectedTimes":0}}}]}
        """.ReplaceLineEndings("").Replace("COINS", Coins);

    /// <summary>
    /// The flag tells whether the 120 coins can still be read from the damaged text. Cutting at
    /// NoAds harms only the last container, so they can; the misspelled currencies key hides them,
    /// so they cannot. Unclosed brackets ahead of the coins do not hide them either.
    /// </summary>
    public static TheoryData<string, bool> DamagedDocuments => new()
    {
        { "not JSON", false },
        { "null", false },
        { """{"Containers":null}""", false },
        { Document[..(Document.IndexOf("NoAds") + 3)], true },
        { Document.Replace("\"UniqKey\":\"AdsUserData\",", ""), true },
        { Document.Replace("CurrenciesStorage", "CurrenciesStorafe"), false },
        { Document.Replace("\"FreeClearPanelTimes\":0", "\"FreeClearPanelTimes\":[]"), true },
        { Document.Replace("2025-06-01T09", "yesterday"), true },
        { Document.Replace("\"first_match\"", new string('[', 5000)), true },
    };

    /// <summary>
    /// Two hours ahead of UTC, the offset that Document gives its first start, so that 09:30 is
    /// read and written back unchanged.
    /// </summary>
    private static ManualClock EastClock =>
        new() { TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null) };

    [Fact]
    public void A_document_is_written_back_to_the_character()
    {
        using var host = new HeadlessHost(new() { Clock = EastClock });
        var context = host.StartPlayerData(Document);
        // Removes the text that the start put there, so that the comparison can be met just by
        // what SaveNow writes.
        host.Engine.Preferences.SetString("UserData", "");

        context.SaveNow();

        Assert.Equal(Document, host.SavedDocument);
        Assert.Equal(new DateTime(2025, 6, 1, 9, 30, 0, 120), context.Model<MetaUserModel>().FirstEnterGameDeviceTime);
        Assert.Empty(host.Warnings.Concat(host.Errors));
    }

    [Fact]
    public void The_warm_up_writes_a_new_container_of_every_saved_class_and_announces_nothing()
    {
        var codec = new UserDataSerializationService(EastClock);
        var announced = 0;
        using var subscription = codec.OnSerialized.Subscribe(_ => announced++);

        var document = codec.Deserialize<DataContainersProvider>(codec.WarmUp(), ProgressSourceType.Local);

        Assert.Equal(ConverterRules.ContainerTypes, document.Containers.Select(container => container.GetType()));
        Assert.All(document.Containers, container => Assert.NotNull(container.DataObject));
        Assert.Equal(0, announced);
    }

    [Fact]
    public void Stored_elements_keep_their_order_less_unknown_ones_and_missing_ones_are_added_with_defaults()
    {
        using var host = new HeadlessHost();
        var context = host.StartPlayerData("""
            {"Containers":[{"UniqKey":"AdsUserData","Data":{"NoAds":true,"Retired":1}},{"UniqKey":"Retired","Data":{}},
            {"UniqKey":"AdsUserData","Data":{}},{"UniqKey":"LivesStorageUserData","Data":null},
            {"UniqKey":"EpisodesProgressUserData","Data":{"EpisodesProgressClassicDictionary":{"gone":{"CurrentEpisode":5}}}}]}
            """);

        context.SaveNow();

        Assert.Matches("AdsUser.*AdsUser.*LivesStorage.*EpisodesProgress.*MetaUser.*Tutorials.*Boosters.*Currencies", host.SavedDocument);
        Assert.DoesNotContain("Retired", host.SavedDocument);
        // Of two elements with one key the first fills the model; the second, which is empty, does
        // not reset it.
        Assert.True(context.Model<AdsUserModel>().NoAds);
        Assert.NotNull(context.Model<LivesUserModel>());
        // The stored dictionary held just the unknown season, which is kept behind the added
        // pirate_island.
        Assert.Equal(["pirate_island", "gone"], context.Model<GameProgressFacade>().EpisodesProgressClassicDictionary.Keys);
        Assert.Equal(4, host.Warnings.Count(warning => warning.StartsWith("[ACTIVATED] ")));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [MemberData(nameof(DamagedDocuments))]
    public void A_damaged_document_is_kept_and_what_cannot_be_read_of_it_comes_from_the_backup(string damaged, bool areCoinsReadable)
    {
        using var folder = new TemporaryFolder();
        // The first run stores a good document with 70 coins, and the second overwrites it with
        // the damaged one, which leaves the good one as the backup.
        foreach (var text in new[] { Document.Replace("120", "70"), damaged })
        {
            using var earlierRun = new HeadlessHost(new() { DataFolder = folder.Path });
            earlierRun.Engine.Preferences.SetString("UserData", text);
        }

        using var host = new HeadlessHost(new() { DataFolder = folder.Path });
        var context = host.StartPlayerData();

        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "*.corrupt-*"))));
        Assert.Single(host.Errors);
        // The amount gives away its source: 120 is from the damaged text, 70 from the backup.
        Assert.Equal(areCoinsReadable ? 120 : 70, context.Model<ValuableStorage<CurrencyType>>().GetAmount(CurrencyType.Coin));
        Assert.True(context.Model<AdsUserModel>().NoAds);
        Assert.False(context.Model<MetaUserModel>().IsFirstGameLaunch);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"UserData":7}""")]
    public void A_document_that_is_gone_from_the_store_comes_from_the_backup(string store)
    {
        using var host = new HeadlessHost();
        // Goes to the store directly, as the second write replaces the whole store and not just
        // the document; the first becomes the backup.
        host.Engine.Ports.Preferences.Write(JsonConvert.SerializeObject(new { UserData = Document }));
        host.Engine.Ports.Preferences.Write(store);

        Assert.Equal(120, host.StartPlayerData().Model<ValuableStorage<CurrencyType>>().GetAmount(CurrencyType.Coin));
        Assert.Single(host.Errors);
    }

    /// <summary>
    /// Each row names a piece of Document, its replacement and the text expected after saving.
    /// Putting null first and the old value under Old keeps the JSON valid while the real key
    /// becomes null. The two rows that spoil the last opened episode are seen in another container:
    /// IsPendingChargeLive, true in Document, is saved as false.
    /// </summary>
    [Theory]
    [InlineData("\"CompletedTutorials\":", "\"CompletedTutorials\":null,\"Old\":", "\"CompletedTutorials\":[]")]
    [InlineData("\"CurrentEpisode\":3", "\"CurrentEpisode\":0", "\"CurrentEpisode\":1")]
    [InlineData("Dictionary\":", "Dictionary\":null,\"Old\":", "\"pirate_island\":{\"CurrentEpisode\":1")]
    [InlineData("\"EpisodeHistory\":", "\"EpisodeHistory\":null,\"Old\":", "\"IsPendingChargeLive\":false")]
    [InlineData("\"Season\":\"pirate_island\"", "\"Season\":\"atlantis\"", "\"IsPendingChargeLive\":false")]
    [InlineData("\"Rewards\":", "\"Rewards\":null,\"Old\":", "\"Rewards\":[]")]
    [InlineData("\"Value\":5", "\"Value\":-1", "\"1\":{\"Value\":0")]
    [InlineData(Coins, "null", "\"amounts\":{}")]
    [InlineData(Coins, "{\"0\":null}", "\"amounts\":{}")]
    public void A_value_that_would_stop_the_game_is_put_right_with_a_warning(string text, string replacement, string repaired)
    {
        using var host = new HeadlessHost();

        host.StartPlayerData(Document.Replace(text, replacement)).SaveNow();

        Assert.Contains(repaired, host.SavedDocument);
        Assert.NotEmpty(host.Warnings);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_document_in_a_file_starts_empty_and_is_written_back_to_the_character()
    {
        using var folder = new TemporaryFolder();
        var storage = new JSONDataSerializationService(folder.Path, new UserDataSerializationService(EastClock));
        Assert.Empty(storage.Deserialize("").Containers);
        folder.Write("imported.json", Document);

        // The save goes to .data.json in the storage's folder and not to the file that was read.
        storage.Deserialize(folder["imported.json"]).OnDataChange();

        Assert.Equal(Document, File.ReadAllText(folder[".data.json"]));
    }

    [Fact]
    public void Another_document_overrides_every_bound_model_and_its_gaps_give_the_defaults()
    {
        using var host = new HeadlessHost();
        var context = host.StartPlayerData(Document);
        var binder = context.Resolve<IUserDataContainerBinder>();
        var ads = context.Resolve<IUserDataProvider<AdsUserModel>>();
        var otherAds = AdsUserData.Default;
        otherAds.Data.InterstitialAdsShownTimes = 7;
        List<string> heard = [];
        // Reads the provider and not the event's argument, so "shown 7" proves that the new model
        // is in place when the event comes.
        ads.OnDataOverride.Subscribe(_ => heard.Add($"shown {ads.Data.InterstitialAdsShownTimes}"));
        binder.OverrideCompleted += () => heard.Add("completed");

        binder.OverrideProviders(new DataContainersProvider().AddContainer(otherAds));
        context.SaveNow();

        Assert.Equal(["shown 7", "completed"], heard);
        Assert.Contains("\"InterstitialAdsShownTimes\":7", host.SavedDocument);
        // The other document has just an ads container, so the first start in Document gives way
        // to the default.
        Assert.True(context.Model<MetaUserModel>().IsFirstGameLaunch);
        Assert.Equal(
            "Can't cast LivesStorageUserData to AdsUserModel",
            Assert.Throws<InvalidCastException>(() => ads.Override(LivesStorageUserData.Default)).Message);
    }

    /// <summary>
    /// True passes the value to Override, which wants a container; false passes it to CreateData,
    /// which wants a bare model.
    /// </summary>
    public static TheoryData<bool, object?, string> ForeignModels => new()
    {
        { true, null, "Can't cast null to AdsUserModel" },
        { true, LivesStorageUserData.Default, "Can't cast LivesStorageUserData to AdsUserModel" },
        { false, new LivesUserModel(), "Can't cast LivesUserModel to AdsUserModel" },
    };

    [Theory]
    [MemberData(nameof(ForeignModels))]
    public void A_container_refuses_what_is_not_of_its_kind_with_a_cast_error_and_keeps_its_model(
        bool overrides, object? other, string message)
    {
        using var host = new HeadlessHost();
        // Held by the untyped interface, whose methods take an object, so the wrong kind is found
        // at run time and not by the compiler.
        IDataContainer ads = host.StartPlayerData(Document).Resolve<IUserDataProvider<AdsUserModel>>();
        var model = ads.DataObject;

        var error = Assert.Throws<InvalidCastException>(() =>
        {
            if (overrides)
            {
                ads.Override(other);
            }
            else
            {
                ads.CreateData(other);
            }
        });

        Assert.Equal((message, model), (error.Message, ads.DataObject));
    }

    [Fact]
    public void Requests_share_one_write_that_comes_when_a_whole_frame_has_passed_without_one()
    {
        using var host = new HeadlessHost();
        var context = host.StartPlayerData();
        var trigger = context.Resolve<ISaveTriggerProvider>();
        using var writes = context.Resolve<ISaveTriggerObserver>().OnSaveRequested.ToLiveList();
        using var cloudWrites = context.Resolve<ISaveTriggerObserver>().OnSaveCloudRequested.ToLiveList();

        trigger.RequestSave();
        for (var frame = 0; frame < 5; frame++)
        {
            // A request in each frame keeps putting the write off; the sixth step below is the
            // first without one, and the six requests then give one local and one cloud write.
            trigger.RequestSaveLocal();
            host.Step();
        }

        Assert.Equal("", host.SavedDocument);
        host.Step();
        Assert.Equal((1, 1), (writes.Count, cloudWrites.Count));

        trigger.RequestSaveLocal();
        host.RunFrames(10);
        Assert.Equal((2, 1), (writes.Count, cloudWrites.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_waiting_save_reaches_the_disk_when_the_game_quits_or_loses_focus(bool quits)
    {
        using var folder = new TemporaryFolder();
        using var host = new HeadlessHost(new() { DataFolder = folder.Path });
        // No frame is run after this, so the save is still waiting when the game quits or loses
        // focus.
        host.StartPlayerData().Resolve<INoAdsService>().SetNoAds(true);

        if (quits)
        {
            host.Engine.Dispose();
        }
        else
        {
            host.SetFocus(false);
        }

        // After a loss of focus the first host is still running here, so the write cannot come
        // from its disposal.
        using var nextRun = new HeadlessHost(new() { DataFolder = folder.Path });
        Assert.True(nextRun.StartPlayerData().Resolve<INoAdsService>().IsNoAds.CurrentValue);
    }
}
