/*
 * Builds the visual twin of a logic piece, links the two entities to each other, and plays the
 * twin's appearance and end as sequences on the event runner. PieceCreated starts this and listens
 * to the piece for removal or lost health. Whichever ends the piece first goes through QueueKill
 * to Kill, which lets the subclass animate the end and then removes the twin, so a twin can
 * outlive its piece.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

// The life of a piece's visual entity, from the logic event that makes it to the end of its last animation.
public abstract partial class VisualLevelSimulationBase
{
    /// <summary>How long a piece stays under the blocker that spreads over it.</summary>
    private const float OvertakenDelay = 1;

    /// <summary>
    /// Must already hold the piece when its Removed event fires, since OnRemoved compares the two
    /// just then.
    /// </summary>
    protected Entity? entityJustRemovedBySpreadable;

    /// <summary>
    /// Does not create the look or listen for the piece's end; PieceCreated adds both afterwards.
    /// </summary>
    public Entity CreateAndGetVisualEntityFromLogicEntity(Entity piece)
    {
        var visual = VisualWorld.CreateEntity();
        visual.AddComponent<EntityReference>().Reference = piece;
        (piece.GetComponent<EntityReference>() ?? piece.AddComponent<EntityReference>()).Reference = visual;
        visual.AddComponent<Transform2d>().Position = CameraSystem.LogicToVisual(
            piece.GetComponent<BoardPosition>()?.Position ?? Point.Zero
        );
        var renderable = visual.AddComponent<Renderable>();
        renderable.TemplateId = piece.Require<Identifiable>().Id;
        renderable.Layer = piece.GetComponent<CellLayer>()?.Layer ?? 0;
        AfterVisualEntityCreated(piece, visual);
        // Visible stays false until the runner plays this, so a piece made late in a turn does not
        // show early.
        EventRunner.Run(ShowPiece(renderable));
        return visual;
    }

    protected abstract void AfterVisualEntityCreated(Entity logicEntity, Entity visualEntity);

    /// <param name="transform2D">Given when the piece was destroyed by damage.</param>
    protected abstract IEnumerator VisualEntityKilled(Entity visualEntity, Transform2d? transform2D, float delay);

    protected abstract bool CanVisualEntityBeKilled(Entity visualEntity);

    private static IEnumerator ShowPiece(Renderable renderable)
    {
        renderable.Visible = true;
        yield break;
    }

    private void PieceCreated(Entity piece)
    {
        if (stopIncomingVisualChanges || piece.HasComponent<Cell>())
            return;
        var visual = CreateAndGetVisualEntityFromLogicEntity(piece);
        var renderable = visual.Require<Renderable>();
        var placement = visual.Require<Transform2d>();
        var health = piece.GetComponent<Health>();
        piece.Removed += OnRemoved;
        health?.HealthChanged += OnHealthChanged;
        Render.CreateInstance(visual);
        renderable.Transform?.LocalPosition = placement.Position.WithZ(0);
        renderable.SceneObject?.SetActive(false);

        void OnRemoved(Entity removed)
        {
            var overtaken = removed == entityJustRemovedBySpreadable;
            // At the same spot ComparePlaces puts the lower order behind, so -1 sinks the piece
            // under one with the default 0.
            if (overtaken)
                renderable.SortingOrder = -1;
            QueueKill(null, overtaken ? OvertakenDelay : 0);
        }

        void OnHealthChanged(Health changed)
        {
            if (changed.Hitpoints < 1)
                QueueKill(placement, 0);
        }

        void QueueKill(Transform2d? blastCentre, float delay)
        {
            // Both handlers go together, so a piece that dies of damage and is then removed is
            // killed only once.
            piece.Removed -= OnRemoved;
            health?.HealthChanged -= OnHealthChanged;
            // Without its link, a goal's flight or another system has taken the entity over.
            if (blastCentre is null && !visual.HasComponent<EntityReference>())
                return;
            visual.RemoveComponent<EntityReference>();
            EventRunner.Run(Kill(visual, blastCentre, delay));
        }
    }

    private IEnumerator Kill(Entity visual, Transform2d? transform2D, float delay)
    {
        if (stopIncomingVisualChanges)
            yield break;
        // Asks again each time the runner resumes it; editor mode skips the wait, as Step does not
        // advance the runner there.
        while (!editorMode && !CanVisualEntityBeKilled(visual))
            yield return null;
        yield return VisualEntityKilled(visual, transform2D, delay);
        visual.Remove();
    }
}
