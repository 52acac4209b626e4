using ECS;

namespace Match3.Logic;

/// <summary>Tells the pieces that bring a goal nearer from the rest.</summary>
public interface IGoalClassifier
{
    bool IsGoalPiece(Entity? e);
}

/// <summary>Counts each piece that runs out of health towards the goals that are in the slots.</summary>
public sealed class CollectSlotCollectSystem : ECS.System, IGoalClassifier
{
    public CollectSlotCollectSystem(OutOfHealthSystem outOfHealthSystem) =>
        outOfHealthSystem.EntityOutOfHealth += OnEntityCollected;

    /// <summary>A piece has counted towards a goal that is not endless.</summary>
    public event Action? CollectGoalCollected;

    /// <summary>Raised for every piece that runs out of health, whether or not it counted.</summary>
    public event Action<Entity>? EntityCollected;

    /// <summary>Whether a goal entity accepts a piece of this kind and colour.</summary>
    public static bool Match(Entity entity, string? id, bool hasColor, Colorable.ColorType color)
    {
        if (entity.GetComponent<CompositeGoal>() is { } composite)
            return composite.Match(id);
        if (entity.Require<Identifiable>().Id != id)
            return false;
        return entity.GetComponent<Colorable>() is not { Color: var wanted }
            || (
                hasColor
                && (color == wanted || color == Colorable.ColorType.Random || wanted == Colorable.ColorType.Random)
            );
    }

    public static bool CollectedEntityMatchWithCollectGoal(Entity collectedEntity, CollectGoal goal)
    {
        var color = collectedEntity.GetComponent<Colorable>()?.Color;
        return collectedEntity.GetComponent<CollectCondition>()?.Match() != false
            && collectedEntity.GetComponent<Identifiable>() is { } kind
            && Match(goal.Entity, kind.Id, color is not null, color ?? default);
    }

    public void OnEntityCollected(Entity collectedEntity)
    {
        foreach (var slot in Entities)
            TryCollectEntityFromSlot(collectedEntity, slot.Require<CollectSlot>());
        EntityCollected?.Invoke(collectedEntity);
    }

    public void TryCollectEntityFromSlot(Entity collectedEntity, CollectSlot slot)
    {
        if (slot.CurrentGoal is not { } goal || !CollectedEntityMatchWithCollectGoal(collectedEntity, goal))
            return;

        if (goal.IsInfiniteGoal)
        {
            goal.InvokeCollectGoal(collectedEntity);
            return;
        }
        goal.Amount++;
        goal.InvokeCollectGoal(collectedEntity);
        CollectGoalCollected?.Invoke();
    }

    public bool DoesEntityContributeTowardsGoal(Entity entity)
    {
        foreach (var slot in Entities)
            if (
                slot.Require<CollectSlot>().CurrentGoal is { } goal
                && goal.Amount <= goal.Goal
                && CollectedEntityMatchWithCollectGoal(entity, goal)
            )
                return true;
        return false;
    }

    /// <summary>Also true of a piece that makes goal pieces, by releasing them or by recolouring others.</summary>
    public bool IsGoalPiece(Entity? e)
    {
        if (e is null)
            return false;
        if (DoesEntityContributeTowardsGoal(e))
            return true;
        if (e.GetComponent<HittableSpawner>() is { } spawner)
            return IsGoalPiece(spawner.PieceToSpawn.GetEntity());
        return e.GetComponent<ColorChanger>() is { } changer && IsGoalPiece(PaintedBy(changer));
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<CollectSlot>();

    private static Entity PaintedBy(ColorChanger changer)
    {
        var probe = new Entity(null);
        probe.AddComponent<Identifiable>().Id = changer.PieceToTarget.Id ?? "";
        if (changer.Entity.GetComponent<Colorable>() is { } paint)
            probe.AddComponent<Colorable>().Color = paint.Color;
        return probe;
    }
}
