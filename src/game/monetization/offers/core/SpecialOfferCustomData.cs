using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SpecialOffers;

/// <summary>What one offer family keeps for all of its instances: when it last showed one, and what was bought but not yet handed out.</summary>
public sealed class SpecialOfferCustomData : FeatureTypeCustomData
{
    /// <summary>Server time (Unix seconds) of the family's last showing; 0 before the first.</summary>
    [JsonSerializable("gct")]
    public int GlobalCooldownTimestamp { get; set; }

    /// <summary>Instance ids whose purchase completed and whose view has not yet consumed it; an id can stand twice.</summary>
    [JsonSerializable("pendingPurchases")]
    public List<string> PendingPurchases { get; set; } = [];

    public void AddPendingPurchase(string featureInstanceId) => PendingPurchases.Add(featureInstanceId);

    public bool HasPendingPurchase(string featureInstanceId) => PendingPurchases.Contains(featureInstanceId);

    public void RemovePendingPurchase(string featureInstanceId) => PendingPurchases.Remove(featureInstanceId);

    /// <summary>
    /// Fills <paramref name="toMerge"/> from a local and a cloud copy. The pending purchases are the union, each id as
    /// often as the copy that holds it most often: taking one copy's list whole would lose a purchase paid on the
    /// other device.
    /// </summary>
    public static void Merge(
        SpecialOfferCustomData toMerge,
        SpecialOfferCustomData current,
        SpecialOfferCustomData cloud
    )
    {
        toMerge.GlobalCooldownTimestamp = Math.Max(current.GlobalCooldownTimestamp, cloud.GlobalCooldownTimestamp);
        toMerge.PendingPurchases = UnionKeepingRepeats(current.PendingPurchases, cloud.PendingPurchases);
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
}

/// <summary>What every offer family keeps for one instance.</summary>
public class SpecialOfferInstanceCustomDataBase : FeatureInstanceCustomData
{
    /// <summary>Server time of the instance's last showing; 0 for never.</summary>
    [JsonSerializable("DidShowTimeStamp")]
    public int DidShowTimeStamp { get; set; }
}
