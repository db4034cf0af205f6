/*
 * Checks the stores of currencies and boosters, the JSON forms of rewards and sheet rows, the
 * exchange of a price for rewards, and the switch that turns ads off. The tests that need services
 * start the player data on a headless host and act through the resolved services or user models.
 * The JSON and product id tests call the converters and the extension method directly. An exchange
 * touches several of these at once: it lowers one store, raises others and then announces itself.
 */
using CodeBase.Ads;
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.Valuables;
using Newtonsoft.Json;
using R3;
using Services.IAP;
using UI.Windows.Wardrobe;

namespace TrinketTrail.Tests.PlayerData;

public sealed class EconomyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_amount_never_goes_below_zero_and_its_watchers_hear_only_real_changes()
    {
        var store = _host.StartPlayerData().Model<ValuableStorage<CurrencyType>>();
        Assert.True(store.AddNewValuableIfNotExists(CurrencyType.Coin, 3));
        Assert.False(store.AddNewValuableIfNotExists(CurrencyType.Coin, 100));
        // Disposing the property that the store hands out must not cut off later watchers, so it
        // is asked for again on the next line and has to go on reporting.
        store.GetReactiveProperty(CurrencyType.Coin).Dispose();
        using var watched = store.GetReactiveProperty(CurrencyType.Coin).ToLiveList();
        using var events = store.OnValuableChanged.Select(change => change.count).ToLiveList();

        // Starting from 3, the change of -4 stops at 0. The zero change, the booster offered to a
        // currency store and the -3 at 0 alter nothing, so both lists hold just the 3 met on
        // subscribing and then 0.
        store.ChangeAmount(CurrencyType.Coin, -4);
        store.ChangeAmount(CurrencyType.Coin, 0);
        store.TryChangeAmount(BoosterType.Compass, 7);
        store.TryChangeAmount(CurrencyType.Coin, -3);

        Assert.Equal([3, 0], watched.ToArray());
        Assert.Equal([3, 0], events.ToArray());
        Assert.Contains(
            "Valuable CodeBase.GameCore.BoosterType  does not match. CodeBase.Valuables.CurrencyType.",
            _host.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
    }

    [Fact]
    public void A_missing_kind_is_created_with_a_warning_even_by_a_negative_change()
    {
        var store = _host.StartPlayerData().Model<ValuableStorage<BoosterType>>();

        // The lower limit of zero does not apply when a change creates the kind, so Magnet ends at
        // -1. Reading Undo below creates that kind too, at 0, which explains the second warning.
        store.ChangeAmount(BoosterType.Magnet, -1);

        Assert.Equal((-1, 0), (store.GetAmount(BoosterType.Magnet), store.GetAmount(BoosterType.Undo)));
        Assert.Equal(
            [
                "Valuable BoosterType Magnet does not exist. AddNewValuable method has called instead.",
                "Valuable BoosterType Undo does not exist. AddNewValuable method has called.",
            ],
            _host.Warnings.TakeLast(2));
    }

    /// <summary>
    /// The members present choose the class, not their values. With both kinds present BoosterType
    /// wins over CurrencyType, a kind may be a number or a name, a missing Value counts as 0, and
    /// GrantNoAds gives a no-ads reward even when false.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrencyType":0,"BoosterType":1,"Value":5}""", "RewardBooster, BoosterType: Undo; Value: 5")]
    [InlineData("""{"CurrencyType":"Life"}""", "RewardCurrency, CurrencyType: Life; Value: 0")]
    [InlineData("""{"GrantNoAds":true}""", "RewardNoAds, IsEnable: True")]
    [InlineData("""{"GrantNoAds":false}""", "RewardNoAds, IsEnable: False")]
    public void A_rewards_members_tell_its_class(string json, string reward) =>
        Assert.Equal(reward, JsonConvert.DeserializeObject<IReward>(json)?.ToString());

    [Fact]
    public void A_reward_of_no_known_kind_is_refused() => Assert.Equal(
        "Unknown reward type",
        Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<IReward>("""{"Value":5}""")).Message);

    /// <summary>
    /// The texts are compared whole, so the order of members, kinds written as numbers and the
    /// names in capitals are part of the format. Renaming or reordering a member of a row breaks
    /// this.
    /// </summary>
    [Theory]
    [InlineData(typeof(ExchangeSheetData), """{"ID":"a","rewards":[{"BoosterType":2,"Value":1}],"Price":{"CurrencyType":0,"Value":150}}""")]
    [InlineData(
        typeof(ShopProductData),
        """
        {"ID":"a","rewards":[{"GrantNoAds":true}],"ProductId":"b","IOSProductId":"c","ProductType":1,"IOSPrice":1.5,"AndroidPrice":0.99}
        """)]
    public void A_row_is_written_back_to_the_character(Type row, string json) =>
        Assert.Equal(json, JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json, row)));

    /// <summary>
    /// The comparison is case-sensitive: "zo_product_free" is a marker, while "ZO_product_free"
    /// counts as a real product. The text "null" is treated like a missing id.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("null", false)]
    [InlineData("zo_product_rv", false)]
    [InlineData("zo_product_free", false)]
    [InlineData("ZO_product_free", true)]
    public void Marker_products_are_not_sold_by_the_store(string? id, bool isSold) => Assert.Equal(isSold, id.IsPurchasableProduct());

    [Fact]
    public void An_exchange_takes_the_price_credits_the_rewards_then_announces_itself_once_and_is_saved()
    {
        var context = _host.StartPlayerData();
        var exchange = context.Resolve<ICurrencyExchangeService>();
        var currencies = context.Model<ValuableStorage<CurrencyType>>();
        currencies.AddNewValuableIfNotExists(CurrencyType.Coin, 100);
        // The stock is read at the moment of the announcement. Seeing 2 Magnets there proves that
        // the rewards were credited first, and a single entry proves that the refused exchange
        // stayed silent.
        using var magnetsWhenAnnounced = exchange.OnSuccessExchange
            .Select(_ => context.Model<ValuableStorage<BoosterType>>().GetAmount(BoosterType.Magnet))
            .ToLiveList();
        // The no-ads reward carries false, yet ads are expected to be off once it has been
        // received.
        IReward[] rewards = [new RewardNoAds(false), new RewardCurrency(CurrencyType.Life, 1), new RewardBooster(2, BoosterType.Magnet)];

        // The price is one coin above the purse of 100. If the refusal took anything, the next
        // exchange, which needs exactly 100, would fail.
        Assert.False(exchange.TryExchange(new(CurrencyType.Coin, 101), rewards));
        Assert.True(exchange.TryExchange(new(CurrencyType.Coin, 100), rewards));
        _host.RunFrames(2);

        Assert.Equal([2], magnetsWhenAnnounced.ToArray());
        Assert.True(context.Resolve<INoAdsService>().IsNoAds.CurrentValue);
        // The keys are the numbers of the currency kinds: 0 is Coin, down from 100 to 0, and 1 is
        // Life, raised to 1.
        Assert.Contains("""{"0":{"Value":0,"HasValue":true},"1":{"Value":1,"HasValue":true}}""", _host.SavedDocument);
    }

    [Fact]
    public void The_debug_flag_turns_ads_off_without_being_saved()
    {
        var context = _host.StartPlayerData();
        var noAds = context.Resolve<INoAdsService>();
        // The flag has to be set before the initialization state below is run, as that is the step
        // that applies it.
        context.Resolve<IDebugSettingsApplier>().NoAds = true;

        context.Resolve<Dravik.Core.IInitializationService>().Initialization<DebugSettingsAppliedInitializeState>();
        Assert.True(noAds.IsNoAds.CurrentValue);

        // While the debug flag is on, switching ads back on has no effect on the service, and the
        // user model that gets saved still says false.
        noAds.SetNoAds(false);
        Assert.True(noAds.IsNoAds.CurrentValue);
        Assert.False(context.Model<AdsUserModel>().NoAds);
    }
}
