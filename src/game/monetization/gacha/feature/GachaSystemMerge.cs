/*
 * Folds two saved copies of one instance into a third object, field by field. The target must be a
 * different object from both sources, because its sets are replaced with an empty list before
 * theirs are read. Missing maps and sets count as empty.
 */
namespace CorvaneModules.Gacha;

/// <summary>Two copies of one instance: the most tokens, the earliest cooldowns, the most pulls, the union of cards and flags.</summary>
public static class GachaSystemMerge
{
    public static void MergeInstances(
        GachaSystemInstanceCustomData toMerge,
        GachaSystemInstanceCustomData current,
        GachaSystemInstanceCustomData cloud
    )
    {
        // The larger balance wins, not the sum, since both copies may hold the same tokens: 5 and
        // 8 give 8.
        toMerge.GachaTokens = Math.Max(current.GachaTokens, cloud.GachaTokens);
        toMerge.DuplicateTokens = Math.Max(current.DuplicateTokens, cloud.DuplicateTokens);
        toMerge.CompletionRewardCollected = current.CompletionRewardCollected || cloud.CompletionRewardCollected;
        toMerge.IntroViewSeen = current.IntroViewSeen || cloud.IntroViewSeen;
        toMerge.MachineCurrencyToCooldownTimeEndMap = new(current.MachineCurrencyToCooldownTimeEndMap ?? []);
        // An end found in only one copy is kept; for a shared key, local 100 and cloud 160 give
        // 100.
        foreach (var (key, end) in cloud.MachineCurrencyToCooldownTimeEndMap ?? [])
            toMerge.MachineCurrencyToCooldownTimeEndMap[key] =
                toMerge.MachineCurrencyToCooldownTimeEndMap.TryGetValue(key, out var local) && local < end
                    ? local
                    : end;
        toMerge.PackNameToPullCountMap = MergeCounts(current.PackNameToPullCountMap, cloud.PackNameToPullCountMap);
        toMerge.CurrencyToPullCountMap = MergeCounts(current.CurrencyToPullCountMap, cloud.CurrencyToPullCountMap);
        toMerge.SetsData = new();
        foreach (var set in current.SetsData?.Sets ?? [])
            toMerge.SetsData.Sets.Add(new SetData(set.Name, set.Cards, set.SetRewardCollected));
        foreach (var set in cloud.SetsData?.Sets ?? [])
        {
            // If a name occurs more than once, the cloud's cards join its last entry.
            var merged = toMerge.SetsData.Sets.LastOrDefault(own =>
                string.Equals(own.Name, set.Name, StringComparison.Ordinal)
            );
            if (merged is null)
            {
                toMerge.SetsData.Sets.Add(new SetData(set.Name, set.Cards, set.SetRewardCollected));
                continue;
            }
            // The filter runs lazily against the growing list, so an id repeated within the
            // cloud's set is added only once.
            foreach (var card in set.Cards.Where(card => !merged.Cards.Any(own => own.Id == card.Id)))
                merged.Cards.Add(new CardData(card.Id));
            merged.SetRewardCollected |= set.SetRewardCollected;
        }
    }

    private static Dictionary<string, int> MergeCounts(Dictionary<string, int>? local, Dictionary<string, int>? cloud)
    {
        // Copied first, so that the writes below leave the local map unchanged; counts of 3 and 5
        // give 5.
        var merged = new Dictionary<string, int>(local ?? []);
        foreach (var (key, count) in cloud ?? [])
            merged[key] = merged.TryGetValue(key, out var own) ? Math.Max(own, count) : count;
        return merged;
    }
}
