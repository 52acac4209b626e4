using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Marks the cells where the collectables will leave the board: the foot of each column that holds one.</summary>
public class CollectableIndicatorSystem : VisualSystem
{
    private const float RebuildAfterRemoval = 1;

    [Authored]
    private SceneObject visualIndicator = null!;

    [Authored]
    private ZSorterSystem zSorterSystem = null!;

    private readonly List<SceneObject> spawedIndicators = [];
    private SceneObjectPool? pool;
    private bool isDirty;
    private float dirtyTimer;

    public IReadOnlyList<SceneObject> SpawedIndicators => spawedIndicators;

    /// <summary>The foot of the cell's column, following the way pieces fall from it.</summary>
    public static Cell FindBottomCell(Cell start)
    {
        var cell = start;
        // A bound on the walk, against a loop of fall directions.
        for (
            var steps = 0;
            steps < 1024 && cell.GetGravityNeighbor(up: false)?.GetComponent<Cell>() is { } below;
            steps++
        )
            cell = below;
        return cell;
    }

    /// <summary>Where the markers go: the foot below each cell that a collectable covers.</summary>
    public virtual IEnumerable<PosRot> FindIndicatorLocations()
    {
        foreach (var entity in LogicEntities)
        {
            if (entity.Require<CellElement>() is not { Cell: not null } element)
                continue;
            List<Cell> covered = [];
            element.IterateCells(covered.Add);
            foreach (var cell in covered)
                if (FindBottomCell(cell).Entity.GetComponent<BoardPosition>() is { } foot)
                    yield return new PosRot(foot.Position, 0);
        }
    }

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<Collectable>().Add<CellElement>();

    protected override void LogicEntityAdded(Entity logicEntity) => isDirty = true;

    protected override void LogicEntityRemoved(Entity logicEntity) => dirtyTimer = RebuildAfterRemoval;

    protected override void VisualStep(float dt)
    {
        if (dirtyTimer > 0)
        {
            dirtyTimer -= dt;
            if (dirtyTimer <= 0)
                isDirty = true;
        }
        if (!isDirty)
            return;
        isDirty = false;
        Rebuild();
    }

    protected override void VisualDestroy()
    {
        if (pool is null)
            return;
        foreach (var marker in spawedIndicators)
            pool.Destroy(marker);
        spawedIndicators.Clear();
        pool.Destroy();
        pool = null;
    }

    private void Rebuild()
    {
        pool ??= new SceneObjectPool(visualIndicator, batchSize: 1);
        // The new markers carry on the bob of the old ones, so that a rebuild does not jolt them.
        var phase = spawedIndicators.Count > 0 ? PhaseOf(spawedIndicators[0]) : 0;
        foreach (var marker in spawedIndicators)
            pool.Destroy(marker);
        spawedIndicators.Clear();

        var camera = LogicWorld.GetSystem<CameraSystem>();
        if (camera?.Root is not { } root)
            return;
        foreach (var place in FindIndicatorLocations().Distinct())
        {
            var marker = pool.Instantiate();
            marker.Transform.SetParent(root, keepWorld: false);
            marker.Transform.LocalPosition = new Vector3(CameraSystem.LogicToVisual(place.pos), zSorterSystem.InFrontZ);
            marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, place.rot * MathF.PI / 180);
            marker.SetLayerRecursively(root.SceneObject.Layer);
            if (
                marker.GetInChildren<SkeletonPlayer>() is { IsValid: true } spine
                && spine.Animation is { Length: > 0 } name
            )
            {
                var entry = spine.Tracks.Play(0, name, loop: true);
                entry.SkipMix();
                entry.Time = phase;
            }
            spawedIndicators.Add(marker);
        }
    }

    private static float PhaseOf(SceneObject marker) =>
        marker.GetInChildren<SkeletonPlayer>() is { IsValid: true } spine && spine.Tracks.Current(0) is { } entry
            ? entry.Time
            : 0;

    /// <summary>A marker's cell and its turn in degrees.</summary>
    public readonly record struct PosRot(Point pos, float rot);
}
