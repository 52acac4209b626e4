using ECS;
using Match3.Logic;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>
/// Keeps the cells of the board's spreading surface, reshapes each cell's mesh when one is won or lost, and lets the
/// surface's wave run on.
/// </summary>
public sealed class SpreadableVisualSystem : VisualSystem
{
    public const string WaveTimeProperty = "_WaveTime";
    public const string World2BoardProperty = "_World2Board";

    // In the order of the mask's bits: up, right, down, left.
    private static readonly Point[] offsets = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    private readonly List<SpreadableMesh> meshes = [];

    [Authored]
    private Material? material = null;

    [Authored]
    private Material? highlightMaterial = null;

    /// <summary>Wave time units per second.</summary>
    [Authored]
    private float scrollSpeed = 1;

    [Authored]
    private Transform? boardScale = null;

    private HashSet<Point> cellPoints = [];
    private bool isDirty;
    private float waveTime;

    public float WaveTime => waveTime;

    /// <summary>The open edges of a cell: a bit for each side without a spreading neighbour.</summary>
    public static int OpenEdges(Point position, IReadOnlySet<Point> cells)
    {
        var mask = 0;
        for (var i = 0; i < offsets.Length; i++)
            if (!cells.Contains(position + offsets[i]))
                mask |= 1 << i;
        return mask;
    }

    /// <summary>Reshapes one cell's meshes; false while the cell has no look to reshape yet.</summary>
    public bool UpdateEntity(BoardPosition position, Renderable renderable)
    {
        if (renderable.SceneObject is not { } look)
            return false;
        var mask = OpenEdges(position.Position, cellPoints);
        // A new piece's look is still hidden until the board places it; only meshes switched off themselves are skipped.
        look.CollectInChildren(meshes, includeInactive: true);
        foreach (var mesh in meshes)
            if (mesh.SceneObject.ActiveSelf)
                mesh.BuildMesh(mask);
        meshes.Clear();
        return true;
    }

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Spreadable>().Add<EntityReference>();

    protected override void LogicInitialize(World logicWorld) => cellPoints = [];

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        cellPoints.Add(logicEntity.Require<BoardPosition>().Position);
        isDirty = true;
    }

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        cellPoints.Remove(logicEntity.Require<BoardPosition>().Position);
        isDirty = true;
    }

    protected override void LogicWorldCleared()
    {
        cellPoints.Clear();
        isDirty = true;
    }

    protected override void VisualStep(float dt)
    {
        if (LogicEntities.Count == 0)
            return;
        var world2Board = boardScale?.WorldToLocal ?? Matrix4x4.Identity;
        foreach (var shared in (ReadOnlySpan<Material?>)[material, highlightMaterial])
        {
            shared?.Values.Set(WaveTimeProperty, waveTime);
            shared?.Values.Set(World2BoardProperty, world2Board);
        }
        waveTime += scrollSpeed * dt;
        if (!isDirty)
            return;
        // A cell whose look is made only at the visual world's next update is shaped then.
        isDirty = false;
        foreach (var entity in LogicEntities)
            if (
                entity.Require<EntityReference>().Reference?.GetComponent<Renderable>() is not { } renderable
                || !UpdateEntity(entity.Require<BoardPosition>(), renderable)
            )
                isDirty = true;
    }
}
