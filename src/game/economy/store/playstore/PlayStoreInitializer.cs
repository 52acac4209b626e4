/*
 * Starts billing through the wrapper and records its answer, which purchases can then wait for.
 * Initialize subscribes and calls Init; the two handlers update the flags and the shared status;
 * WaitForStoreInitialization polls that status against the timeout. Destroy detaches the handlers,
 * after which later billing answers no longer change the state.
 */
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.InAppBillingAndroid;
using CorvaneModules.InAppPurchase.Results;
using CorvaneModules.InAppPurchase.Utils;

namespace CorvaneModules.InAppPurchase;

/// <summary>Brings up billing once, and lets purchases wait for it within a limit.</summary>
public sealed class PlayStoreInitializer(
    string publicKey,
    IGoogleIABWrapper wrapper,
    ITimeout timeout,
    IIAPLogger logger
) : IStoreInitializer
{
    private readonly InitializerStatus status = new();
    private bool billingSupported;
    /// <summary>
    /// Means that billing has answered, even with a refusal; billingSupported alone tells whether
    /// purchases are possible.
    /// </summary>
    private bool isInitialized;

    public IInitializerStatus Status => status;

    ~PlayStoreInitializer() => Destroy();

    public void Initialize()
    {
        // Subscribed before Init, so an answer raised during that call is still heard.
        wrapper.BillingSupportedEvent += BillingSupportedHandler;
        wrapper.BillingNotSupportedEvent += BillingNotSupportedHandler;
        wrapper.Init(publicKey);
    }

    public void Destroy()
    {
        wrapper.BillingSupportedEvent -= BillingSupportedHandler;
        wrapper.BillingNotSupportedEvent -= BillingNotSupportedHandler;
    }

    public bool IsInitialized() => isInitialized;

    public bool IsPurchasesEnabled() => billingSupported;

    /// <summary>A refusal does not end the wait: the store may still come up within the time.</summary>
    public IEnumerator WaitForStoreInitialization(float maxWaitTime, EnumeratorResult<IResult> result)
    {
        if (!isInitialized)
        {
            timeout.CountDownSeconds(maxWaitTime);
            while (!timeout.TimedOut() && !status.IsReady)
                yield return null;
        }
        // Read from status and not from the flags, so the error travels with the readiness.
        result.value = new Result(status.IsReady, status.Error);
    }

    /// <summary>
    /// May follow a refusal, and then turns both flags to true and makes the status ready.
    /// </summary>
    private void BillingSupportedHandler()
    {
        logger.Log("[IAPPlayStore::BillingSupportedHandler]");
        (billingSupported, isInitialized) = (true, true);
        status.SetReadyState();
    }

    private void BillingNotSupportedHandler(string error)
    {
        logger.Log("[IAPPlayStore::BillingNotSupportedHandler] Error: " + error);
        (billingSupported, isInitialized) = (false, true);
        status.SetErrorState(error);
    }
}
