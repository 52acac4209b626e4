namespace Match3.Logic;

/// <summary>A plain piece costs one hit; of a kind that does not refill, a caged or missing one costs two.</summary>
public sealed class BoardStateGoalCalculator(HashSet<string> supportedIds, CageSystem? cageSystem)
    : BaseRemaingGoalCalculator(supportedIds, cageSystem)
{
    private const int HitsPerMissingPiece = 2;

    public override int GetRemainingGoals(
        Dictionary<string, EntityTypeGroup> entityGroups,
        string idIncludingColor,
        int leftToCollect,
        ILevelSpawnInfo levelSpawnInfo
    )
    {
        entityGroups.TryGetValue(idIncludingColor, out var group);
        if (group?.TypeSpawnsInLevel ?? levelSpawnInfo.DoesTypeSpawnInLevel(idIncludingColor))
            return leftToCollect;
        var present = group?.Entities ?? [];
        var missing = Enumerable.Repeat(HitsPerMissingPiece, Math.Max(0, leftToCollect - present.Count));
        return SortAndCalculateFinalRemainingGoal(
            present.Select(piece => 1 + CageHits(piece)).Concat(missing),
            leftToCollect
        );
    }
}
