/*
 * Regroups in full at the first Update after a power piece was added, removed or moved to another
 * cell. Each piece seeds a recursive walk over neighbouring cells, and the tally for its number
 * becomes its GroupSize. The visited set and the tallies last for one pass only.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Numbers and sizes the groups of touching power pieces, without waiting for anything to land.</summary>
public sealed class PowerMatchSystem : ECS.System
{
    private const int FirstGroup = 10001;

    private readonly HashSet<Entity> islands = [];
    private readonly Dictionary<int, int> counts = [];
    private bool isDirty;

    public void MakeDirty() => isDirty = true;

    public void ForcedUpdate(float dt)
    {
        MakeDirty();
        Update(dt);
    }

    public override void Update(float dt)
    {
        if (!isDirty)
            return;
        isDirty = false;

        foreach (var entity in Entities)
            entity.Require<Matchable>().MatchGroup = 0;
        // Each index has its own number, used or not: if pieces 0 and 1 touch and 2 stands apart,
        // the groups are 10001 and 10003.
        for (var i = 0; i < Entities.Count; i++)
            Recurse(FirstGroup + i, Entities[i]);
        foreach (var entity in Entities)
        {
            var matchable = entity.Require<Matchable>();
            // Disabled or cell-less pieces still have group 0, which has no tally, so they get
            // size 0.
            matchable.GroupSize = counts.GetValueOrDefault(matchable.MatchGroup);
        }
        islands.Clear();
        counts.Clear();
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Power>().Add<Matchable>().Add<CellElement>();

    protected override void EntityAdded(Entity entity)
    {
        entity.Require<CellElement>().CellChanged += CellChanged;
        MakeDirty();
    }

    protected override void EntityRemoved(Entity entity)
    {
        entity.Require<CellElement>().CellChanged -= CellChanged;
        MakeDirty();
    }

    private void CellChanged(CellElement element) => MakeDirty();

    private void Recurse(int group, Entity entity)
    {
        if (
            !entity.IsComponentEnabled<Matchable>()
            || entity.Require<CellElement>().Cell is not { } cell
            || !islands.Add(entity)
        )
            return;

        entity.Require<Matchable>().MatchGroup = group;
        counts[group] = counts.GetValueOrDefault(group) + 1;
        // Kind and colour are not compared, so different power pieces can share a group.
        foreach (var neighbor in cell.Neighbors)
        foreach (var element in neighbor.Require<Cell>().Elements)
            if (element.Entity.HasComponent<Power>())
                Recurse(group, element.Entity);
    }
}
