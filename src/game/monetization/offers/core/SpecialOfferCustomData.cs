using System.Globalization;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SpecialOffers;

/// <summary>What one offer family keeps for all of its instances: when it last showed one, and what was bought but not yet handed out.</summary>
public sealed class SpecialOfferCustomData : FeatureTypeCustomData
{
    /// <summary>Between an entry's instance id and the id of the purchase it stands for.</summary>
    public const string PurchaseIdSeparator = " #";

    /// <summary>How many handed-out purchases are remembered, so that an older copy does not bring one back.</summary>
    public const int MaxConsumedPurchases = 100;

    /// <summary>Server time (Unix seconds) of the family's last showing; 0 before the first.</summary>
    [JsonSerializable("gct")]
    public int GlobalCooldownTimestamp { get; set; }

    /// <summary>
    /// Purchases that completed and whose view has not yet consumed them: each an instance id, the separator and the
    /// purchase's own id. Entries written before purchases had ids are a bare instance id, which can stand twice.
    /// </summary>
    [JsonSerializable("pendingPurchases")]
    public List<string> PendingPurchases { get; set; } = [];

    /// <summary>The entries consumed here or on another device of the account, newest last.</summary>
    [JsonSerializable("consumedPurchases")]
    public List<string> ConsumedPurchases { get; set; } = [];

    /// <summary>A purchase of the instance under an id of its own.</summary>
    public void AddPendingPurchase(string featureInstanceId) => AddPendingPurchase(featureInstanceId, null);

    /// <summary>
    /// A purchase of the instance under the store's transaction id when there is one: the same transaction handed
    /// over again is one purchase, and one already consumed is not pending again.
    /// </summary>
    public void AddPendingPurchase(string featureInstanceId, string? purchaseId)
    {
        var entry = featureInstanceId + PurchaseIdSeparator + (string.IsNullOrEmpty(purchaseId) ? NewId() : purchaseId);
        if (!PendingPurchases.Contains(entry) && !ConsumedPurchases.Contains(entry))
            PendingPurchases.Add(entry);
    }

    public bool HasPendingPurchase(string featureInstanceId) =>
        PendingPurchases.Exists(entry => InstanceOf(entry) == featureInstanceId);

    /// <summary>Consumes the instance's first pending purchase, and remembers it so that no merge brings it back.</summary>
    public void RemovePendingPurchase(string featureInstanceId)
    {
        var index = PendingPurchases.FindIndex(entry => InstanceOf(entry) == featureInstanceId);
        if (index < 0)
            return;
        var entry = PendingPurchases[index];
        PendingPurchases.RemoveAt(index);
        if (entry.Contains(PurchaseIdSeparator, StringComparison.Ordinal))
            ConsumedPurchases = Trimmed([.. ConsumedPurchases, entry]);
    }

    /// <summary>
    /// Fills <paramref name="toMerge"/> from a local and a cloud copy. Every purchase of either copy is kept once, as
    /// its own id says, unless either copy consumed it: taking one copy's list whole would lose a purchase paid on
    /// the other device, and a union of bare instance ids would hand out again what the other device handed out.
    /// </summary>
    public static void Merge(
        SpecialOfferCustomData toMerge,
        SpecialOfferCustomData current,
        SpecialOfferCustomData cloud
    )
    {
        toMerge.GlobalCooldownTimestamp = Math.Max(current.GlobalCooldownTimestamp, cloud.GlobalCooldownTimestamp);
        var consumed = Trimmed([.. current.ConsumedPurchases.Union(cloud.ConsumedPurchases, StringComparer.Ordinal)]);
        toMerge.ConsumedPurchases = consumed;
        toMerge.PendingPurchases =
        [
            .. UnionKeepingRepeats(current.PendingPurchases, cloud.PendingPurchases)
                .Where(entry => !consumed.Contains(entry)),
        ];
    }

    /// <summary>The local list in its order, then what the cloud list holds more of, in the cloud's order.</summary>
    public static List<string> UnionKeepingRepeats(List<string> current, List<string> cloud)
    {
        var merged = new List<string>(current);
        var unmatched = new List<string>(current);
        foreach (var id in cloud)
            if (!unmatched.Remove(id))
                merged.Add(id);
        return merged;
    }

    /// <summary>The instance id of an entry; an entry without a purchase id is one.</summary>
    public static string InstanceOf(string entry)
    {
        var at = entry.LastIndexOf(PurchaseIdSeparator, StringComparison.Ordinal);
        return at < 0 ? entry : entry[..at];
    }

    private static List<string> Trimmed(List<string> consumed) =>
        consumed.Count > MaxConsumedPurchases ? consumed[^MaxConsumedPurchases..] : consumed;

    private static string NewId() => Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture);
}

/// <summary>What every offer family keeps for one instance.</summary>
public class SpecialOfferInstanceCustomDataBase : FeatureInstanceCustomData
{
    /// <summary>Server time of the instance's last showing; 0 for never.</summary>
    [JsonSerializable("DidShowTimeStamp")]
    public int DidShowTimeStamp { get; set; }
}
