using ECS;

namespace Match3.Logic;

/// <summary>Scores every piece that damage destroys, by a multiplier that follows from the size of the last tapped group.</summary>
public abstract class ScoreSystemBase : ECS.System
{
    private const int SmallestMultiplyingPowerGroup = 3;

    private int multiplier = 1;

    /// <summary>With the piece's position, its points, and whether it went into a merge.</summary>
    public event Action<Point, int, bool>? PointsScored;

    /// <summary>The points of a piece before the multiplier.</summary>
    public abstract int CalculateScoreForEntity(Entity e);

    public void OnAttackActivated(Matchable matchable) =>
        multiplier = matchable.GroupSize switch
        {
            >= SmallestMultiplyingPowerGroup when matchable.Entity.HasComponent<Power>() => matchable.GroupSize,
            >= 9 => 4,
            >= 7 => 3,
            >= 5 => 2,
            _ => 1,
        };

    /// <param name="pointsOverride">When above 0, the points to give, unmultiplied.</param>
    public void AddScoreFromEntity(Entity e, bool fromMerge, int pointsOverride = 0) =>
        PointsScored?.Invoke(
            e.Require<BoardPosition>().Position,
            pointsOverride >= 1 ? pointsOverride : CalculateScoreForEntity(e) * multiplier,
            fromMerge
        );

    public override void WorldCleared() => multiplier = 1;

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Health>().Add<CellElement>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity) => entity.Require<Health>().Damaged += OnDamaged;

    protected override void EntityRemoved(Entity entity) => entity.Require<Health>().Damaged -= OnDamaged;

    private void OnDamaged(Health health, bool fromMerge)
    {
        if (health.Hitpoints == 0)
            AddScoreFromEntity(health.Entity, fromMerge);
    }
}
