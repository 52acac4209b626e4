using System.Globalization;

namespace CorvaneModules.Gacha;

/// <summary>
/// The tokens spent in one instance, each spend once under an id of its own. A copy's token counts already hold the
/// spends of its own record; two copies merged keep the larger count, and the spends that the other copy knows of and
/// that one does not are taken off it afterwards, so that tokens spent on either device stay spent. A spend is known
/// by its id, not by where it was made: a device whose start went on from the save before a damaged newest one spends
/// again from there, and those spends and the ones of the lost save, which the account's copy may hold, are all told
/// apart.
/// </summary>
public sealed class GachaTokenSpends
{
    /// <summary>Between a spend's id and its amount.</summary>
    private const char Separator = ' ';

    /// <summary>
    /// Running totals by device, as saves before the spends had ids wrote them; they no longer grow. Two copies'
    /// totals of one device come from one line of saves, so the larger holds every spend of the other.
    /// </summary>
    [JsonSerializable("gt")]
    public Dictionary<string, int> GachaTokens { get; set; } = [];

    [JsonSerializable("dt")]
    public Dictionary<string, int> DuplicateTokens { get; set; } = [];

    /// <summary>Each spend of gacha tokens since spends had ids: its id, a space and the amount, oldest first.</summary>
    [JsonSerializable("gs")]
    public List<string> GachaSpends { get; set; } = [];

    [JsonSerializable("ds")]
    public List<string> DuplicateSpends { get; set; } = [];

    /// <summary>Adds one spend under a new id.</summary>
    public static void Record(List<string> spends, int amount) =>
        spends.Add(Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture)[..16] + Separator + amount);

    /// <summary>
    /// Applied after the merge of the two copies' counts: each copy's count less the spends it has not seen, the larger
    /// of the two, and every spend of either copy once.
    /// </summary>
    public static void ApplyAfterMerge(
        GachaSystemInstanceCustomData toMerge,
        GachaSystemInstanceCustomData current,
        GachaSystemInstanceCustomData cloud
    )
    {
        var local = current.TokensSpent ?? new();
        var remote = cloud.TokensSpent ?? new();
        var gachaTotals = Largest(local.GachaTokens, remote.GachaTokens);
        var duplicateTotals = Largest(local.DuplicateTokens, remote.DuplicateTokens);
        var gacha = Union(local.GachaSpends, remote.GachaSpends);
        var duplicates = Union(local.DuplicateSpends, remote.DuplicateSpends);
        toMerge.GachaTokens = Counted(
            current.GachaTokens - Unseen(local.GachaTokens, gachaTotals) - Unseen(local.GachaSpends, gacha),
            cloud.GachaTokens - Unseen(remote.GachaTokens, gachaTotals) - Unseen(remote.GachaSpends, gacha)
        );
        toMerge.DuplicateTokens = Counted(
            current.DuplicateTokens
                - Unseen(local.DuplicateTokens, duplicateTotals)
                - Unseen(local.DuplicateSpends, duplicates),
            cloud.DuplicateTokens
                - Unseen(remote.DuplicateTokens, duplicateTotals)
                - Unseen(remote.DuplicateSpends, duplicates)
        );
        toMerge.TokensSpent = new()
        {
            GachaTokens = gachaTotals,
            DuplicateTokens = duplicateTotals,
            GachaSpends = gacha,
            DuplicateSpends = duplicates,
        };
    }

    /// <summary>
    /// The merge's rule, the larger of the two counts, once each copy has its unseen spends taken off: with none, as
    /// between saves written before the record, it is the merge's own count. Never below nothing: tokens spent on both
    /// devices from the same balance leave none, not a debt.
    /// </summary>
    private static int Counted(long local, long cloud) => (int)Math.Clamp(Math.Max(local, cloud), 0, int.MaxValue);

    private static Dictionary<string, int> Largest(Dictionary<string, int>? local, Dictionary<string, int>? cloud)
    {
        var merged = new Dictionary<string, int>(local ?? [], StringComparer.Ordinal);
        foreach (var (device, total) in cloud ?? [])
            merged[device] = Math.Max(merged.GetValueOrDefault(device), total);
        return merged;
    }

    /// <summary>What the merged totals hold beyond a copy's own.</summary>
    private static long Unseen(Dictionary<string, int>? own, Dictionary<string, int> merged) =>
        merged.Sum(entry => (long)Math.Max(0, entry.Value - (own ?? []).GetValueOrDefault(entry.Key)));

    /// <summary>The local spends in their order, then the cloud's that the local copy lacks.</summary>
    private static List<string> Union(List<string>? local, List<string>? cloud) =>
        [.. (local ?? []).Union(cloud ?? [], StringComparer.Ordinal)];

    /// <summary>The amounts of the merged spends that a copy lacks; an entry that cannot be read counts nothing.</summary>
    private static long Unseen(List<string>? own, List<string> merged)
    {
        var seen = new HashSet<string>(own ?? [], StringComparer.Ordinal);
        return merged.Where(spend => !seen.Contains(spend)).Sum(spend => (long)AmountOf(spend));
    }

    private static int AmountOf(string spend)
    {
        var at = spend.LastIndexOf(Separator);
        return
            at >= 0
            && int.TryParse(spend.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : 0;
    }
}
