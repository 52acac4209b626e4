/*
 * Checks how the catalogue joins configured products with the store's answers, and how
 * ProductUpdater waits for such an answer. Products takes a configuration first and store
 * information after it; a lookup by full identifier finds a product only once the store has
 * confirmed it. The last test runs the updater in a Fiber against FakeStore, while the rig moves
 * time and frames on, and then reads the result and the number of queries.
 */
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace Orvelind.Game.Tests;

/// <summary>The product catalogue: configured products, what the store confirmed of them, and the updater's waits.</summary>
public sealed class CatalogueTests : IDisposable
{
    private readonly EconomyRig game = new();

    public void Dispose() => game.Dispose();

    private static IAPConfig Config(params string[] ids) =>
        new()
        {
            InAppProducts =
            [
                .. ids.Select(id => new InAppProductCorvaneInfo
                {
                    Identifier = id,
                    Title = id,
                    Price = 0.29,
                    FormattedPrice = "€0.29",
                }),
            ],
        };

    /// <summary>
    /// The default price differs from the configured 0.29, so a test can tell which of the two
    /// sources a value came from.
    /// </summary>
    private static ProductStoreInfo Info(string fullId, string price = "0.25") =>
        new(fullId, "Store " + fullId, "", price, "", "EUR", "€" + price);

    /// <summary>
    /// The store names products with the prefix, while the configuration lists them without it.
    /// </summary>
    private static string Full(string id) => InAppProductCorvaneInfo.IdentifierPrefix + id;

    [Fact]
    public void OnlyWhatTheStoreConfirmedIsFoundAndAnAnswerNamingNoneOfOursChangesNothing()
    {
        var products = new Products();
        var updates = 0;
        products.StoreProductsUpdated += () => updates++;
        products.UpdateFromConfig(Config("coins_small", "coins_large", ""));

        // The entry with an empty identifier is kept as a product and gets no prefix.
        Assert.Equal(3, products.GetConfigDefinedProducts().Count);
        Assert.Equal("", products.GetConfigDefinedProducts()[2].Identifier);
        Assert.Null(products.GetProductFromIdentifier(Full("coins_small")));

        products.UpdateFromStoreInfo([Info(Full("coins_small"))]);
        Assert.Equal("Store " + Full("coins_small"), products.GetProductFromIdentifier(Full("coins_small"))?.Title);
        Assert.Null(products.GetProductFromIdentifier(Full("coins_large")));

        products.UpdateFromStoreInfo([Info("someone.else")]);
        Assert.NotNull(products.GetProductFromIdentifier(Full("coins_small")));
        // One update is counted: neither the configuration nor the answer that names a foreign
        // product raises the event.
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// The second configuration drops coins_large, and the empty one after it leaves the catalogue
    /// as it was. The product must remain the same object, because its store information hangs on
    /// it. The expected 28 comes from 0.29 times 100, which as a double falls just below 29 before
    /// it is truncated.
    /// </summary>
    [Fact]
    public void ANewConfigurationKeepsTheProductAndWhatTheStoreSaidOfItAndDropsWhatItNoLongerNames()
    {
        var products = new Products();
        products.UpdateFromConfig(Config("coins_small", "coins_large"));
        var kept = products.GetConfigDefinedProducts()[0];
        products.UpdateFromStoreInfo([Info(Full("coins_small"))]);

        products.UpdateFromConfig(Config("coins_small"));
        products.UpdateFromConfig(new IAPConfig());

        Assert.Same(kept, Assert.Single(products.GetConfigDefinedProducts()));
        Assert.NotNull(kept.StoreInfo);
        // Truncated, as the analytics always counted it.
        Assert.Equal(28, kept.GetIntConvertedCorvaneInfoPrice());
        // The local price is read from the store's 0.25, not from the configuration.
        Assert.Equal(0.25f, kept.GetParsedLocalPrice(), 3);
    }

    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, false, ProductUpdater.TimedOutError)]
    public void EnsuringProductsWaitsForTheStoreWithinItsLimit(bool storeSilent, bool succeeds, string error)
    {
        var products = new Products();
        products.UpdateFromConfig(Config("coins_small"));
        var store = new FakeStore(storeSilent ? null : [Info(Full("coins_small"))]);
        var timeout = new CorvaneModules.InAppPurchase.Utils.Timeout(new CorvaneDateTime());
        var updater = new ProductUpdater(store, products, timeout, new IAPLogger());
        var result = new EnumeratorResult<IResult>();

        _ = new Fiber(updater.EnsureStoreProductsIsReceived(15, result));
        // The silent store needs 16 seconds to outlast the limit of 15. The answering one needs no
        // time, just a few frames.
        game.Pass(storeSilent ? 16 : 0, 5);

        Assert.Equal((succeeds, error), (result.value.Succeeded, result.value.Error ?? ""));
        // The count is one for the silent store too, so the updater does not ask again while it
        // waits.
        Assert.Equal(1, store.Asked);
        // Once the store has confirmed products, nothing more is asked.
        if (succeeds)
        {
            _ = new Fiber(updater.EnsureStoreProductsIsReceived(15, result));
            Assert.Equal(1, store.Asked);
        }
    }

    /// <summary>A store that answers a product query in the next frame, or never.</summary>
    private sealed class FakeStore(List<IProductStoreInfo>? answer) : IStoreRequestFactory, IStoreProductsRequest
    {
        public int Asked { get; private set; }

        /// <summary>
        /// Factory and request are one object, so each executed query is counted in the same Asked.
        /// </summary>
        public IStoreProductsRequest CreateProductsRequest() => this;

        public IStorePurchaseRequest CreatePurchaseRequest() => throw new NotSupportedException();

        public IEnumerator Execute(List<string> expectedProductIds, EnumeratorResult<IRequestProductsResult> result)
        {
            Asked++;
            yield return null;
            // Without an answer this never ends, and the caller's time limit is what must stop the
            // wait.
            while (answer is null)
                yield return null;
            result.value = new RequestProductsResult(true, "", answer);
        }
    }
}
