/*
 * Replaces all edge entities whenever the set of cells changes: the old ones are removed, then one
 * is made for each empty point among the eight neighbours of a cell. Each edge picks its look from
 * a mask of the cells around it.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Frames the board with an entity on every empty point that touches a cell.</summary>
[Authored]
public sealed class BoardEdgeCellSystem : BoardShapeSystem
{
    public string templateId = "BoardEdge";

    public string goldTemplateId = "BoardEdgeGold";

    [NotAuthored]
    private readonly List<Entity> createdCellEdges = [];

    protected override void LogicStep(float dt) => RebuildIfDirty();

    protected override void Rebuild()
    {
        foreach (var edge in createdCellEdges)
            edge.Remove();
        createdCellEdges.Clear();
        var around = cellPoints.SelectMany(cell => directions.Select(direction => cell + direction));
        // Except also drops repeats, so a point next to several cells gets a single edge.
        createdCellEdges.AddRange(around.Except(cellPoints).Select(CreateEdgeEntity));
    }

    private Entity CreateEdgeEntity(Point location)
    {
        var edge = VisualWorld.CreateEntity();
        var renderable = edge.AddComponent<Renderable>();
        renderable.TemplateId = LevelType == BonusLevel.BonusLevelType ? goldTemplateId : templateId;
        // The mask goes onto the scene object, so it is set from this event and again if the
        // object changes.
        renderable.SceneObjectChanged += changed =>
            changed.SceneObject?.GetInChildren<VisualEdge>()?.Mask = MaskAt(location);
        renderable.Visible = true;
        renderable.HorizontalOrder = 1;
        edge.AddComponent<Transform2d>().Position = CameraSystem.LogicToVisual(location);
        return edge;
    }

    /// <summary>
    /// One bit per direction index: cells to the right (0) and below (2) give 1 + 4 = 5.
    /// </summary>
    private int MaskAt(Point location) =>
        Enumerable.Range(0, directions.Length).Where(i => IsTileAtDirection(location, i)).Sum(i => 1 << i);
}
