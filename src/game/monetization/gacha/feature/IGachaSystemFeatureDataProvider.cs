namespace CorvaneModules.Gacha;

/// <summary>How every gacha piece reads the running instance; read anew on every call, so that a new instance or a merge shows at once.</summary>
public interface IGachaSystemFeatureDataProvider
{
    /// <summary>Null when no instance is activated.</summary>
    GachaSystemMetaData? MetaData { get; }

    /// <summary>Null when the feature is switched off or no instance runs.</summary>
    GachaSystemInstanceCustomData? GetInstanceCustomData();

    GachaSystemTypeCustomData? GetTypeCustomData();

    bool IsActive { get; }

    string FeatureType { get; }

    /// <summary>Active, and some card still missing: only then do tokens and cards count.</summary>
    bool IsFunctional { get; }

    bool AreAllSetsComplete();

    /// <summary>The feature manager's server time, whole seconds since 1970.</summary>
    int ServerTime { get; }

    /// <summary>When true, a pack pulled with coins or bought holds one card that the player is still missing.</summary>
    bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }

    /// <summary>The id of the active instance, or the empty text.</summary>
    string FeatureInstanceId { get; }

    /// <summary>
    /// Whether the instance of that id is still kept, active or not yet usable (as while its assets are missing):
    /// false once it has ended, or when it never was.
    /// </summary>
    bool IsInstanceStored(string instanceId) => IsActive && instanceId == FeatureInstanceId;
}

/// <summary>What the data provider's readers share.</summary>
public static class GachaSystemFeatureDataProviderExtensions
{
    public static DateTime ServerDateTime(this IGachaSystemFeatureDataProvider provider) =>
        DateTime.UnixEpoch.AddSeconds(provider.ServerTime);

    /// <summary>Every owned card id, of every set entry.</summary>
    public static IEnumerable<string> OwnedCardIds(this GachaSystemInstanceCustomData data) =>
        data.SetsData.Sets.SelectMany(set => set.Cards).Select(card => card.Id);
}
