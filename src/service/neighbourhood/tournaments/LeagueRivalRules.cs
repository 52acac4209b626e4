namespace Orvelind.Service;

/// <summary>How the rivals of one league kind score, from the "leagues" section of tournament-rivals.json.</summary>
/// <param name="PiecesPerWin">The objective's pieces that one won level gives, before the tier's bonus.</param>
/// <param name="TierBonus">Each tier above the lowest adds this share to the pieces: higher tiers are stronger.</param>
/// <param name="Runs">Scores are best committed runs, which one lost level ends; else every win adds up.</param>
/// <param name="LossChance">For runs: the chance that a level is lost before the next win, losing the pending run.</param>
/// <param name="CommitAfterWins">For runs: a rival commits once its run holds this many wins and beats its best.</param>
/// <param name="IdleShare">The share of slots whose rival joined and never scored.</param>
internal sealed record LeagueRivalRules(
    int BucketSize,
    (int Low, int High) PiecesPerWin,
    double TierBonus,
    bool Runs,
    double LossChance,
    (int Low, int High) CommitAfterWins,
    double IdleShare
)
{
    public static LeagueRivalRules From(JsonObject json, int bucketSize)
    {
        (int, int) Range(string key, (int Low, int High) fallback)
        {
            var pair = json[key] as JsonArray;
            var low = pair?[0] is JsonValue a && a.TryGetValue(out int l) ? Math.Max(0, l) : fallback.Low;
            var high =
                pair?[1] is JsonValue b && b.TryGetValue(out int h) ? Math.Max(low, h) : Math.Max(low, fallback.High);
            return (low, high);
        }
        return new(
            (int)Math.Clamp(json.OptionalNumber("bucketSize") ?? bucketSize, 1, 100),
            Range("piecesPerWin", (8, 24)),
            Math.Max(0, RivalRules.Decimal(json, "tierBonus") ?? 0.15),
            json["runs"] is JsonValue runs && runs.TryGetValue(out bool isRuns) && isRuns,
            Math.Clamp(RivalRules.Decimal(json, "lossChance") ?? 0.25, 0, 0.95),
            Range("commitAfterWins", (3, 6)),
            Math.Clamp(RivalRules.Decimal(json, "idleShare") ?? 0.05, 0, 1)
        );
    }
}
