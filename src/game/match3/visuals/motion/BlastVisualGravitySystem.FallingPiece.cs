using ECS;
using Match3.Logic;

namespace Match3.Visuals;

public sealed partial class BlastVisualGravitySystem
{
    /// <summary>One piece's way down: the cells that it has yet to pass, and its speed.</summary>
    public sealed class FallingPiece
    {
        private const float TeleportOutDuration = 0.1f;

        private readonly BlastVisualGravitySystem system;
        private readonly Queue<Point> travelPoints = [];
        private readonly Fiber fiber = new(FiberBucket.Manual);
        private readonly Fiber squashFiber = new(FiberBucket.Manual);
        private float dt;
        private float speed;
        private bool isFalling;
        private bool startedFalling;

        // A piece that drops in from above shows only what has come through the top edge of its cell, so that the
        // refill does not hang in the air above the board; the shift is that of the part that shows.
        private float? entryEdge;
        private float entryShift;
        private Vector2 squeezedTo = Vector2.One;

        /// <param name="height">How many cells above its own the piece starts.</param>
        internal FallingPiece(BlastVisualGravitySystem system, BoardPosition boardPosition, Entity visual, int height)
        {
            this.system = system;
            BoardPosition = boardPosition;
            Transform2d = visual.Require<Transform2d>();
            Renderable = visual.Require<Renderable>();
            Landable = visual.GetComponent<GravityLandable>();
            startedFalling = height == 0;
            if (height > 0)
                entryEdge = CameraSystem.LogicToVisual(boardPosition.Position).Y + CameraSystem.SCALE_HALF;
            groundPosition = boardPosition.Position + Point.Up * height;
            Transform2d.Position = CameraSystem.LogicToVisual(GroundPosition);
            fiber.Start(FallingLogic(GroundPosition));
            boardPosition.PositionChanged += OnPositionChanged;
            system.Run(SetPosition(boardPosition.Position));
        }

        public BoardPosition BoardPosition { get; }

        public GravityLandable? Landable { get; }

        public Transform2d Transform2d { get; }

        public Renderable Renderable { get; }

        /// <summary>The shift that goes with the squash.</summary>
        public Vector2 Offset { get; private set; }

        private Point groundPosition;

        /// <summary>The cell that was queued last.</summary>
        public Point GroundPosition => groundPosition;

        public Point NextPoint => travelPoints.TryPeek(out var next) ? next : GroundPosition;

        public Point TargetPoint => GroundPosition;

        public bool IsFalling => isFalling || travelPoints.Count > 0;

        public void Destroy() => BoardPosition.PositionChanged -= OnPositionChanged;

        internal void Step(float seconds)
        {
            dt = seconds;
            UndoEntryShift();
            fiber.Step();
            squashFiber.Step();
            ShowWhatHasEntered();
        }

        private void UndoEntryShift()
        {
            Transform2d.Position -= new Vector2(0, entryShift);
            entryShift = 0;
        }

        /// <summary>Squeezes the piece into the part of it that lies below its entry edge, as though the rest were still behind it.</summary>
        private void ShowWhatHasEntered()
        {
            if (entryEdge is not { } edge || !startedFalling)
                return;
            var bottom = Transform2d.Position.Y - CameraSystem.SCALE_HALF;
            var shown = Math.Clamp((edge - bottom) / CameraSystem.SCALE, 0, 1);
            if (shown >= 1)
            {
                entryEdge = null;
                // A leg into another column may already have given the piece a scale of its own.
                if (Transform2d.Scale == squeezedTo)
                    Transform2d.Scale = Vector2.One;
                Renderable.Visible = true;
                return;
            }
            Renderable.Visible = shown > 0;
            entryShift = bottom + CameraSystem.SCALE_HALF * shown - Transform2d.Position.Y;
            Transform2d.Position += new Vector2(0, entryShift);
            Transform2d.Scale = squeezedTo = new Vector2(1, shown);
        }

        internal void ResetFalling()
        {
            if (entryEdge is not null && startedFalling)
                Renderable.Visible = true;
            entryEdge = null;
            entryShift = 0;
            travelPoints.Clear();
            groundPosition = BoardPosition.Position;
            Offset = default;
            speed = 0;
            // A shuffle may have caught the piece halfway through a teleport.
            Transform2d.Scale = Vector2.One;
            Transform2d.Position = CameraSystem.LogicToVisual(GroundPosition);
            fiber.Start(FallingLogic(GroundPosition));
        }

        private void OnPositionChanged(BoardPosition position, BoardPosition.PositionChangedType kind) =>
            system.Run(SetPosition(position.Position));

        private IEnumerator SetPosition(Point point)
        {
            groundPosition = point;
            travelPoints.Enqueue(point);
            startedFalling = true;
            Renderable.Visible = true;
            UndoEntryShift();
            ShowWhatHasEntered();
            yield break;
        }

        private IEnumerator FallingLogic(Point prevTarget)
        {
            // Since its creation it has been aligned with the cell where the whole turn leaves it.
            Transform2d.Position = CameraSystem.LogicToVisual(prevTarget);
            var hasHit = true;
            while (true)
            {
                while (travelPoints.Count > 0)
                {
                    if (!isFalling)
                        Landable?.InvokeFallBegan();
                    squashFiber.Terminate();
                    isFalling = Renderable.InFront = true;
                    hasHit = false;
                    var target = travelPoints.Dequeue();
                    if (target == prevTarget)
                        continue;
                    yield return target.X == prevTarget.X
                        ? Move(target)
                        : Teleport(prevTarget, target, Vector2.One, Vector2.One);
                    prevTarget = target;
                }
                Settle(CameraSystem.LogicToVisual(prevTarget).Y, ref hasHit);
                yield return null;
            }
        }

        private void Settle(float groundY, ref bool hasHit)
        {
            if (!startedFalling)
                Renderable.Visible = false;
            isFalling = Renderable.InFront = false;
            var position = Transform2d.Position with { Y = Fall() };
            if (position.Y < groundY)
            {
                speed = Math.Abs(speed) * system.restitution;
                position.Y = groundY;
                if (!hasHit)
                {
                    hasHit = true;
                    Transform2d.Position = position;
                    Landable?.InvokeLand();
                    squashFiber.Start(PlaySquashAnim());
                }
            }
            Transform2d.Position = position + Offset;
        }

        /// <summary>Gathers a frame's speed, and gives the height that it leads to.</summary>
        private float Fall()
        {
            speed = Math.Max(speed - system.gravity * dt, -system.maxSpeed);
            return Transform2d.Position.Y + dt * speed;
        }

        private IEnumerator Move(Point target)
        {
            var goal = CameraSystem.LogicToVisual(target);
            while (true)
            {
                Transform2d.Position = goal with { Y = Fall() };
                if (Transform2d.Position.Y < goal.Y)
                    yield break;
                yield return null;
            }
        }

        /// <summary>A leg that changes column: the piece sinks into the entrance and rises out of the exit.</summary>
        /// <param name="scaleA">The piece's scale as it enters, which the sinking flattens.</param>
        /// <param name="scaleB">Its scale once it is out.</param>
        private IEnumerator Teleport(Point locationA, Point locationB, Vector2 scaleA, Vector2 scaleB)
        {
            var duration = Math.Min(system.teleportDurationScale / Math.Max(-speed, 1), system.teleportMaxDuration);
            var travel = system.teleportEntryExitMovementAmount * CameraSystem.SCALE;
            system.PieceTeleportingInAt?.Invoke(locationA);
            yield return FiberAnimation.Animate(duration, t => Squeeze(locationA, -travel.X * t, scaleA, 1 - t));
            system.PieceTeleportingOutAt?.Invoke(locationB);
            yield return FiberAnimation.Animate(
                TeleportOutDuration,
                t => Squeeze(locationB, travel.Y * (1 - t), scaleB, t)
            );
        }

        private void Squeeze(Point cell, float lift, Vector2 scale, float height)
        {
            Transform2d.Position = CameraSystem.LogicToVisual(cell) + new Vector2(0, lift);
            Transform2d.Scale = scale * new Vector2(1, height);
        }

        private IEnumerator PlaySquashAnim() =>
            FiberAnimation.Animate(
                0,
                system.squashCurve,
                squash =>
                {
                    Offset = new Vector2(0, system.squashMovement * squash);
                    Transform2d.Scale = Vector2.Lerp(Vector2.One, system.squashScale, squash);
                }
            );
    }
}
