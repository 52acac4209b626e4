namespace CorvaneModules.Gacha;

/// <summary>
/// The tokens that each device has spent in one instance, as running totals by device id. A copy's token counts
/// already hold the spends of its own record; two copies merged keep the larger count, and the spends that the other
/// copy knows of and that one does not are taken off it afterwards, so that tokens spent on either device stay spent.
/// </summary>
public sealed class GachaTokenSpends
{
    [JsonSerializable("gt")]
    public Dictionary<string, int> GachaTokens { get; set; } = [];

    [JsonSerializable("dt")]
    public Dictionary<string, int> DuplicateTokens { get; set; } = [];

    /// <summary>Adds to the device's running total of one kind.</summary>
    public static void Count(Dictionary<string, int> spent, string device, int amount) =>
        spent[device] = checked(spent.GetValueOrDefault(device) + amount);

    /// <summary>
    /// Applied after the merge of the two copies' counts: each copy's count less the spends it has not seen, the larger
    /// of the two, and every device's largest total. A copy's running total of a device only grows, so the larger of
    /// the two totals holds every spend of that device.
    /// </summary>
    public static void ApplyAfterMerge(
        GachaSystemInstanceCustomData toMerge,
        GachaSystemInstanceCustomData current,
        GachaSystemInstanceCustomData cloud
    )
    {
        var local = current.TokensSpent ?? new();
        var remote = cloud.TokensSpent ?? new();
        var gacha = Largest(local.GachaTokens, remote.GachaTokens);
        var duplicates = Largest(local.DuplicateTokens, remote.DuplicateTokens);
        toMerge.GachaTokens = Counted(
            current.GachaTokens - Unseen(local.GachaTokens, gacha),
            cloud.GachaTokens - Unseen(remote.GachaTokens, gacha)
        );
        toMerge.DuplicateTokens = Counted(
            current.DuplicateTokens - Unseen(local.DuplicateTokens, duplicates),
            cloud.DuplicateTokens - Unseen(remote.DuplicateTokens, duplicates)
        );
        toMerge.TokensSpent = new() { GachaTokens = gacha, DuplicateTokens = duplicates };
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
}
