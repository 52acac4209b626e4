using ECS;
using Match3.Logic;

namespace Match3.Visuals;

// One goal's slot, and the flights into it.
public partial class CollectGoalAnimator
{
    /// <summary>A goal's place in the bar: its slot component, its picture and the count shown.</summary>
    public class Slot
    {
        private CollectGoal collectGoal = null!;
        private Entity? visualEntity;
        private CollectGoalSlot slot = null!;
        private CollectGoalAnimator collectGoalAnimator = null!;
        private int layer;

        protected int currentAmount;

        public CollectGoalSlot CollectSlot => slot;

        public CollectGoal Goal => collectGoal;

        public Entity? VisualEntity => visualEntity;

        public int Layer => layer;

        protected CollectGoalAnimator Animator => collectGoalAnimator;

        private EventRunner? EventRunner => collectGoalAnimator.EventRunner;

        internal void Bind(CollectGoalAnimator owner, CollectGoal goal, CollectGoalSlot slotComponent)
        {
            collectGoalAnimator = owner;
            collectGoal = goal;
            slot = slotComponent;
            layer = owner.SceneObject.Layer;
            goal.GoalChanged += GoalChanged;
            goal.GoalCollected += GoalCollected;
            visualEntity = owner.CreateGoalPicture(goal, this, slot.VisualCollectGoalParent, null);
        }

        internal void Unbind()
        {
            collectGoal.GoalChanged -= GoalChanged;
            collectGoal.GoalCollected -= GoalCollected;
            if (visualEntity is { IsRemoved: false })
                visualEntity.Remove();
            if (slot.IsAlive())
                slot.SceneObject.Destroy();
        }

        public void Parent(Transform parent)
        {
            slot.Transform.SetParent(parent, keepWorld: false);
            visualEntity?.GetComponent<Renderable>()?.Transform?.LocalPosition = Vector3.Zero;
        }

        public void UpdateGoalImage() =>
            visualEntity?.GetComponent<Renderable>()?.SceneObject?.Get<VisualCollectGoalImage>()?.Initialize();

        /// <summary>Fits the picture into the slot, centred on what it draws rather than on its origin.</summary>
        public void Align()
        {
            if (visualEntity?.GetComponent<Renderable>() is not { SceneObject: { } look } renderable)
                return;
            look.Transform.LocalScale = Vector3.One;
            GetCenteredPositionAndScale(look, out var position, out var scale);
            var placement = visualEntity.Require<Transform2d>();
            placement.Position = position;
            placement.Scale = scale;
            renderable.InBack = true;
            RenderSystem.AlignEntity(visualEntity);
        }

        /// <summary>The offset and scale that centre what the object draws in the slot, in the slot's space.</summary>
        public void GetCenteredPositionAndScale(SceneObject sceneObject, out Vector2 position, out Vector2 scale)
        {
            var size = slot.SceneObject.Get<CorvaneModules.BriskUi.UIElement>()?.Size ?? Vector2.One;
            if (!BoundsHelper.TryGetRendererBounds(sceneObject, out var bounds))
            {
                position = Vector2.Zero;
                scale = Vector2.One;
                return;
            }
            // Measured in the slot's own units, whatever scale the screen gives the bar.
            var space = slot.Transform;
            var drawn = space.InverseTransformVector(bounds.Size);
            var centre = space.InverseTransformPoint(bounds.Center);
            var origin = space.InverseTransformPoint(sceneObject.Transform.Position);
            var width = Math.Abs(drawn.X);
            var height = Math.Abs(drawn.Y);
            var k = width <= 0 || height <= 0 ? 1 : Math.Min(size.X / width, size.Y / height);
            var offset = (origin - centre) * k;
            position = new Vector2(offset.X, offset.Y);
            scale = new Vector2(k, k);
        }

        /// <summary>Makes a picture of this slot's goal under the parent, in the given colour.</summary>
        public Entity? CreateVisualEntityFromCollectGoal(
            CollectGoal goal,
            Transform? parent,
            Colorable.ColorType? color
        ) => collectGoalAnimator.CreateGoalPicture(goal, this, parent, color);

        public virtual void UpdateGoalAmount(int amount, bool force)
        {
            slot.StartHit();
            // A late copy that carries a higher count than the one shown does not raise it again.
            if (force || amount <= currentAmount)
            {
                currentAmount = amount;
                slot.UpdateUI(amount);
            }
        }

        /// <summary>
        /// Hands out the counts that the pending flights of each goal show, highest to the first ranked and what the
        /// goal has left now to the last. Counted down from the highest count still pending, as a first-ranked copy
        /// left in the air holds it after the copies ranked below it have landed and gone, the last flights carried
        /// more than was left, and the count stopped above it for good, showing pieces left in a level that was won.
        /// </summary>
        public virtual void CalculatePieceOrder()
        {
            var orders = collectGoalAnimator.collectedPieceOrders;
            CollectGoal? group = null;
            var amount = 0;
            for (var i = orders.Count - 1; i >= 0; i--)
            {
                var order = orders[i];
                if (order.CollectGoal != group)
                {
                    group = order.CollectGoal;
                    amount = group.AmountLeft;
                }
                order.AmountLeft = amount++;
            }
        }

        protected virtual void GoalChanged(CollectGoal goal)
        {
            var amount = goal.AmountLeft;
            if (!goal.IsInfiniteGoal)
                Run(EventRunner.Once(() => UpdateGoalAmount(amount, force: true)));
        }

        private void Run(IEnumerator routine)
        {
            if (EventRunner is { } runner)
                runner.Run(routine);
            else
                while (routine.MoveNext()) { }
        }

        private void GoalCollected(CollectGoal goal, Entity collected)
        {
            if (
                collected.GetComponent<EntityReference>()?.Reference is not { } visualPiece
                || visualPiece.GetComponent<Renderable>() is not { } pieceLook
            )
                return;
            var space = slot.AnimatingCollectGoalParent;
            var end = Vector2.Zero;
            var start = Vector2.Zero;
            var startScale = Vector2.One;
            if (pieceLook.SceneObject is { } look)
            {
                GetCenteredPositionAndScale(look, out end, out _);
                start = ToSlot(look.Transform.Position);
                var world = look.Transform.WorldScale / space.WorldScale;
                startScale = new Vector2(world.X, world.Y);
            }
            var order = new CollectedPieceOrder
            {
                StartPosition = start,
                EndPosition = end,
                LogicStep = EventRunner?.LogicStep ?? 0,
                CollectGoal = goal,
                AmountLeft = goal.AmountLeft,
                BatchIndex = 0,
            };
            collectGoalAnimator.collectedPieceOrders.Add(order);
            collectGoalAnimator.RankOrders();
            CalculatePieceOrder();
            Colorable.ColorType? color = collected.GetComponent<Colorable>()?.Color;
            Run(Fly(visualPiece, color, startScale, order));
        }

        private Vector2 ToSlot(Vector3 world)
        {
            var local = slot.AnimatingCollectGoalParent.InverseTransformPoint(world);
            return new Vector2(local.X, local.Y);
        }

        private IEnumerator Fly(
            Entity visualPiece,
            Colorable.ColorType? color,
            Vector2 startScale,
            CollectedPieceOrder order
        )
        {
            // The piece plays its own end first; the copy sets off from wherever that leaves it.
            while (!visualPiece.IsRemoved)
            {
                if (visualPiece.GetComponent<Renderable>()?.SceneObject is { } look)
                    order.StartPosition = ToSlot(look.Transform.Position);
                yield return null;
            }

            Fiber? custom = null;
            VisualAnimator? animator = null;
            var copy = CreateVisualEntityFromCollectGoal(collectGoal, slot.AnimatingCollectGoalParent, color);
            yield return new Fiber.OnExit(() =>
            {
                custom?.Terminate();
                collectGoalAnimator.collectedPieceOrders.Remove(order);
                if (copy is { IsRemoved: false })
                    copy.Remove();
            });
            if (copy is not null)
            {
                var placement = copy.Require<Transform2d>();
                var renderable = copy.Require<Renderable>();
                renderable.SceneObjectChanged += Launch;
                // The copy's look scale is taken over when it appears; its start scale is set after that.
                renderable.SortingOrder = order.Order;
                order.Renderable = renderable;

                void Launch(Renderable shown)
                {
                    if (shown.SceneObject is not { } look)
                        return;
                    shown.SceneObjectChanged -= Launch;
                    placement.Position = order.StartPosition;
                    placement.Scale = startScale;
                    RenderSystem.AlignEntity(copy);
                    animator = look.Get<VisualAnimator>() ?? collectGoalAnimator.defaultCollectAnimator;
                    if (animator is null)
                        return;
                    custom = new Fiber(FiberBucket.Manual);
                    custom.Start(animator.Animate(Describe(placement, startScale, order)));
                    custom.Step();
                }

                placement.Position = order.StartPosition;
                placement.Scale = startScale;
                yield return null;

                if (custom is not null)
                    while (custom.Step())
                        yield return null;
                else if (copy.GetComponent<Renderable>()?.SceneObject is not null)
                    yield return PlainFlight(placement, startScale, order);
            }

            UpdateGoalAmount(order.AmountLeft, force: false);
            if (animator is not null)
                yield return animator.WaitWithRemoval();
        }

        private AnimationData Describe(Transform2d placement, Vector2 startScale, PieceOrder order) =>
            new()
            {
                visualEntity = visualEntity!,
                transform2D = placement,
                startPosition = order.StartPosition,
                endPosition = order.EndPosition,
                startScale = startScale,
                endScale = visualEntity?.GetComponent<Transform2d>()?.Scale ?? Vector2.One,
                delay = order.Delay,
                batchIndex = order.BatchIndex,
                slot = slot,
            };

        private IEnumerator PlainFlight(Transform2d placement, Vector2 startScale, PieceOrder order)
        {
            var curve = collectGoalAnimator.movementCurve;
            var length = curve.Duration();
            var start = order.StartPosition;
            var end = order.EndPosition;
            var rise = collectGoalAnimator.downwardsMovement;
            var image = visualEntity?.GetComponent<Transform2d>();
            // A later copy of a batch takes longer over the same path, rather than setting off later.
            return FiberAnimation.Animate(
                length + order.Delay,
                t =>
                {
                    var p = curve.ValueAt(t * length, t);
                    placement.Position = CurveSampling.Arc(start, end, p, rise);
                    placement.Scale = Vector2.Lerp(startScale, image?.Scale ?? Vector2.One, p);
                }
            );
        }
    }
}
