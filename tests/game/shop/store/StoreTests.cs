/*
 * Buys products in the running game through LocalStore and checks the credit, the messages, the
 * saved files and the prices. InShop opens the shop, Buy taps a product and steps one frame,
 * AsIfKilled copies the data folder as it stands, and StartedOn launches a second game on such a
 * copy. With these, a test can compare the running game with what a restart at that moment would
 * find. Credits live in the preferences and transactions in the purchases file, so several tests
 * let one of the two fail, vanish or lag behind the other.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using DravikUIManagement;
using Services.IAP;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Shop;

public sealed class StoreTests
{
    private const string Success = "Purchase successful";

    [Fact]
    public void A_purchase_is_credited_once_and_is_on_disk_in_the_frame_of_the_answer()
    {
        using var game = InShop();
        Assert.Equal("USD 2.99", game.TextOf("starter_pack/Price"));
        Assert.Equal("USD 9.99", game.Resolve<IPurchaseService>().PriceWithoutDiscount("coins_medium", 50));

        Buy(game, "starter_pack");
        // Copied right after the frame of the answer, with no further frame, so the credit must
        // already have been written by then.
        using var killed = AsIfKilled(game);

        Assert.Equal((600, 6), (game.Coins, game.StockOf(BoosterType.Magnet)));
        Assert.Contains(Success, game.Texts);
        // The next start must find the 600 coins without crediting or announcing the purchase
        // again.
        using var next = StartedOn(killed);
        Assert.Equal(600, next.Coins);
        Assert.DoesNotContain(Success, next.Texts);
    }

    [Theory]
    [InlineData("en_US.UTF-8", "USD", "$0.99")]
    [InlineData("de_DE.UTF-8", "EUR", "0,99\u00A0€")]
    public void The_test_store_lists_a_product_by_what_it_gives_at_a_price_in_the_players_currency(
        string locale, string currency, string price)
    {
        // The locale is bound before the boot, because the store lists its products with it. The
        // card shows the currency code with a plain number, while the dialog formats the price the
        // way the locale does, with a no-break space before the euro sign in the German row.
        using var game = new TestGame(new()).Start(binder => binder.Instance(StoreLocale.Parse(locale))).Boot().Tap("Shop");
        Assert.Equal($"{currency} 0.99", game.TextOf("coins_small/Price"));

        game.Tap("coins_small/Price").RunFrames(2);
        Assert.True(game.Shows("StoreDialog"));
        Assert.Contains("200 Coins", game.Texts);
        Assert.Contains(price, game.Texts);
        game.Tap("StoreDialog/Buy").RunFrames(2);

        Assert.Equal(300, game.Coins);
        // Titles are made from what a product gives. They keep the English grouping, as in "1,200
        // Coins", in both locales; only the currency changes.
        Assert.Equal(
            [("remove_ads", "No Ads"), ("starter_pack", "Starter Pack"), ("coins_small", "200 Coins"), ("coins_medium", "1,200 Coins"),
                ("coins_large", "3,000 Coins")],
            game.Resolve<LocalStore>().Products.Select(product => (product.Id, product.LocalizedTitle)));
        Assert.All(game.Resolve<LocalStore>().Products, product => Assert.Equal(currency, product.IsoCurrencyCode));
    }

    [Fact]
    public void No_ads_hides_the_banner_and_its_card_for_good_and_comes_back_from_the_receipt()
    {
        using var game = InShop();
        Assert.True(game.Shows("BannerAd"));

        Buy(game, "remove_ads").Tap("OK");
        Assert.False(game.Shows("BannerAd") || game.Shows("remove_ads"));

        game.Restart().Tap("Shop").RunSeconds(1);
        Assert.False(game.Shows("BannerAd") || game.Shows("remove_ads"));
        Assert.True(game.Shows("starter_pack"));

        using var wiped = AsIfKilled(game);
        // Removing the preferences wipes the saved flag but leaves the purchases file with its
        // receipt. The next start must set NoAds again from that receipt, without announcing a
        // purchase.
        Array.ForEach(Directory.GetFiles(wiped.Path, "preferences.json*"), File.Delete);
        using var next = StartedOn(wiped);
        Assert.True(next.Saved<AdsUserModel>().NoAds);
        Assert.False(next.Shows("BannerAd"));
        Assert.DoesNotContain(Success, next.Texts);
    }

    [Fact]
    public void Every_failure_shows_its_message_and_gives_nothing()
    {
        using var game = InShop();
        var store = game.Resolve<LocalStore>();

        game.Tap("coins_small/Price").Tap("Cancel");
        Expect("The purchase was canceled by the user.");

        // Escape in the store dialog has to end the purchase just as its Cancel button does.
        game.Tap("coins_small/Price").RunFrames(2);
        game.PressKey(Key.Escape);
        Expect("The purchase was canceled by the user.");

        game.Resolve<IPurchaseService>().InitiatePurchase("zo_product_free");
        Expect("This item is currently unavailable. Please, try again later.");

        // The store can't record the purchase, so it has to refuse it. Writing must work again
        // before the loop, or this fault would mix with the forced reasons.
        store.File.FailsWrites = true;
        Buy(game, "coins_small");
        Expect("Purchasing may be disabled in security settings. Please, try again later.");
        store.File.FailsWrites = false;

        // Goes through the enum itself, so a newly added reason is tested as well and needs a
        // message of its own to be found on screen.
        foreach (var reason in Enum.GetValues<StoreFailureReason>())
        {
            store.Failure = reason;
            Buy(game, "coins_small");
            Expect(PurchaseFailureReasonLocalizationKeys.GetLocalization(reason));
        }

        ((HttpTransport)game.Engine.Ports.Web).IsCut = true;
        // Without a network no store dialog opens, so only the price is tapped and Buy is not
        // used.
        game.Tap("coins_small/Price");
        Expect("No internet connection");
        // Still the 100 coins of the start: no failed purchase was credited, either then or by a
        // later delivery at the restart.
        Assert.Equal(100, game.Restart().Coins);

        // Checks the message and that neither the waiting screen nor the dialog is left open. It
        // then waits until the windows have closed, so that the next case starts from a clear
        // shop.
        void Expect(string message)
        {
            game.RunFrames(2);
            Assert.Contains(message, game.Texts);
            Assert.False(game.Resolve<IWaitingScreenService>().IsOpen || game.Shows("StoreDialog"));
            game.Tap("OK").RunUntil(() => game.Resolve<IWindowsService>().AllClosedAndNotOpening);
        }
    }

    [Fact]
    public void A_purchase_that_could_not_be_saved_is_delivered_again_and_never_counts_twice()
    {
        using var game = InShop().ExpectError("could not be saved");
        var disk = (PreferencesFile)game.Engine.Ports.Preferences;
        game.RunSeconds(1);
        disk.FailsWrites = true;

        // The credit is in memory, 100 + 200 = 300, but can't be saved, so the transaction stays
        // unfinished. During the 25 seconds the coins must not be added a second time.
        Buy(game, "coins_small").Tap("OK").RunSeconds(25);
        Assert.Equal(300, game.Coins);
        // While the first transaction is open, the store answers a second attempt without asking,
        // so there is no dialog to tap.
        Buy(game, "coins_small", isAsked: false);
        Assert.Contains(game.Texts, text => text.StartsWith("This transaction was probably completed."));
        // This copy holds the unfinished transaction but not the credit.
        using var unsaved = AsIfKilled(game);

        disk.FailsWrites = false;
        Assert.True(game.Engine.Preferences.Flush());
        // Taken between the save and the end of the transaction, so this copy holds the credit
        // while the transaction is still open. In the running game, the 11 seconds that follow are
        // enough to finish it.
        using var savedButUnfinished = AsIfKilled(game);
        game.RunSeconds(11);
        Assert.Empty(game.Resolve<LocalStore>().File.TryRead()!.Unfinished);
        Assert.Equal(300, game.Coins);

        // The unsaved copy starts with 100 coins, so the delivery adds 200 and announces it. The
        // saved copy already has 300, so the transaction is only finished, silently. Both end with
        // 300 coins and nothing unfinished.
        foreach (var (folder, isAnnounced) in new[] { (unsaved, true), (savedButUnfinished, false) })
        {
            using var next = StartedOn(folder);
            Assert.Equal((300, isAnnounced), (next.Coins, next.Texts.Contains(Success)));
            Assert.Empty(next.Resolve<LocalStore>().File.TryRead()!.Unfinished);
        }
    }

    [Fact]
    public void Without_a_store_the_cards_say_Buy_and_do_nothing()
    {
        using var game = new TestGame(new()).Start();
        // Set after Start, when the store can be resolved, but before the game gets ready, so that
        // no prices ever arrive.
        game.Resolve<LocalStore>().FailsToStart = true;

        game.RunUntilReady().Tap("Shop").Tap("coins_small/Price").RunSeconds(1);

        Assert.Equal("Buy", game.TextOf("coins_small/Price"));
        Assert.False(game.Resolve<IWaitingScreenService>().IsOpen || game.Shows("StoreDialog"));
    }

    /// <summary>
    /// The rows are an empty file, an object without its fields, and well-formed JSON whose receipt
    /// list holds a null. In each case the old text must survive unchanged in exactly one file set
    /// aside, while a new purchase still works.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{ "purchase_count": 1, "receipts": [null], "unfinished": [] }""")]
    public void A_damaged_purchases_file_is_kept_aside_and_the_store_still_sells(string text)
    {
        using var game = new TestGame(new());
        File.WriteAllText(Path.Combine(game.DataFolder, PurchasesFile.FileName), text);

        Buy(game.Start().RunUntilReady().Tap("Shop"), "coins_small");

        Assert.Equal(300, game.Coins);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataFolder, "purchases.json.corrupt-*"))));
    }

    [Fact]
    public void The_catalogue_keeps_the_first_row_of_an_id_and_sells_no_marker()
    {
        // The first pattern covers both errors about an id that already exists, the second covers
        // the row without an id.
        using var game = TestGame.InLobby().ExpectError("Type: ShopProductData").ExpectError("has no product id");
        game.Resolve<Dravik.DataSheets.ISpreadSheetsDatabase>().RewriteContainerDataLazy(typeof(ShopProductData), """
            { "sheetData": {
                "a": { "ID": "a", "ProductId": "pack", "AndroidPrice": 1 },
                "b": { "ID": "b", "ProductId": "pack", "AndroidPrice": 2 },
                "c": { "ID": "c" },
                "d": { "ID": "d", "ProductId": "zo_product_rv", "AndroidPrice": 3 } } }
            """);

        // Built by hand after the sheet was rewritten, so that it reads the four rows above and
        // not the game's own catalogue.
        var catalogue = game.Engine.Project!.Instantiate<PurchaseConfigs>();

        // Row a wins over row b, so the only product on sale costs 1. The marker in row d is not
        // on sale, yet GetProduct finds its price of 3, and an unknown id gets a price of 0.88.
        Assert.Equal(1, Assert.Single(catalogue.AllProductsList).PriceUSD);
        Assert.Equal((3, 0.88), (catalogue.GetProduct("zo_product_rv").PriceUSD, catalogue.GetProduct("other").PriceUSD));
        Assert.Collection(
            game.Errors,
            error => Assert.Equal("Product with id pack already exists Type: ShopProductData", error),
            error => Assert.Contains("The row 'c' has no product id.", error),
            error => Assert.Equal("Product with id  already exists Type: ShopProductData", error));
    }

    /// <summary>
    /// Prices are rounded to the culture's number of decimals: with 0 decimals 2.99 becomes 3 and
    /// 9.99 becomes 10, and with 3 decimals and a comma 2.99 becomes 2,990.
    /// </summary>
    [Theory]
    [InlineData(2, ".", "USD 2.99", "USD 9.99")]
    [InlineData(0, ".", "USD 3", "USD 10")]
    [InlineData(3, ",", "USD 2,990", "USD 9,990")]
    public void Prices_have_the_decimals_of_the_players_culture(int decimals, string separator, string price, string beforeDiscount)
    {
        using var game = InShop();
        var store = game.Resolve<IPurchaseService>();
        // The invariant culture is read-only, so a clone is changed.
        var culture = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalDigits, culture.NumberFormat.NumberDecimalSeparator) = (decimals, separator);
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = culture;
        try
        {
            Assert.Equal((price, beforeDiscount), (store.PriceOf("starter_pack"), store.PriceWithoutDiscount("coins_medium", 50)));
        }
        finally
        {
            // The current culture outlives the test on this thread, so it has to be put back even
            // when the assertion fails.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    private static TestGame InShop() => TestGame.InLobby().Tap("Shop");

    /// <summary>Ends with the frame in which the store answers.</summary>
    private static TestGame Buy(TestGame game, string product, bool isAsked = true)
    {
        game.Tap($"{product}/Price");
        (isAsked ? game.Tap("StoreDialog/Buy") : game).Step();
        // Only one frame has run since the last tap, so a caller may copy the folder at once and
        // see what that frame wrote.
        return game;
    }

    /// <summary>The data folder as a kill at this moment would leave it.</summary>
    private static TemporaryFolder AsIfKilled(TestGame game)
    {
        // Copies the files without flushing anything first, so changes still waiting in memory are
        // missing from the copy. The caller owns the folder and must dispose of it after any game
        // started on it.
        var copy = new TemporaryFolder();
        Array.ForEach(Directory.GetFiles(game.DataFolder), file => File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file))));
        return copy;
    }

    private static TestGame StartedOn(TemporaryFolder folder)
    {
        var game = TestGame.Launch(new() { DataFolder = folder.Path });
        // Gives the store a second to deliver what the folder still holds, such as receipts and
        // unfinished transactions, before a test looks.
        game.RunSeconds(1);
        return game;
    }
}
