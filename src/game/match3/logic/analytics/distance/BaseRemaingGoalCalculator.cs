using ECS;

namespace Match3.Logic;

/// <summary>Estimates the hits that a goal of some piece kinds still needs.</summary>
public interface IRemainingGoalCalculator
{
    float GoalWeight { get; }

    /// <param name="pieceId">The bare id, without a colour.</param>
    bool SupportsId(string pieceId);

    int GetRemainingGoals(
        Dictionary<string, EntityTypeGroup> entityGroups,
        string idIncludingColor,
        int leftToCollect,
        ILevelSpawnInfo levelSpawnInfo
    );
}

/// <summary>What the rules share: their kinds, the cages, and the sum over the cheapest pieces.</summary>
public abstract class BaseRemaingGoalCalculator(HashSet<string> supportedIds, CageSystem? cageSystem = null)
    : IRemainingGoalCalculator
{
    public virtual float GoalWeight => 1;

    public virtual bool SupportsId(string pieceId) => supportedIds.Contains(pieceId);

    public abstract int GetRemainingGoals(
        Dictionary<string, EntityTypeGroup> entityGroups,
        string idIncludingColor,
        int leftToCollect,
        ILevelSpawnInfo levelSpawnInfo
    );

    /// <summary>A goal needs its cheapest pieces, and at least one hit for each.</summary>
    protected static int SortAndCalculateFinalRemainingGoal(IEnumerable<int> hitsPerPiece, int leftToCollect) =>
        Math.Max(leftToCollect, hitsPerPiece.Order().Take(leftToCollect).Sum());

    protected bool IsUnderCage(Entity entity) =>
        entity.GetComponent<BoardPosition>() is { } position
        && cageSystem?.IsThereACageAtPosition(position.Position) == true;

    protected int CageHits(Entity entity) => IsUnderCage(entity) ? 1 : 0;
}
