/*
 * Checks a season's metadata and returns the problems as sentences; an empty list means that none
 * was found. Findings walks the track entry by entry, handing each stage's free and premium
 * rewards to Check, and then tests the extra stages, store products, reminder targets and promoted
 * prize. Check adds to the same list, and a finding does not end the run, so one call can report
 * several problems.
 */
namespace CorvaneModules.SeasonPass;

/// <summary>
/// What a season must hold for every view and claim to work: each finding names what breaks at run time (a cell that
/// cannot be laid out, a purchase past the track, a product the store does not sell).
/// </summary>
public static class SeasonPassMetadataValidator
{
    public static List<string> Findings(
        SeasonPassMetadata metadata,
        IReadOnlyCollection<int> chestTiers,
        Func<string, bool> isKnownSpecialItem,
        IReadOnlyCollection<string> products
    )
    {
        var findings = new List<string>();
        var rewards = metadata.Rewards ?? [];
        if (rewards.Count == 0)
            findings.Add("the track has no stage");
        for (var position = 0; position < rewards.Count; position++)
        {
            var entry = rewards[position];
            // Stages count from 1 without gaps: entry 0 must be stage 1 and entry 29 stage 30.
            if (entry.Stage != position + 1)
                findings.Add($"entry {position} has stage {entry.Stage}, not {position + 1}");
            // The first stage must cost 0 points and each later one strictly more than its
            // predecessor: 0, 10, 25 passes, while 0, 10, 10 gives a finding for the third.
            if (position == 0 ? entry.Points != 0 : entry.Points <= rewards[position - 1].Points)
                findings.Add($"stage {entry.Stage}'s points {entry.Points} do not rise from the one before");
            Check(
                findings,
                entry.Stage,
                "free",
                entry.FreeRewards,
                entry.FreeRewardChest,
                chestTiers,
                isKnownSpecialItem
            );
            Check(
                findings,
                entry.Stage,
                "premium",
                entry.PremiumRewards,
                entry.PremiumRewardChest,
                chestTiers,
                isKnownSpecialItem
            );
        }
        var extra = metadata.SeasonPassExtraStagesPurchaseConfig;
        // The sum must stay below the number of stages. With 30 stages, an offer until stage 15 of
        // 10 more gives 25 and passes; until stage 20 it gives 30 and is reported.
        if (extra.OfferUntilStage + extra.ExtraStagesAmount >= rewards.Count)
            findings.Add(
                $"the extra stages offered until stage {extra.OfferUntilStage} reach past the track's {rewards.Count} stages"
            );
        // A null extra-stages identifier is looked up as an empty one rather than skipped.
        foreach (var product in new[] { metadata.GetIAPIdentifier(), extra.ExtraStagesIAPIdentifier ?? "" })
            if (!products.Contains(product))
                findings.Add($"the store sells no product '{product}'");
        // Targets run from 0 to one less than the number of stages: with 30 stages, 29 passes and
        // 30 is reported.
        foreach (var target in metadata.SeasonPassTargetedStagesReminderConfig.TargetStagesToShowReminder)
            if (target < 0 || target >= rewards.Count)
                findings.Add($"the reminder's target stage {target} is outside the track");
        // A promotion is optional, so a null or empty identifier is no finding.
        if (metadata.GetPromotionRewardIdentifier() is { Length: > 0 } promoted && !isKnownSpecialItem(promoted))
            findings.Add($"the promoted reward '{promoted}' is no known prize");
        return findings;
    }

    private static void Check(
        List<string> findings,
        int stage,
        string category,
        List<SeasonPassItemRewardData>? list,
        int chest,
        IReadOnlyCollection<int> chestTiers,
        Func<string, bool> isKnownSpecialItem
    )
    {
        var count = list?.Count ?? 0;
        if (count == 0)
            findings.Add($"stage {stage} has no {category} reward");
        // Up to three rewards may do without a chest; from the fourth on a tier of 1 or more is
        // required.
        if (count > 3 && chest < 1)
            findings.Add($"stage {stage} has {count} {category} rewards without a chest tier");
        if (chest > 0 && !chestTiers.Contains(chest))
            findings.Add($"stage {stage}'s {category} chest tier {chest} is not in the chest setup");
        // A special item is judged by its identifier alone, any other by an amount of at least 1
        // and an item id that is not empty.
        foreach (var item in list ?? [])
            if (item.IsSpecial ? !isKnownSpecialItem(item.SpecialItemId) : item.Amount < 1 || item.ItemId.Length == 0)
                findings.Add(
                    $"stage {stage}'s {category} reward '{item.SpecialItemId}{item.ItemId}' is unknown or empty"
                );
    }
}
