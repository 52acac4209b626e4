/*
 * Each update looks for the first selected entity among those with Swappable and BoardPosition and
 * hands it, or null, to SetCursor. One copy of the template serves as cursor for every selection:
 * it is made when first needed, then moved, shown and hidden.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Puts a cursor on the selected piece of a board whose pieces are swapped.</summary>
public sealed class SelectionVisualSystem : VisualSystem
{
    /// <summary>
    /// Multiplies the board root's scale: a root at 0.5 gives a cursor at 0.6.
    /// </summary>
    private const float CursorScale = 1.2f;

    [Authored]
    public SceneObject? cursorTemplate;

    private SceneObject? cursorInstance;
    private CameraSystem? cameraSystem;

    public SceneObject? Cursor => cursorInstance;

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<Swappable>().Add<BoardPosition>();

    protected override void LogicInitialize(World logicWorld) => cameraSystem = logicWorld.GetSystem<CameraSystem>();

    protected override void OnUpdate()
    {
        if (LogicWorld is null)
            return;
        SetCursor(LogicEntities.FirstOrDefault(piece => piece.Require<Swappable>().IsSelected()));
    }

    public void SetCursor(Entity? selection)
    {
        if (selection is null)
        {
            // Only hidden, so that the next selection can reuse it.
            cursorInstance?.SetActive(false);
            return;
        }
        if (cursorTemplate is null || cameraSystem is null)
            return;
        // True before the first selection, and again if the copy has been destroyed since.
        if (!cursorInstance.IsAlive())
        {
            cursorInstance = Template.Copy(cursorTemplate);
            cursorInstance.Transform.SetParent(Transform, keepWorld: false);
        }
        cursorInstance.SetActive(true);
        cursorInstance.SetLayerRecursively(SceneObject.Layer);
        // Set again at each update, so the cursor follows a piece whose board position changes
        // while it is selected.
        cursorInstance.Transform.Position = cameraSystem.LogicToWorld(selection.Require<BoardPosition>().Position);
        cursorInstance.Transform.LocalScale = (cameraSystem.Root?.LocalScale ?? Vector3.One) * CursorScale;
    }
}
