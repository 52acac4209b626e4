namespace Orvelind.Platform.Billing;

/// <summary>A product as the local store offers it, with its price in the player's currency.</summary>
public sealed record BillingProduct(
    string ProductId,
    string Title,
    string Description,
    decimal Price,
    string CurrencyCode,
    string FormattedPrice
);

/// <summary>The state of an owned purchase, numbered as stores report them.</summary>
public enum BillingPurchaseState
{
    Purchased = 0,
    Canceled = 1,
    Refunded = 2,
}

/// <summary>A purchase that the local store holds for the player until the game consumes it.</summary>
public sealed record BillingPurchase(
    string ProductId,
    string OrderId,
    string DeveloperPayload,
    long PurchaseTime,
    BillingPurchaseState State,
    string Token,
    string Signature
)
{
    /// <summary>What the store signs: every field but the signature itself.</summary>
    public string SignedText => $"{ProductId}|{OrderId}|{DeveloperPayload}|{PurchaseTime}|{(int)State}|{Token}";

    /// <summary>A line for logs; the token and the signature stay out of it, since they redeem the purchase.</summary>
    public string Dump => $"[Purchase {ProductId} order={OrderId} state={State} time={PurchaseTime}]";
}

/// <summary>How the local store behaves, so that every answer a real store can give can be tried.</summary>
public sealed class LocalBillingOptions
{
    /// <summary>False: every request fails as if the store could not be reached.</summary>
    public bool Reachable { get; set; } = true;

    /// <summary>Whether the machine is online; a store cannot be reached without the network either.</summary>
    public Func<bool> NetworkUp { get; set; } = () => true;

    /// <summary>Whether a request reaches the store now.</summary>
    public bool CanReach => Reachable && NetworkUp();

    /// <summary>Seconds before an answer arrives.</summary>
    public float AnswerDelay { get; set; } = 0.3f;

    /// <summary>True: a confirmed purchase is refused by the store.</summary>
    public bool FailPurchases { get; set; }

    /// <summary>Read from ORVELIND_LOCAL_STORE: a comma list of "offline", "late" and "fail".</summary>
    public static LocalBillingOptions FromEnvironment()
    {
        var words = (Environment.GetEnvironmentVariable("ORVELIND_LOCAL_STORE") ?? "").Split(
            ',',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
        return new()
        {
            Reachable = !words.Contains("offline"),
            AnswerDelay = words.Contains("late") ? 6f : 0.3f,
            FailPurchases = words.Contains("fail"),
        };
    }
}

/// <summary>The store's own dialog, in which the player confirms or cancels a purchase.</summary>
public interface IBillingConfirmation
{
    void Confirm(BillingProduct product, Action<bool> answered);
}
