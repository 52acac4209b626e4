namespace ECS;

/// <summary>The order of component type ids, which is the order in which a removed entity leaves its systems.</summary>
internal static class ComponentOrder
{
    private static readonly string[] Names = """
        MultiColorable Identifiable CellTargetWeight PreGameBoosterPriority PreventColoring ActiveQuantity
        AllowAllNeighbourHits AllowGravityDropThrough AttackHitPieceCreator AttackStopper Attacker AutoAttacker
        AutoDespawner Cage Carpet CarpetBlocker Clickable ClusterMergeInfo CollectCondition CollectGoal CollectSlot
        Collectable CollectableTarget ColorChanger ColorStealer ComboPieceMerger CompositeGoal Counter DamageBlocker
        DisallowAsFollowUpAttack EdgeBlocker Gatherer Gravitation Gravity Healable HittableSpawner
        IgnoreCagesOnSpawning InitialFocus InputBlocker LayerBlocker PieceMergeInfo PieceMerger Priority Repeatable
        Spreadable Swappable SwitchCollectable Teleport TypeIsCollectGoal UpdateSpawnersWhenKilled ZModifier
        ReplacementPiece BoardPosition Cell CellElement CellLayer Colorable Container Health Hittable HittableColorer
        Matchable NeighborHittable Power Rotatable Spawner CollectableReward ContiguousBlocker GoldNugget InfiniteGoal
        LockAndKey RetractableBlocker SpawnedFromLockAndKey
        Movable VisualDepth EntityReference Renderable Transform2d GravityLandable
        """.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The place of a class in the order; classes that are not listed come last.</summary>
    public static int RankOf(Type type) => Array.IndexOf(Names, type.Name) is >= 0 and var rank ? rank : Names.Length;
}
