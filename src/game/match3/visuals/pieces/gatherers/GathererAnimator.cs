/*
 * Keeps one GathererPiece for each gatherer entity and lets it animate what that gatherer takes
 * in. The GatheredEntity event adds a PieceOrder, staggers it with those still in the list and
 * starts a GatherPiece fiber on the event runner. The fiber waits for the piece's own visual to
 * go, flies a new copy along an arc and tells the gatherer of the start and the arrival, which
 * other visuals listen for. An order leaves the list when its fiber exits.
 */
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>
/// Flies a copy of each piece that a gatherer takes in from the piece's cell into the gatherer, ordered and staggered
/// like the flights to the goal bar.
/// </summary>
[Authored]
public sealed class GathererAnimator : VisualSystem
{
    private Curve? movementCurve = null;

    private float duration = 0.5f;

    /// <summary>A flight longer than this takes longer in proportion.</summary>
    private float addToDurationOverDistanceThreshold = 300;

    private float downwardsMovement = 0;

    private float startScaleMultiplier = 1;

    private float endScaleMultiplier = 0.5f;

    /// <summary>Past this point of the flight the copy has vanished into the gatherer.</summary>
    private float zeroScaleAtNormalizedProgression = 1;

    private EntityTemplateDatabase? entityTemplateDatabase = null;

    [NotAuthored]
    private readonly List<GathererPiece> gathererPieces = [];

    [NotAuthored]
    private IEntityTemplateDatabase? database;

    /// <summary>
    /// Looked up on first use and then kept; an authored database wins over the one from the
    /// resources.
    /// </summary>
    private IEntityTemplateDatabase Database =>
        database ??=
            entityTemplateDatabase ?? Resources.Require<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);

    /// <summary>How long a flight over this distance takes, before its stagger.</summary>
    public static float FlightTime(float baseDuration, float threshold, float distance) =>
        threshold > 0 && distance > threshold ? baseDuration * (distance / threshold) : baseDuration;

    protected override void SetLogicComponentTypes(ComponentList components) => components.Add<Gatherer>();

    protected override void LogicEntityAdded(Entity logicEntity) =>
        gathererPieces.Add(new GathererPiece(this, logicEntity.Require<Gatherer>()));

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        var gatherer = logicEntity.Require<Gatherer>();
        if (gathererPieces.Find(piece => piece.Gatherer == gatherer) is not { } found)
            return;
        found.Kill();
        gathererPieces.Remove(found);
    }

    protected override void LogicWorldCleared()
    {
        foreach (var piece in gathererPieces)
            piece.Kill();
        gathererPieces.Clear();
    }

    /// <summary>One gatherer on the board, and the flights into it.</summary>
    public sealed class GathererPiece
    {
        private readonly GathererAnimator animator;
        private readonly List<PieceOrder> pieceOrders = [];
        private IVisualGatherer? visualGatherer;
        private Transform2d? transform2D;
        /// <summary>
        /// Set once the gatherer's visual entity has been found; the search is not repeated after
        /// that, even if the entity had no transform or look.
        /// </summary>
        private bool looked;

        public GathererPiece(GathererAnimator animator, Gatherer gatherer)
        {
            this.animator = animator;
            Gatherer = gatherer;
            gatherer.GatheredEntity += OnEntityGathered;
        }

        public Gatherer Gatherer { get; }

        /// <summary>
        /// Stops new flights only; fibers already started are not ended here.
        /// </summary>
        public void Kill() => Gatherer.GatheredEntity -= OnEntityGathered;

        public Vector3 GetLocalEndPositon() => new(transform2D?.Position ?? Vector2.Zero, 0);

        // The gatherer's look may only exist once the board has shown it, after it joined the rules.
        private void FindLook()
        {
            if (looked || Gatherer.Entity.GetComponent<EntityReference>()?.Reference is not { } visual)
                return;
            looked = true;
            transform2D = visual.GetComponent<Transform2d>();
            visualGatherer = visual.GetComponent<Renderable>()?.SceneObject?.Get<IVisualGatherer>();
        }

        private void OnEntityGathered(Entity entity)
        {
            FindLook();
            // Start position and scale come from the piece's visual, so without a visual,
            // renderable or transform there is no flight, and the fiber's two calls on the
            // gatherer are not made.
            if (
                entity.GetComponent<EntityReference>()?.Reference is not { } visualPiece
                || visualPiece.GetComponent<Renderable>() is null
                || visualPiece.GetComponent<Transform2d>() is not { } placement
            )
                return;
            // A gatherer without a look lets the pieces fly, to the position of its own transform.
            if (visualGatherer is { } look && !look.ShouldAnimateToGatherer())
                return;
            var end = visualGatherer?.GetEndPositon() ?? GetLocalEndPositon();
            var order = new PieceOrder
            {
                StartPosition = placement.Position,
                EndPosition = new Vector2(end.X, end.Y),
                LogicStep = animator.EventRunner.LogicStep,
                BatchIndex = 0,
            };
            pieceOrders.Add(order);
            // The new order must be in the list first, so that it is ranked together with the
            // flights still under way.
            PieceOrder.RankAndStagger(pieceOrders);
            // Colour, scale and start position are read now because the fiber makes the copy only
            // after the piece's visual has been removed.
            Colorable.ColorType? color = entity.GetComponent<Colorable>()?.Color;
            animator.EventRunner.Run(GatherPiece(visualPiece, color, placement.Scale, order));
        }

        private IEnumerator GatherPiece(Entity visualPiece, Colorable.ColorType? color, Vector2 scale, PieceOrder order)
        {
            // Holds the copy back until the board has removed the original, so the two are not
            // shown together.
            while (!visualPiece.IsRemoved)
                yield return null;
            var copy = CreateGatheredVisualEntity(order.StartPosition, scale, color);
            // Registered before the next wait, so a flight cut short also gives up its place in
            // the ranking and takes its copy along.
            yield return new Fiber.OnExit(() =>
            {
                pieceOrders.Remove(order);
                if (copy is { IsRemoved: false })
                    copy.Remove();
            });
            // With no template there is no copy, but the fiber still runs its full time so that
            // listeners hear of the start and the arrival.
            if (copy is not null)
            {
                order.Renderable = copy.Require<Renderable>();
                order.Renderable.SortingOrder = order.Order;
            }
            yield return null;

            var (start, end) = (order.StartPosition, order.EndPosition);
            var (from, to) = (scale * animator.startScaleMultiplier, scale * animator.endScaleMultiplier);
            // The delay lengthens the flight rather than holding back its start. With the default
            // fields a distance of 600 takes 0.5 * (600 / 300) = 1 plus the delay, and one of 300
            // or less takes 0.5 plus the delay.
            var time =
                FlightTime(animator.duration, animator.addToDurationOverDistanceThreshold, Vector2.Distance(start, end))
                + order.Delay;
            var placement = copy?.GetComponent<Transform2d>();
            Gatherer.InvokeStartedGathering();
            yield return FiberAnimation.Animate(
                time,
                animator.movementCurve,
                t =>
                {
                    if (placement is null)
                        return;
                    placement.Position = CurveSampling.Arc(start, end, t, animator.downwardsMovement);
                    // With the default multipliers a copy is at 0.75 of its scale when t is 0.5. A
                    // threshold of 0.8 would hide it as soon as t passes 0.8.
                    placement.Scale =
                        t > animator.zeroScaleAtNormalizedProgression ? Vector2.Zero : Vector2.Lerp(from, to, t);
                }
            );
            Gatherer.InvokeOnHitted();
        }

        /// <summary>
        /// Builds the flying copy from the goal type's template, or returns null if the database
        /// has none.
        /// </summary>
        private Entity? CreateGatheredVisualEntity(Vector2 start, Vector2 scale, Colorable.ColorType? color)
        {
            var type = Gatherer.GoalType;
            if (animator.Database.FindTemplate(type.Id) is not { } template)
                return null;
            var copy = animator.VisualWorld.CreateEntity();
            template.AddToEntity(copy);
            // The goal type's data is laid over the template's components, so the template has to
            // be added first.
            copy.DeserializeComponentsFromJson(type.Data, nonTemplateComponentsAllowed: false);
            var placement = copy.AddComponent<Transform2d>();
            placement.Position = start;
            placement.Scale = scale;
            var renderable = copy.AddComponent<Renderable>();
            renderable.TemplateId = type.Id ?? "";
            renderable.Visible = true;
            renderable.InFront = true;
            // GatherPiece replaces this with the order's own value.
            renderable.SortingOrder = -2;
            renderable.OnlyUseSortingOrder = true;
            copy.AddComponent<CollectGoal>();
            copy.AddComponent<VisualDepth>().AdditionalDepth = -24;
            (copy.GetComponent<Health>() ?? copy.AddComponent<Health>()).Hitpoints = 1;
            CollectGoalAnimator.Colour(copy, color);
            // No cell lies at this position, so the copy cannot pass for a piece standing on the
            // board.
            copy.GetComponent<BoardPosition>()?.Position = new Point(int.MaxValue, int.MaxValue);
            return copy;
        }
    }
}
