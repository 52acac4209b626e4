/*
 * Steers the development store from the console through three static references. Connect hands
 * over the purchase request, the listener and the catalogue together, and until it has run both
 * commands only log a refusal. Status changes how later purchases end, while Success pushes a made
 * purchase through the listener without any request.
 */
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.InAppPurchase.DevelopmentStore;

/// <summary>Console commands through which a developer chooses how the development store answers.</summary>
public sealed class DevelopmentStoreCommandHandler : BaseCommandHandler
{
    private static DevelopmentPurchaseRequest? purchases;
    private static DevelopmentStoreEventListener? listener;
    private static IProducts? products;

    internal static void Connect(
        DevelopmentPurchaseRequest request,
        DevelopmentStoreEventListener events,
        IProducts catalogue
    ) => (purchases, listener, products) = (request, events, catalogue);

    [CommandHandler(
        Name = "Store.DevelopmentStatus",
        Description = "How development purchases end: Succeeded, Failed, Cancelled..."
    )]
    public static void Status(string status)
    {
        // The null check comes first, so nothing is parsed before Connect. Case is ignored:
        // "cancelled" and "Cancelled" give the same status.
        if (purchases is null || !Enum.TryParse<PurchaseStatus>(status, ignoreCase: true, out var parsed))
        {
            Log("The development store is not running, or that is no purchase status.");
            return;
        }
        purchases.SetReturnPurchaseStatus(parsed);
        Log($"Development purchases end as {parsed}.");
    }

    [CommandHandler(
        Name = "Store.DevelopmentSuccess",
        Description = "Reports a purchase of the product as made outside any running purchase"
    )]
    public static void Success(string productId)
    {
        // A null catalogue and an unknown identifier both fail the pattern, so the listener only
        // receives a product that was found.
        if (listener is null || products?.GetProductFromIdentifier(productId) is not { } product)
        {
            Log("The development store is not running, or has no such product.");
            return;
        }
        listener.TriggerPurchaseSucceededEvent(product);
    }
}
