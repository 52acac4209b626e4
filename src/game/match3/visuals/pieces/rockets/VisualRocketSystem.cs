/*
 * Passes a turning delay along a chain of rockets. Rockets are listed as their visual entities are
 * added, and each reports its hits on other rockets to OnRocketAttacked, which works out the
 * target's delay from the distance and the attacker's own delay. A booster can set a rocket's
 * delay directly; IsActivated then keeps later rocket hits from changing it.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Delays the turning of a rocket until the rocket or booster that hits it has got there.</summary>
[Authored]
public sealed class VisualRocketSystem : VisualSystem
{
    [NotAuthored]
    private readonly List<VisualRocket> rockets = [];

    private float rotationDelayPerCell = 0;

    private float singleLineBoosterFactor = 0;

    /// <summary>
    /// Counts along a shared row or column; cells that share neither give 0, which adds no flight
    /// time.
    /// </summary>
    public static int GetDistanceInCells(Point a, Point b) =>
        a.X == b.X ? Math.Abs(a.Y - b.Y)
        : a.Y == b.Y ? Math.Abs(a.X - b.X)
        : 0;

    public VisualRocket? FindRocketByPosition(Point pos) =>
        rockets.Find(rocket => rocket.BoardPosition?.Position == pos);

    /// <summary>Tells the rocket in a cell, if any, in how many seconds a booster's sweep reaches it.</summary>
    public void ApplySingleLineBoosterDelay(Point rocketLocation, float delay)
    {
        if (FindRocketByPosition(rocketLocation) is not { } rocket)
            return;
        rocket.IsActivated = true;
        rocket.SetRotationDelay(singleLineBoosterFactor + delay, clampValue: false);
    }

    protected override void SetVisualComponentTypes(ECS.System.ComponentList components)
    {
        components.Add<Renderable>();
        components.Add<EntityReference>();
    }

    protected override void VisualEntityAdded(Entity visualEntity)
    {
        if (
            visualEntity.GetComponent<EntityReference>()?.Reference is not { } piece
            || !VisualRocket.IsRocket(piece)
            || visualEntity.GetComponent<Renderable>()?.SceneObject?.Get<VisualRocket>() is not { } rocket
        )
            return;
        // Removing the handler first keeps a rocket that is added again from reporting each hit
        // twice.
        rocket.TargetRocketAttacked -= OnRocketAttacked;
        rocket.TargetRocketAttacked += OnRocketAttacked;
        // Drops an earlier entry for this rocket and those that no longer have a board position,
        // so the list does not grow with stale ones.
        rockets.RemoveAll(listed => listed == rocket || listed.BoardPosition is null);
        rockets.Add(rocket);
    }

    protected override void LogicWorldCleared() => rockets.Clear();

    private void OnRocketAttacked(Point attackerPosition, Point targetPosition)
    {
        if (
            FindRocketByPosition(attackerPosition) is not { } source
            || FindRocketByPosition(targetPosition) is not { IsActivated: false } target
        )
            return;
        target.IsActivated = true;
        // At 0.1 per cell, three cells from a source with a delay of 0.2 give 0.5, which is then
        // clamped to the target's maximum. A source that is already activated counts its delay
        // twice, giving 0.7 unclamped.
        var flight = rotationDelayPerCell * GetDistanceInCells(attackerPosition, targetPosition);
        target.SetRotationDelay(
            flight + (source.IsActivated ? 2 : 1) * source.RotationDelay,
            clampValue: !source.IsActivated
        );
    }
}
