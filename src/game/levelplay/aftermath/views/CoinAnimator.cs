/*
 * Animates a batch of coins from a line or point to a target. AnimateFlyingItems works out when
 * and where each coin leaves, starts one AnimateCoin fiber per coin on a private runner, and steps
 * that runner each frame until the flights are done. AnimateCoin waits, takes a coin from the
 * pool, flies it and reports the landing through an event and the progress. Initialize prepares
 * the pool and clears the interruption flag; Destroy drops the pool, even while coins are in the
 * air.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using Match3.Visuals;
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Flies coins in pairs along arcs from a spawn line to their counter, out of a pool.</summary>
[Authored]
public sealed class CoinAnimator : FlyingItemsAnimatorComponent
{
    private SceneObject coinTemplate = null!;

    private float flyHeight = 100;

    private UIElement? spawnArea = null;

    private Curve movementCurve = Curve.EaseInOut(0, 0, 1, 1);

    private Curve scaleCurve = Curve.Constant(1);

    private Curve horizontalCurve = Curve.Constant(0);

    private int poolSize = 50;

    private float flyDuration = 1;

    private Curve spawnPositionCurve = Curve.Linear(0, 0, 1, 1);

    private Vector2 flyHeightRandomOffset = Vector2.Zero;

    private Vector2 flyHorizontalRandomOffset = Vector2.Zero;

    private Vector2 scaleRandomOffset = Vector2.One;

    [NotAuthored]
    private SceneObjectPool? coinPool;

    /// <summary>
    /// Stays set until Initialize, so a later batch on the same animator would also leave without
    /// its delays.
    /// </summary>
    [NotAuthored]
    private bool wasInterrupted;

    public event Action CoinAscended = delegate { };
    public event Action CoinLanded = delegate { };
    public event Action<int> AllCoinAnimationsStarted = delegate { };

    /// <summary>
    /// May be called again: the old pool is destroyed before a new one is built.
    /// </summary>
    public void Initialize()
    {
        wasInterrupted = false;
        coinPool?.Destroy();
        // Done before the pool copies the template, so that pooled coins are on the same layer as
        // this object.
        coinTemplate.SetLayerRecursively(SceneObject.Layer);
        coinPool = new(coinTemplate, poolSize);
    }

    public void Destroy()
    {
        coinPool?.Destroy();
        coinPool = null;
    }

    // The idle coins wait at the scene's root, outside the view, and would otherwise stay there for good.
    protected override void OnDestroy() => Destroy();

    public override IEnumerator AnimateFlyingItems(
        InventoryItem inventoryItem,
        int layer,
        Vector3 sourcePos,
        Vector3 destPos,
        int visibleItems
    )
    {
        var runner = new FiberRunner(FiberBucket.Manual);
        // The runner is stepped by hand, so its flights must be ended along with this coroutine;
        // that also lets each coin's exit handler return it.
        yield return new Fiber.OnExit(runner.Terminate);
        BeginFlights(visibleItems);
        // With a spawn area, coins start along its width and sourcePos supplies only the Z.
        // Without one, both ends are sourcePos and the coins share one start.
        var (first, second) = spawnArea is { } area
            ? (
                area.Transform.TransformPoint(new(-area.Size.X / 2, 0, 0)),
                area.Transform.TransformPoint(new(area.Size.X / 2, 0, 0))
            )
            : (sourcePos, sourcePos);

        var length = spawnPositionCurve.Duration();
        // The divisor for the departure times, kept at 1 or more so that a single coin does not
        // divide by zero. Five coins give 4, and the whole-number i / 2 gives pairs 0, 0, 1, 1, 2,
        // so they leave at 0, 0, 0.5, 0.5 and 1 times the length. Four coins give 3 and leave at
        // 0, 0, 2/3 and 2/3.
        var last = visibleItems - 1 < 1 ? 1 : visibleItems - 1;
        for (var i = 0; i < visibleItems; i++)
        {
            // Coins leave in pairs.
            var time = length * (2f * (i / 2) / last);
            var source = Vector3.Lerp(first, second, Maths.Clamp01(spawnPositionCurve.Evaluate(time)));
            // The last argument is the share of the batch done when this coin lands: of four
            // coins, the first reports 0.25 and the last 1.
            runner.Run(AnimateCoin(time, source.WithZ(sourcePos.Z), destPos, (i + 1f) / visibleItems));
        }
        AllCoinAnimationsStarted(visibleItems);
        do
        {
            runner.Step();
            yield return null;
        } while (!runner.IsDone());
    }

    /// <summary>Coins still waiting to leave go at once.</summary>
    public override void InterruptAnimation() => wasInterrupted = true;

    private IEnumerator AnimateCoin(float delay, Vector3 sourcePos, Vector3 destPos, float targetProgress)
    {
        // Only the wait looks at the flag. Coins already flying finish their arc, so an
        // interrupted batch still lands in full.
        for (var waited = 0f; waited < delay && !wasInterrupted; waited += Time.Delta)
            yield return null;

        // Height, sideways drift and size are drawn once per coin, outside the frame callback, so
        // its path stays smooth.
        var height =
            flyHeight + Maths.LerpUnclamped(flyHeightRandomOffset.X, flyHeightRandomOffset.Y, SharedRandom.Value);
        var sideways = Maths.LerpUnclamped(
            flyHorizontalRandomOffset.X,
            flyHorizontalRandomOffset.Y,
            SharedRandom.Value
        );
        var size = Maths.LerpUnclamped(scaleRandomOffset.X, scaleRandomOffset.Y, SharedRandom.Value);

        // Covers a flight without Initialize, or a pool destroyed while this coin was waiting.
        coinPool ??= new(coinTemplate, poolSize);
        // Remembered because Initialize or Destroy can change the field in mid-flight; the exit
        // handler compares the two to see whether the coin's own pool is still in use.
        var pool = coinPool;
        var coin = pool.Instantiate();
        // A coin that lands after its pool has gone goes with it.
        yield return new Fiber.OnExit(() =>
        {
            if (pool == coinPool)
                pool.Destroy(coin);
            else
                coin.Destroy();
        });
        coin.Transform.Position = sourcePos;
        coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SharedRandom.Value * MathF.Tau);
        CoinAscended();

        yield return FiberAnimation.Animate(
            flyDuration,
            t =>
            {
                var at = FiberAnimation.LerpNoClamp(sourcePos, destPos, movementCurve.Evaluate(t));
                at.X += horizontalCurve.Evaluate(t) * sideways;
                // The sine lifts the path into an arc: nothing at t = 0, the full height at 0.5,
                // and back to nothing at 1.
                at.Y += MathF.Sin(t * MathF.PI) * height;
                coin.Transform.Position = at;
                coin.Transform.LocalScale = new Vector3(size * scaleCurve.Evaluate(t));
            }
        );
        // Listeners hear of the landing before the progress moves on.
        CoinLanded();
        SetProgress(targetProgress);
    }
}
