/*
 * Cell changes and entities that come or go only raise a dirty flag, and the next Update with
 * nothing falling rebuilds the groups from scratch. It zeroes the numbers, floods out from each
 * piece through neighbouring cells, then writes the sizes. The counts map carries the members from
 * the flood to the size step and on to the GroupsChanged listeners.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Numbers and sizes the groups of touching pieces of one colour, once nothing falls; power pieces are left out.</summary>
public sealed class ColorableMatchSystem(IGravitySystem gravitySystem) : ECS.System
{
    private readonly HashSet<Entity> checkedEntities = [];
    private readonly Dictionary<int, List<Matchable>> counts = [];
    private bool isDirty;

    /// <summary>The members by group number; the map is emptied when the handlers return.</summary>
    public event Action<Dictionary<int, List<Matchable>>>? GroupsChanged;

    /// <summary>Caps the sizes that pieces report, which keeps power pieces out of the first levels; 0 for no cap.</summary>
    public int MaxGroupSize { get; set; }

    public void MakeDirty() => isDirty = true;

    /// <summary>
    /// Update still returns early while something falls; the flag then stays up for a later call.
    /// </summary>
    public void ForcedUpdate(float dt)
    {
        MakeDirty();
        Update(dt);
    }

    public override void Update(float dt)
    {
        if (gravitySystem.AnyFalling || !isDirty)
            return;
        // Lowered before the work, so a MakeDirty from a listener during this pass leads to
        // another one.
        isDirty = false;
        checkedEntities.Clear();

        foreach (var entity in Entities)
            if (!entity.HasComponent<Power>())
                entity.Require<Matchable>().MatchGroup = 0;

        // The number rises even for pieces already reached, so it can skip: two touching reds
        // followed by a blue give groups 1 and 3.
        var group = 0;
        foreach (var entity in Entities)
            if (!entity.HasComponent<Power>())
                Flood(entity, entity.Require<Colorable>().Color, ++group);

        foreach (var entity in Entities)
            if (!entity.HasComponent<Power>())
                ReportSize(entity.Require<Matchable>());

        GroupsChanged?.Invoke(counts);
        counts.Clear();
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Matchable>().Add<Colorable>().Add<CellElement>();

    protected override void EntityAdded(Entity entity)
    {
        entity.Require<CellElement>().CellChanged += OnCellChanged;
        MakeDirty();
    }

    protected override void EntityRemoved(Entity entity)
    {
        entity.Require<CellElement>().CellChanged -= OnCellChanged;
        entity.Require<Matchable>().GroupSize = 0;
        MakeDirty();
    }

    private void OnCellChanged(CellElement element) => MakeDirty();

    private void Flood(Entity entity, Colorable.ColorType color, int group)
    {
        if (
            entity.GetComponent<Colorable>()?.Color != color
            || !entity.IsComponentEnabled<Matchable>()
            || entity.HasComponent<Power>()
        )
            return;
        // Marking the piece before the recursion keeps two neighbours from calling each other
        // forever.
        if (entity.GetComponent<CellElement>()?.Cell is not { } cell || !checkedEntities.Add(entity))
            return;

        var matchable = entity.Require<Matchable>();
        matchable.MatchGroup = group;
        if (!counts.TryGetValue(group, out var members))
            counts[group] = members = [];
        members.Add(matchable);

        foreach (var neighbor in cell.Neighbors)
        foreach (var element in neighbor.Require<Cell>().Elements)
            Flood(element.Entity, color, group);
    }

    private void ReportSize(Matchable matchable)
    {
        // Pieces that the flood turned away keep group 0, which is no key here, so their size is
        // 0. With a cap of 5, seven members each report 5, while the map still lists seven.
        var size = counts.TryGetValue(matchable.MatchGroup, out var members) ? members.Count : 0;
        matchable.GroupSize = MaxGroupSize > 0 ? Math.Min(size, MaxGroupSize) : size;
    }
}
