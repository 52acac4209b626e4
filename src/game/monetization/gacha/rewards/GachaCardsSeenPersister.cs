using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Gacha;

/// <summary>The cards of each set, by the set's name, that the player has looked at on its page.</summary>
public sealed class GachaSeenCardsData
{
    [JsonSerializable("seenCards")]
    public Dictionary<string, List<string>> SeenCards { get; set; } = [];

    /// <summary>The instance that the cards were seen in: a later instance with the same set names starts afresh.</summary>
    [JsonSerializable("instanceId")]
    public string InstanceId { get; set; } = "";
}

public interface IGachaCardsSeenPersister
{
    /// <summary>Remembers that the set's owned cards have been looked at, so that their shine plays once.</summary>
    void PersistSetSeen(string setName, IEnumerable<string> seenCards);

    IReadOnlySet<string> GetSetCardsSeen(string setName);
}

/// <summary>
/// The cards of each set that the player has seen in the set view, kept in the preferences with the running instance's
/// id: a later instance with the same set names starts with nothing seen.
/// </summary>
public sealed class GachaCardsSeenPersister(
    IGachaSystemFeatureDataProvider featureDataProvider,
    ILocalStorageObject<GachaSeenCardsData> storage
) : IGachaCardsSeenPersister
{
    public const string StorageKey = "GachaSystemCardsSeen";

    public void PersistSetSeen(string setName, IEnumerable<string> seenCards)
    {
        var data = Read();
        data.SeenCards[setName] = [.. seenCards.Distinct(StringComparer.Ordinal)];
        storage.Save(data);
    }

    public IReadOnlySet<string> GetSetCardsSeen(string setName) =>
        Read().SeenCards.TryGetValue(setName, out var seen) ? seen.ToHashSet(StringComparer.Ordinal) : [];

    private GachaSeenCardsData Read()
    {
        var id = featureDataProvider.FeatureInstanceId;
        var data = storage.Load();
        return data.InstanceId == id && data.SeenCards is not null ? data : new GachaSeenCardsData { InstanceId = id };
    }
}
