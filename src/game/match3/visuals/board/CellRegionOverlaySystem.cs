/*
 * Builds one tinted mesh over the cells outside the active region and renews it in the visual step
 * after the region or the cells change. LogicInitialize subscribes to the region system and
 * LogicDestroy unsubscribes. EditorMode suspends all of this.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Shades the cells outside the region of the board that is in play, and lifts the shade while the board scrolls.</summary>
[Authored]
public sealed class CellRegionOverlaySystem : BoardMeshSystem
{
    public int numberOfVariations = 1;

    public float offset;

    public float zPos = 10;

    public Color tint = new(1, 1, 1, 0.7f);

    [NotAuthored]
    private RegionSystem? regionSystem;

    public VisualLevelSimulationBase? VisualLevelSimulation { get; set; }

    public bool EditorMode { get; set; }

    protected override string MeshName => "_CellBackground";

    protected override Vector3 MeshPosition => new(0, 0, zPos);

    protected override Vector3 BoardCenter => new(0, offset, -1);

    protected override Color TileColor => tint;

    /// <summary>
    /// The argument is not used, as DrawCell asks the region system for each cell at the rebuild.
    /// </summary>
    public void MarkDirty(Region? region) => isDirty = true;

    protected override void LogicInitialize(World logicWorld)
    {
        regionSystem = logicWorld.GetSystem<RegionSystem>();
        regionSystem?.RegionChanged += MarkDirty;
    }

    protected override void LogicDestroy()
    {
        regionSystem?.RegionChanged -= MarkDirty;
        regionSystem = null;
    }

    protected override void VisualStep(float dt)
    {
        // The dirty flag is left as it is, so a pending rebuild happens once the mode is switched
        // off.
        if (EditorMode)
            return;
        if (VisualLevelSimulation?.CameraScrolling == true)
        {
            // Needed to bring the shade back: the object is shown again only by Rebuild, which
            // runs only when dirty.
            isDirty = true;
            MeshObject?.SetActive(false);
            return;
        }
        RebuildIfDirty();
    }

    protected override void Rebuild()
    {
        ShowMeshObject();
        CreateMesh(new Vector2(CameraSystem.SCALE), BoardCenter);
    }

    /// <summary>Tiles the cells outside the active region; nothing on a board without regions.</summary>
    private void CreateMesh(Vector2 tileSize, Vector3 boardCenter)
    {
        if (regionSystem is not null)
            CreateEdge(tileSize, boardCenter);
    }

    protected override void DrawCell(Point p)
    {
        // A cell in play adds no quad, so a board wholly in play gives an empty mesh.
        if (regionSystem is null || regionSystem.IsInActiveRegion(p))
            return;
        DrawWorldUVQuadAtPosition(p, ColorIndex(p, numberOfVariations), numberOfVariations);
    }
}
