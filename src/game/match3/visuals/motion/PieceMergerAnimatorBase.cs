/*
 * Turns merge events of the logic into flights of visual pieces. Logic entities are watched for a
 * PieceMerger or ComboPieceMerger, whose EntityMerged event leads to PieceMerged, which finds the
 * two visuals and runs AnimatePiece. A subclass attaches OnMergeStarted to its merger systems in
 * ListenToPieceMergerSystem and detaches it in OnDestory. The one curve sets both the flight's
 * length and the logic time added for it, so the two stay equal when it is changed.
 */
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Flies the members of a merging group into the tapped piece, and holds the rest of the turn back meanwhile.</summary>
[Authored]
public abstract class PieceMergerAnimatorBase : VisualSystem
{
    private const int OutlineBatch = 4;
    private const float FlightLead = 10;

    public Curve curve = Curve.Empty;

    public SceneObject outlineTemplate = null!;

    [NotAuthored]
    private SceneObjectPool pool = null!;

    protected abstract void ListenToPieceMergerSystem(World logicWorld);

    protected abstract void OnDestory();

    protected void OnMergeStarted() => EventRunner.IncrementLogicTime(curve.Duration());

    protected void OnMergeFinished() => EventRunner.IncrementLogicTime(-curve.Duration());

    protected virtual IEnumerator AnimatePiece(Entity e, Entity target)
    {
        // The target's position is read once, here, so the flight does not follow a target that
        // moves later.
        if (
            e.GetComponent<Renderable>() is not { } renderable
            || e.GetComponent<Transform2d>() is not { } placement
            || target.GetComponent<Transform2d>() is not { Position: var to }
        )
            yield break;
        // BlastVisualGravitySystem asks for Gravity on its visuals, so a piece without it drops
        // out of that system, which would otherwise go on writing Position during the flight.
        e.RemoveComponent<Gravity>();
        var from = placement.Position;
        SceneObject? outline = null;
        // Registered before there is an outline: the lambda reads the variable when the fiber
        // ends, so it gets the outline attached by then, or null if there was none.
        yield return new Fiber.OnExit(() => pool.Destroy(outline));
        renderable.InFront = true;
        yield return FiberAnimation.Animate(
            curve.Duration(),
            curve,
            t =>
            {
                // Without a look the frame is skipped, position included; once one appears, the
                // piece joins the path at the current t and gets its single outline.
                if (renderable.SceneObject is not { } look)
                    return;
                outline ??= AttachOutline(look);
                placement.Position = Vector2.Lerp(from, to, t);
                // The render system puts it back at its sorted depth every frame.
                look.Transform.Position -= new Vector3(0, 0, FlightLead);
            }
        );
    }

    protected override void SetLogicComponentTypes(ComponentList components) => components.Add<EntityReference>();

    protected override void LogicInitialize(World logicWorld)
    {
        ListenToPieceMergerSystem(logicWorld);
        pool = new SceneObjectPool(outlineTemplate, OutlineBatch);
    }

    protected override void LogicDestroy()
    {
        OnDestory();
        pool?.Destroy();
    }

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        // An entity is heard through one merger, PieceMerger first. Removal can still detach both
        // handlers, as taking off one that was not attached does nothing.
        if (logicEntity.GetComponent<PieceMerger>() is { } merger)
            merger.EntityMerged += OnPieceMergerMerged;
        else
            logicEntity.GetComponent<ComboPieceMerger>()?.EntityMerged += OnComboPieceMergerMerged;
    }

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        logicEntity.GetComponent<PieceMerger>()?.EntityMerged -= OnPieceMergerMerged;
        logicEntity.GetComponent<ComboPieceMerger>()?.EntityMerged -= OnComboPieceMergerMerged;
    }

    private void OnPieceMergerMerged(PieceMerger pieceMerger, Entity entity) => PieceMerged(pieceMerger.Entity, entity);

    private void OnComboPieceMergerMerged(ComboPieceMerger comboPieceMerger, Entity entity) =>
        PieceMerged(comboPieceMerger.Entity, entity);

    private void PieceMerged(Entity mergedPiece, Entity member)
    {
        if (
            member.GetComponent<EntityReference>()?.Reference is { } flyer
            && mergedPiece.GetComponent<EntityReference>()?.Reference is { } target
        )
            Run(AnimatePiece(flyer, target));
    }

    private SceneObject AttachOutline(SceneObject look)
    {
        var outline = pool.Instantiate();
        outline.Transform.SetParent(look.Transform, keepWorld: false);
        outline.Transform.LocalPosition = Vector3.Zero;
        outline.SetLayerRecursively(look.Layer);
        return outline;
    }
}
