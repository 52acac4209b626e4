using ECS;

namespace Match3.Logic;

/// <summary>Places the pieces that attacks leave behind, and has them fire in turn from the top right.</summary>
public sealed class TargetAttackedPieceCreatorSystem(IRandom random, IGravitySystem gravitySystem) : ECS.System
{
    private readonly List<AttackHit> attackHits = [];
    private readonly List<Attacker> attackerPriorityList = [];

    public required PieceMaker CreatePiece { get; set; }

    /// <summary>The pieces of one attacker fire together.</summary>
    public bool GroupPriorityByAttacker { get; set; }

    public bool IncludeCages { get; set; }

    public bool RemoveGravityComponentsOnCreated { get; set; }

    public bool HasQueuedAttacks => attackHits.Count > 0;

    public override void Update(float dt)
    {
        if (!HasQueuedAttacks)
            return;
        attackerPriorityList.Clear();
        // Sorted where they lie, in a plain loop: a query over these structs compiled code of its own, dozens of
        // methods, in the frame of the first attack that leaves pieces. Hits that the new pieces bring are dropped.
        var count = attackHits.Count;
        SortFromTopRight(attackHits);
        for (var index = 0; index < count; index++)
            CreatePieceFor(attackHits[index], GroupPriorityByAttacker ? PriorityOf(attackHits[index].Attacker) : index);
        attackHits.Clear();
    }

    /// <summary>Higher rows first, and within a row the right first; hits in one cell keep the order they came in.</summary>
    private static void SortFromTopRight(List<AttackHit> hits)
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            var j = i - 1;
            for (; j >= 0 && FiresBefore(hit, hits[j]); j--)
                hits[j + 1] = hits[j];
            hits[j + 1] = hit;
        }
    }

    private static bool FiresBefore(AttackHit one, AttackHit other) =>
        one.BoardPosition.Y != other.BoardPosition.Y
            ? one.BoardPosition.Y > other.BoardPosition.Y
            : one.BoardPosition.X > other.BoardPosition.X;

    public override void WorldCleared() => attackHits.Clear();

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Attacker>().Add<AttackHitPieceCreator>();

    protected override void EntityAdded(Entity entity) => entity.Require<Attacker>().TargetAttacked += OnTargetAttacked;

    protected override void EntityRemoved(Entity entity) =>
        entity.Require<Attacker>().TargetAttacked -= OnTargetAttacked;

    private void OnTargetAttacked(
        Attacker attacker,
        Hittable hittable,
        float time,
        AttackTargetGroup group,
        CellAttack cellAttack
    )
    {
        if (group.BlockPieceCreation)
            return;
        if (hittable.Entity.GetComponent<BoardPosition>() is { } position)
            attackHits.Add(new AttackHit(attacker, hittable, position));
        // Nothing may fall into the cell before the new piece has taken it.
        gravitySystem.DisableNextStep();
    }

    private int PriorityOf(Attacker attacker)
    {
        if (!attackerPriorityList.Contains(attacker))
            attackerPriorityList.Add(attacker);
        return attackerPriorityList.IndexOf(attacker) + 1;
    }

    private void CreatePieceFor(AttackHit hit, int priority)
    {
        var (source, target) = (hit.Attacker.Entity, hit.Hittable.Entity);
        if (target.HasComponent<Cage>() && !IncludeCages && !source.HasComponent<IgnoreCagesOnSpawning>())
            return;
        var creator = source.Require<AttackHitPieceCreator>();
        if (CreatePiece(creator.TypeToCreate.Id, hit.BoardPosition.Position) is not { } piece)
            return;

        if (source.GetComponent<Colorable>() is { } colorable)
            piece.GetComponent<Colorable>()?.Color = colorable.Color;
        piece
            .GetComponent<Rotatable>()
            ?.Direction =
                creator.InheritRotation && source.GetComponent<Rotatable>() is { } rotatable
                    ? rotatable.Direction
                    : Rotatable.DrawDirection(random);

        var autoAttacker = piece.GetComponent<AutoAttacker>() ?? piece.AddComponent<AutoAttacker>();
        autoAttacker.FromAttackPieceCreator = !creator.AllowMultipleHits;
        autoAttacker.AttackableFromNormalHit |= creator.Attackable;
        if (creator.UseWaitForGravity)
            autoAttacker.WaitForGravity = priority;

        piece.GetComponent<CellElement>()?.Cell = target.Require<CellElement>().Cell;
        if ((RemoveGravityComponentsOnCreated || creator.RemoveGravity) && piece.HasComponent<Gravity>())
            piece.RemoveComponent<Gravity>();
        piece.GetComponent<ZModifier>()?.Foreground();
    }

    private readonly record struct AttackHit(Attacker Attacker, Hittable Hittable, BoardPosition BoardPosition);
}
