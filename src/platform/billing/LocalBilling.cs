namespace Orvelind.Platform.Billing;

/// <summary>
/// The desktop's store: it sells from the game's own price list, asks the player in its own dialog, and keeps what was
/// bought in a signed ledger until the game consumes it. No money moves and no account is touched.
/// </summary>
/// <remarks>Answers arrive through <see cref="Pump"/>, after <see cref="LocalBillingOptions.AnswerDelay"/>, like a store's callbacks.</remarks>
public sealed class LocalBilling(LocalBillingLedger ledger, LocalBillingOptions options) : IBilling
{
    private readonly List<(float Due, Action Answer)> answers = [];
    private IReadOnlyList<BillingProduct> catalogue = [];
    private IBillingConfirmation? confirmation;
    private float now;

    public event Action? BillingSupported;
    public event Action<string>? BillingNotSupported;
    public event Action<IReadOnlyList<BillingPurchase>, IReadOnlyList<BillingProduct>>? QueryInventorySucceeded;
    public event Action<string>? QueryInventoryFailed;

    /// <summary>Also raised for a purchase that the running request did not ask for.</summary>
    public event Action<BillingPurchase>? PurchaseSucceeded;
    public event Action<string>? PurchaseFailed;
    public event Action<BillingPurchase>? ConsumePurchaseSucceeded;
    public event Action<string>? ConsumePurchaseFailed;

    public const string UnreachableError = "The store cannot be reached.";
    public const string CancelledError = "response: 1:User Canceled";

    public LocalBillingOptions Options => options;

    /// <summary>What the player owns and has not consumed, as the ledger holds it now.</summary>
    public IReadOnlyList<BillingPurchase> OwnedPurchases => ledger.Purchases;

    public void Init(IReadOnlyList<BillingProduct> products, IBillingConfirmation dialog)
    {
        (catalogue, confirmation) = (products, dialog);
        Answer(() =>
        {
            if (options.CanReach)
                BillingSupported?.Invoke();
            else
                BillingNotSupported?.Invoke(UnreachableError);
        });
    }

    public void QueryInventory(IReadOnlyList<string> productIds) =>
        Answer(() =>
        {
            if (!options.CanReach)
                QueryInventoryFailed?.Invoke(UnreachableError);
            else
                QueryInventorySucceeded?.Invoke(
                    [.. ledger.Purchases],
                    [.. catalogue.Where(product => productIds.Contains(product.ProductId))]
                );
        });

    /// <summary>Opens the store's dialog; the purchase is in the ledger before the game hears of it.</summary>
    public void PurchaseProduct(string productId, string developerPayload)
    {
        var product = catalogue.FirstOrDefault(candidate => candidate.ProductId == productId);
        if (!options.CanReach || product is null || confirmation is null)
        {
            Answer(() => PurchaseFailed?.Invoke(product is null ? $"Unknown product {productId}." : UnreachableError));
            return;
        }
        confirmation.Confirm(
            product,
            confirmed =>
            {
                if (!confirmed)
                    Answer(() => PurchaseFailed?.Invoke(CancelledError));
                else if (options.FailPurchases || !options.CanReach)
                    Answer(() => PurchaseFailed?.Invoke("response: 6:The store refused the payment."));
                else
                {
                    var purchase = ledger.Record(productId, developerPayload);
                    Answer(() => PurchaseSucceeded?.Invoke(purchase));
                }
            }
        );
    }

    public void ConsumeProduct(string productId) =>
        Answer(() =>
        {
            if (!options.CanReach)
                ConsumePurchaseFailed?.Invoke(UnreachableError);
            else if (ledger.Consume(productId) is { } consumed)
                ConsumePurchaseSucceeded?.Invoke(consumed);
            else
                ConsumePurchaseFailed?.Invoke($"Nothing of {productId} is owned.");
        });

    /// <summary>Delivers the answers that are due; called once a frame with the frame's length.</summary>
    public void Pump(float deltaSeconds)
    {
        now += deltaSeconds;
        for (var i = 0; i < answers.Count; )
        {
            if (answers[i].Due > now)
            {
                i++;
                continue;
            }
            var answer = answers[i].Answer;
            answers.RemoveAt(i);
            answer();
        }
    }

    private void Answer(Action answer) => answers.Add((now + options.AnswerDelay, answer));
}
