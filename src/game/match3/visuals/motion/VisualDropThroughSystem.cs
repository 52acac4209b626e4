/*
 * Links falling pieces to the blockers they pass, using two tables keyed by visual entity.
 * VisualEntityAdded either hooks a piece's fall events or records a blocker; the start of a fall
 * records the piece and landing removes it. A blocker sways either when a fall begins directly
 * below it or when VisualStep finds a falling piece just above it. Initialize has to supply the
 * gravity system first, because without it no fall is recorded.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Draws pieces behind the blockers that they drop through, and has those blockers sway as they pass.</summary>
public sealed class VisualDropThroughSystem : VisualSystem
{
    private readonly Dictionary<Entity, VisualDropThroughBlocker> dropThroughPieces = [];
    private readonly Dictionary<Entity, BlastVisualGravitySystem.FallingPiece> fallingPieces = [];
    private BlastVisualGravitySystem? visualGravitySystem;
    private TeleportLocationSystem? teleporterSystem;
    private CellLookupSystem? cellLookupSystem;

    public void Initialize(BlastVisualGravitySystem? visualBlastGravitySystem)
    {
        visualGravitySystem = visualBlastGravitySystem;
        teleporterSystem = LogicWorld.GetSystem<TeleportLocationSystem>();
        cellLookupSystem = LogicWorld.GetSystem<CellLookupSystem>();
    }

    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Transform2d>().Add<Renderable>();

    protected override void VisualEntityAdded(Entity visualEntity)
    {
        if (
            visualEntity.Require<Renderable>().SceneObject is not { } look
            || visualEntity.GetComponent<EntityReference>()?.Reference?.GetComponent<BoardPosition>() is not { } cell
        )
            return;
        // Anything that can land is treated as a piece, so it is not registered as a blocker even
        // if its look has that component.
        if (visualEntity.GetComponent<GravityLandable>() is { } landable)
        {
            landable.FallBegan += () => OnPieceFallBegan(visualEntity);
            landable.Landed += () => OnPieceFallEnded(visualEntity);
        }
        else if (look.Get<VisualDropThroughBlocker>() is { } blocker)
        {
            blocker.Transform2d = visualEntity.Require<Transform2d>();
            // Read once on entry; the column test in VisualStep and the lookup in
            // GetDropthroughAbove both rely on it.
            blocker.BoardPosition = cell.Position;
            dropThroughPieces[visualEntity] = blocker;
        }
    }

    protected override void VisualEntityRemoved(Entity visualEntity)
    {
        dropThroughPieces.Remove(visualEntity);
        fallingPieces.Remove(visualEntity);
    }

    protected override void VisualStep(float dt)
    {
        foreach (var piece in fallingPieces.Values)
        foreach (var blocker in dropThroughPieces.Values)
        {
            if (blocker.BoardPosition.X != piece.BoardPosition.X)
                continue;
            // Repeated on each step for pieces sharing a blocker's column, so a change to these
            // flags during the fall does not last.
            SendBack(piece);
            var above = piece.Transform2d.Position - blocker.Transform2d.Position;
            // Only a piece exactly in line and less than one SCALE above the blocker sets it
            // swaying. At an offset of 0 or of a full SCALE nothing starts.
            if (above is { X: 0, Y: > 0 and < CameraSystem.SCALE } && !blocker.IsPlayingDropthroughAnimation)
                blocker.StartDropThroughMovement();
        }
    }

    private static void SendBack(BlastVisualGravitySystem.FallingPiece piece) =>
        (piece.Renderable.InFront, piece.Renderable.InBack) = (false, true);

    private void OnPieceFallBegan(Entity entity)
    {
        if (visualGravitySystem?.GetFallingPiece(entity) is not { } piece)
            return;
        SendBack(piece);
        fallingPieces[entity] = piece;
        if (GetDropthroughAbove(piece.BoardPosition.Position) is not { } blocker)
            return;
        // The first fall is only the board settling after it was built.
        if (blocker.IsInitialized)
            blocker.StartDropThroughMovement();
        // Set after the test, so the first fall only arms the blocker and the second one makes it
        // sway.
        blocker.IsInitialized = true;
    }

    private void OnPieceFallEnded(Entity entity)
    {
        // Remove also hands back the piece, so a landing without a recorded fall changes nothing.
        if (fallingPieces.Remove(entity, out var piece))
            piece.Renderable.InBack = false;
    }

    private VisualDropThroughBlocker? GetDropthroughAbove(Point position)
    {
        // A piece that begins to fall right under a blocker counts as having come through it,
        // unless the blocker's own cell is a teleport or a teleport target. A missing system
        // counts as no teleport.
        foreach (var blocker in dropThroughPieces.Values)
            if (blocker.BoardPosition == position + Point.Up)
                return IsTeleportAbove(position) ? null : blocker;
        return null;
    }

    private bool IsTeleportAbove(Point position) =>
        teleporterSystem?.IsPointATeleportTarget(position + Point.Up) == true
        || cellLookupSystem?.TryGetCellAtPosition(position + Point.Up)?.FindComponentInCell<Teleport>() is not null;
}
