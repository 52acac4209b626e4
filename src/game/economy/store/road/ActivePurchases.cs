using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.InAppPurchase.Data;

public interface IActivePurchases
{
    /// <param name="attemptId">The session the purchase is handed to the store under, whose answer carries it back.</param>
    /// <returns>
    /// Whether the record that names the attempt would outlive a kill: false when the disk refused it or did not take
    /// it in time, and the store must not be asked, as a start after a kill would not know the purchase for its own.
    /// </returns>
    bool Add(string productId, string attemptId = "");

    /// <summary>
    /// The purchase under <paramref name="attemptId"/> is settled. The product stays active while another attempt at it,
    /// made since this start, still waits for the store's answer; attempts of earlier starts were reported by the store
    /// at this start's product query, if they were paid, and go with it, as answered ones do.
    /// </summary>
    void Remove(string productId, string attemptId = "");

    /// <summary>
    /// The store answered the attempt to its caller, who settles it: the product stays active until then, and no longer
    /// waits for this attempt's answer.
    /// </summary>
    void Answered(string attemptId);

    /// <summary>
    /// The attempt ended unpaid. The product stays active while another attempt at it may still be answered, or when it
    /// was active before this attempt began.
    /// </summary>
    void Withdraw(string productId, string attemptId);

    bool HasActivePurchase(string productId);
}

/// <summary>The stored record of the product ids that were handed to the store and not yet settled.</summary>
public sealed class CurrentActivePurchases
{
    [JsonSerializable("CurrentActivePurchases")]
    public List<string> Purchases { get; set; } = [];

    /// <summary>The attempts not yet settled, each as its product id and its session id; none in an earlier version's record.</summary>
    [JsonSerializable("attempts")]
    public List<ActiveAttempt> Attempts { get; set; } = [];
}

public sealed class ActiveAttempt
{
    [JsonSerializable("product")]
    public string Product { get; set; } = "";

    [JsonSerializable("attempt")]
    public string Attempt { get; set; } = "";
}

/// <summary>
/// The products whose purchase was handed to the store and not settled here. Every change reaches the disk at once,
/// so that a purchase that the store completes after a kill is still known as ours at the next start. A product is
/// active while any attempt at it may still be answered: a second purchase of a pack settled before the first one's
/// late answer leaves the first one's answer ours, and the store's purchases of the pack unconsumed until it is out.
/// </summary>
public sealed class ActivePurchases : IActivePurchases
{
    private readonly LocalStorageJSONObject<CurrentActivePurchases> storage = new(
        new PlayerPrefsSignedString("CorvaneModules.InAppPurchase.Data", "CurrentActivePurchases")
    );
    private readonly CurrentActivePurchases record;

    /// <summary>The attempts made since this start and not settled, which may still be answered by the store.</summary>
    private readonly HashSet<string> awaited = new(StringComparer.Ordinal);

    /// <summary>The attempts whose start made their product active.</summary>
    private readonly HashSet<string> first = new(StringComparer.Ordinal);

    public ActivePurchases()
    {
        record = storage.Load();
        record.Purchases ??= [];
        record.Attempts = [.. (record.Attempts ?? []).Where(attempt => attempt is { Product.Length: > 0 })];
    }

    public bool Add(string productId, string attemptId = "")
    {
        var before = Size;
        if (!record.Purchases.Contains(productId))
        {
            record.Purchases.Add(productId);
            if (attemptId.Length > 0)
                first.Add(attemptId);
        }
        if (attemptId.Length > 0 && awaited.Add(attemptId))
            record.Attempts.Add(new() { Product = productId, Attempt = attemptId });
        return SaveIfChanged(before);
    }

    public void Remove(string productId, string attemptId = "")
    {
        var before = Size;
        Forget(attemptId);
        // An attempt of an earlier start that the store did not report at this one was not paid.
        record.Attempts.RemoveAll(attempt => attempt.Product == productId && !awaited.Contains(attempt.Attempt));
        if (!record.Attempts.Exists(attempt => attempt.Product == productId))
            record.Purchases.Remove(productId);
        SaveIfChanged(before);
    }

    public void Answered(string attemptId)
    {
        var before = Size;
        Forget(attemptId);
        SaveIfChanged(before);
    }

    public void Withdraw(string productId, string attemptId)
    {
        var before = Size;
        var wasFirst = first.Contains(attemptId);
        Forget(attemptId);
        if (wasFirst && !record.Attempts.Exists(attempt => attempt.Product == productId))
            record.Purchases.Remove(productId);
        SaveIfChanged(before);
    }

    public bool HasActivePurchase(string productId) => record.Purchases.Contains(productId);

    private void Forget(string attemptId)
    {
        if (attemptId.Length == 0)
            return;
        awaited.Remove(attemptId);
        first.Remove(attemptId);
        record.Attempts.RemoveAll(attempt => attempt.Attempt == attemptId);
    }

    /// <summary>Every change adds or removes an entry, so that the two counts tell one.</summary>
    private (int, int) Size => (record.Purchases.Count, record.Attempts.Count);

    // True when the record as it now stands is in the system's hands, or nothing changed.
    private bool SaveIfChanged((int, int) before) => Size == before || Save();

    private bool Save()
    {
        storage.Save(record);
        return CorvanePlayerPrefs.TrySaveNow();
    }
}
