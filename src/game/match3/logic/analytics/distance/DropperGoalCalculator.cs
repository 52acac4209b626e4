namespace Match3.Logic;

/// <summary>The way of a piece that must drop off the board is not measured in hits: an open goal counts as one.</summary>
public sealed class DropperGoalCalculator(HashSet<string> supportedIds) : BaseRemaingGoalCalculator(supportedIds)
{
    public override int GetRemainingGoals(
        Dictionary<string, EntityTypeGroup> entityGroups,
        string idIncludingColor,
        int leftToCollect,
        ILevelSpawnInfo levelSpawnInfo
    ) => 1;
}
