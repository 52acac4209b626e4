using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameItems;
using CorvaneModules.JSON;

namespace CorvaneModules.Gacha;

/// <summary>What the gacha owes the player on this device and has not yet handed out, kept across a kill.</summary>
public sealed class GachaOwedData
{
    [JsonSerializable("deliveries")]
    public List<GachaOwedDelivery> Deliveries { get; set; } = [];

    [JsonSerializable("pulls")]
    public List<GachaOwedPull> Pulls { get; set; } = [];

    [JsonSerializable("storeSource")]
    public GachaStorePullSource? StoreSource { get; set; }
}

/// <summary>A pull's contents or a claimed reward, recorded with the claim and removed with the hand-out.</summary>
public sealed class GachaOwedDelivery
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    /// <summary>The instance it was drawn or claimed in; empty when none ran.</summary>
    [JsonSerializable("instance")]
    public string InstanceId { get; set; } = "";

    [JsonSerializable("tag")]
    public string Tag { get; set; } = "";

    [JsonSerializable("items")]
    public List<GameItem> Items { get; set; } = [];
}

/// <summary>A store pull paid for whose contents are not drawn yet, as when the game starts before its instance is ready.</summary>
public sealed class GachaOwedPull
{
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    [JsonSerializable("instance")]
    public string InstanceId { get; set; } = "";
}

/// <summary>The instance that a store pull was bought in, with what it draws from, for a pull paid after it ended.</summary>
public sealed class GachaStorePullSource
{
    [JsonSerializable("instance")]
    public string InstanceId { get; set; } = "";

    [JsonSerializable("metaData")]
    public GachaSystemMetaData MetaData { get; set; } = new();
}

public interface IGachaOwedDeliveries
{
    IReadOnlyList<GachaOwedDelivery> Deliveries { get; }

    IReadOnlyList<GachaOwedPull> Pulls { get; }

    GachaStorePullSource? StoreSource { get; }

    /// <summary>Records a delivery; it reaches the disk with whatever else changed in this frame, the claim with it.</summary>
    GachaOwedDelivery Add(string instanceId, string tag, List<GameItem> items);

    /// <summary>Forgets a delivery once its items were handed out, in the same frame, so that the two are saved together.</summary>
    void Remove(GachaOwedDelivery delivery);

    GachaOwedPull AddPull(string instanceId);

    void RemovePull(GachaOwedPull pull);

    /// <summary>Keeps the instance that a store pull is bought in, before the store is asked.</summary>
    void KeepStoreSource(string instanceId, GachaSystemMetaData metaData);
}

/// <summary>
/// The gacha's debts on this device, in the preferences and not with the player's settings: another device's copy of
/// them would hand them out twice. Every change is written at once and reaches the disk with the frame's other changes.
/// </summary>
/// <param name="storage">Where the debts are kept; without one they last as long as the process.</param>
/// <param name="logger">Told of a record that cannot be read, which is then started anew rather than stopping the game.</param>
public sealed class GachaOwedDeliveries(
    ILocalStorageObject<GachaOwedData>? storage = null,
    IGachaSystemLogger? logger = null
) : IGachaOwedDeliveries
{
    public const string StorageKey = "GachaSystemOwedDeliveries";

    private readonly GachaOwedData data = Load(storage, logger);

    private static GachaOwedData Load(ILocalStorageObject<GachaOwedData>? storage, IGachaSystemLogger? logger)
    {
        GachaOwedData loaded;
        try
        {
            loaded = storage?.Load() ?? new();
        }
        catch (Exception error)
            when (error is JsonException or InvalidCastException or FormatException or OverflowException)
        {
            logger?.Error(
                "The record of what the gacha still owes could not be read and starts anew: " + error.Message
            );
            return new();
        }
        loaded.Deliveries ??= [];
        loaded.Pulls ??= [];
        var dropped = loaded.Deliveries.RemoveAll(delivery => delivery?.Items is null);
        dropped += loaded.Pulls.RemoveAll(pull => pull is null);
        foreach (var delivery in loaded.Deliveries)
            dropped += delivery.Items.RemoveAll(item => item is null);
        if (dropped > 0)
            logger?.Error($"The record of what the gacha still owes held {dropped} unreadable entries, left out.");
        return loaded;
    }

    public IReadOnlyList<GachaOwedDelivery> Deliveries => data.Deliveries;

    public IReadOnlyList<GachaOwedPull> Pulls => data.Pulls;

    public GachaStorePullSource? StoreSource => data.StoreSource;

    public GachaOwedDelivery Add(string instanceId, string tag, List<GameItem> items)
    {
        var delivery = new GachaOwedDelivery
        {
            Id = Guid.NewGuid().ToString("N"),
            InstanceId = instanceId,
            Tag = tag,
            Items = items,
        };
        data.Deliveries.Add(delivery);
        Save();
        return delivery;
    }

    public void Remove(GachaOwedDelivery delivery)
    {
        if (data.Deliveries.Remove(delivery))
            Save();
    }

    public GachaOwedPull AddPull(string instanceId)
    {
        var pull = new GachaOwedPull { Id = Guid.NewGuid().ToString("N"), InstanceId = instanceId };
        data.Pulls.Add(pull);
        Save();
        return pull;
    }

    public void RemovePull(GachaOwedPull pull)
    {
        if (data.Pulls.Remove(pull))
            Save();
    }

    public void KeepStoreSource(string instanceId, GachaSystemMetaData metaData)
    {
        if (data.StoreSource?.InstanceId == instanceId && ReferenceEquals(data.StoreSource.MetaData, metaData))
            return;
        data.StoreSource = new GachaStorePullSource { InstanceId = instanceId, MetaData = metaData };
        Save();
    }

    private void Save()
    {
        if (storage is null)
            return;
        storage.Save(data);
        CorvanePlayerPrefs.SaveSoon();
    }
}

/// <summary>An instance that has ended, as its store pull's record kept it: its packs, and no collection any more.</summary>
public sealed class EndedGachaInstance(GachaStorePullSource source) : IGachaSystemFeatureDataProvider
{
    public GachaSystemMetaData? MetaData => source.MetaData;

    public GachaSystemInstanceCustomData? GetInstanceCustomData() => null;

    public GachaSystemTypeCustomData? GetTypeCustomData() => null;

    public bool IsActive => false;

    public string FeatureType => GachaSystemFeatureHandler.Type;

    public bool IsFunctional => false;

    public string FeatureInstanceId => source.InstanceId;

    public bool AreAllSetsComplete() => false;

    public bool IsInstanceStored(string instanceId) => false;

    public int ServerTime => 0;

    public bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }
}
