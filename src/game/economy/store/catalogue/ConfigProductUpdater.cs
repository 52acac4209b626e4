/*
 * Reacts to each configuration update by first refreshing the catalogue and then running a
 * coroutine that asks the store, with pauses between failed attempts. One fiber is reused for all
 * runs, so at most one run is active at a time.
 */
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.InAppPurchase.Utils;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.InAppPurchase;

/// <summary>Takes a new configuration's products into the catalogue, and asks the store about them, a few times if need be.</summary>
public sealed class ConfigProductUpdater
{
    /// <summary>
    /// Counts all attempts, including the first.
    /// </summary>
    public const int RETRIES = 3;
    public const float SECONDS_BETWEEN_TRIES = 2.0f;

    private readonly IConfigurationManager configuration;
    private readonly IStore store;
    private readonly IProducts products;
    private readonly ITimeout timeout;
    private readonly Fiber fiber = new();

    public ConfigProductUpdater(IConfigurationManager configuration, IStore store, IProducts products, ITimeout timeout)
    {
        (this.configuration, this.store, this.products, this.timeout) = (configuration, store, products, timeout);
        configuration.ConfigurationUpdated += OnConfigurationUpdated;
    }

    private void OnConfigurationUpdated()
    {
        products.UpdateFromConfig(configuration.GetConfig<IAPConfig>());
        // While a run is active, a further update changes only the catalogue and starts no second
        // run.
        if (fiber.IsTerminated)
            fiber.Start(UpdateStoreProducts());
    }

    private IEnumerator UpdateStoreProducts()
    {
        for (var attempt = 0; attempt < RETRIES; attempt++)
        {
            // A fresh holder per attempt keeps an old answer from being read as new; a value left
            // null counts as failure.
            var result = new EnumeratorResult<IResult>();
            yield return store.UpdateStoreProducts(result);
            if (result.value is { Succeeded: true })
                yield break;
            // The pause also follows the last failure, so three failures wait about 6 seconds in
            // total before the fiber ends.
            timeout.CountDownSeconds(SECONDS_BETWEEN_TRIES);
            while (!timeout.TimedOut())
                yield return null;
        }
    }
}
