using Corvane;

namespace CorvaneModules.Gacha;

public interface IGachaCardsSeenPersister
{
    /// <summary>Remembers that the set's owned cards have been looked at, so that their shine plays once.</summary>
    void PersistSetSeen(string setName, IEnumerable<string> seenCards);

    IReadOnlySet<string> GetSetCardsSeen(string setName);
}

/// <summary>
/// The cards of each set that the player has seen in the set view, kept in the preferences under the running
/// instance's id: a later instance with the same set names starts with nothing seen.
/// </summary>
public sealed class GachaCardsSeenPersister(IGachaSystemFeatureDataProvider featureDataProvider)
    : IGachaCardsSeenPersister
{
    public const string Key = "GachaSystemCardsSeen";

    public void PersistSetSeen(string setName, IEnumerable<string> seenCards)
    {
        var all = Read();
        all[setName] = [.. seenCards.Distinct(StringComparer.Ordinal)];
        CorvanePlayerPrefs.SetString(
            KeyOfInstance(),
            string.Join("\n", all.Select(entry => entry.Key + "\t" + string.Join(",", entry.Value)))
        );
    }

    public IReadOnlySet<string> GetSetCardsSeen(string setName) =>
        Read().TryGetValue(setName, out var seen) ? seen.ToHashSet(StringComparer.Ordinal) : [];

    private string KeyOfInstance() => $"{Key}.{featureDataProvider.FeatureInstanceId}";

    private Dictionary<string, List<string>> Read()
    {
        // One line a set: its name, a tab, and its seen card ids with commas between; a damaged line only plays a
        // shine again.
        var all = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var line in (CorvanePlayerPrefs.GetString(KeyOfInstance()) ?? "").Split('\n'))
            if (line.Split('\t') is [var set, var cards])
                all[set] = [.. cards.Split(',', StringSplitOptions.RemoveEmptyEntries)];
        return all;
    }
}
