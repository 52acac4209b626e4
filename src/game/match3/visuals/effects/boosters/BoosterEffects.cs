using CorvaneModules.BriskUi;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The rake: it hops along a row or a column of the board while the cells it passes are hit.</summary>
public sealed class BoosterClearCross : BoosterEffect
{
    [Authored, Required]
    private Transform rakePivot = null!;

    [Authored, Required]
    private Transform rotationPivot = null!;

    [Authored]
    private UIWidget? fadeWidget = null;

    [Authored]
    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private Curve jumpCurve = Curve.Empty;

    [Authored]
    private Curve alphaCurve = Curve.Empty;

    [Authored]
    private float jumpPeriodSpeed = 1;

    /// <summary>Board units per second.</summary>
    [Authored]
    private float speed = 1400;

    private float startDelay;
    private Vector3 startPosition;
    private Vector3 endPosition;
    private float duration;

    public float Speed => speed;
    public Curve MovementCurve => movementCurve;

    public void InitializeMovement(
        float startDelay,
        Vector3 startPosition,
        Vector3 endPosition,
        float duration,
        float rotation
    )
    {
        (this.startDelay, this.startPosition, this.endPosition, this.duration) = (
            startDelay,
            startPosition,
            endPosition,
            duration
        );
        rotationPivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180);
    }

    protected override IEnumerator AnimateBooster()
    {
        rakePivot.SceneObject.SetActive(false);
        yield return null;
        if (startDelay > 0)
            yield return FiberHelper.Wait(startDelay);
        rakePivot.SceneObject.SetActive(true);
        var (start, end) = (startPosition.WithZ(startPosition.Z - 20), endPosition.WithZ(endPosition.Z - 20));
        var length = Math.Max(duration, 0.0001f);
        for (var time = 0f; time <= length; time += Time.Delta)
        {
            var t = Math.Clamp(time / length, 0, 1);
            var position = Vector3.Lerp(start, end, movementCurve.Evaluate(t));
            var jump = jumpCurve.IsEmpty ? 0 : jumpCurve.Evaluate(jumpPeriodSpeed * t);
            rakePivot.LocalPosition = position + new Vector3(0, jump, 0);
            if (fadeWidget != null && !alphaCurve.IsEmpty)
                fadeWidget.Alpha = alphaCurve.Evaluate(t * alphaCurve.EndTime);
            yield return null;
        }
        rakePivot.SceneObject.SetActive(false);
    }
}

/// <summary>
/// The hand trowel: its skeleton digs under the tapped cell and lifts the piece out on its blade, while the cell's soil
/// bursts. The lifted piece rides on <see cref="pieceTransform"/>, which follows a bone of the trowel.
/// </summary>
public sealed class BoosterClearSingle : BoosterEffect
{
    public const string BoardPieceAnimation = "Hit";

    [Authored, Required]
    private SkeletonPlayer spine = null!;

    [Authored, Required]
    private SkeletonPlayer boardPieceSpine = null!;

    [Authored, SkeletonAnimationName]
    private string animationName = "Lift";

    /// <summary>When, from the start of the animation, the piece is hit.</summary>
    [Authored]
    private float timeWhenHit = 0.35f;

    [Authored, Required]
    private Transform pieceTransform = null!;

    private Transform2d? transform2D;
    private Vector3 localPosition;
    private Action<Transform>? pieceTransformAction;
    private Action? onExit;
    private bool isStarted;

    public float Duration => spine.GetAnimation(animationName)?.Duration ?? 0;
    public float TimeWhenHit => timeWhenHit;

    /// <summary>
    /// Says which piece is lifted (its 2D transform, or none), where the effect stands in the board's space, how the
    /// piece follows <see cref="pieceTransform"/>, and what puts the piece back when the effect ends.
    /// </summary>
    public void Initialize(
        Transform2d? transform2D,
        Vector3 localPosition,
        Action<Transform>? pieceTransformAction,
        Action? onExit
    )
    {
        (this.transform2D, this.localPosition, this.pieceTransformAction, this.onExit) = (
            transform2D,
            localPosition,
            pieceTransformAction,
            onExit
        );
        isStarted = false;
    }

    protected override IEnumerator AnimateBooster()
    {
        boardPieceSpine.SetToSetupPose();
        boardPieceSpine.PlayAnimation(0, BoardPieceAnimation, loop: false, forceUpdate: true);
        // Whatever comes before the first wait runs before the spawner has initialised the effect.
        yield return new Fiber.OnExit(() =>
        {
            isStarted = false;
            onExit?.Invoke();
            onExit = null;
        });
        pivot.SetActive(false);
        yield return null;
        pivot.Transform.LocalPosition = new Vector3(
            localPosition.X,
            localPosition.Y,
            transform2D is null ? 0 : transform2D.Depth + 0.0001f
        );
        pivot.SetActive(true);
        var entry = spine.PlayAnimation(0, animationName, loop: false, forceUpdate: true);
        isStarted = true;
        while (spine.Tracks.Current(0) == entry && entry.Time < entry.Animation.Duration)
            yield return null;
        pieceTransform.LocalRotation = Quaternion.Identity;
        pieceTransform.LocalPosition = Vector3.Zero;
        pieceTransformAction?.Invoke(pieceTransform);
        isStarted = false;
        pivot.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (!isStarted || pieceTransformAction is null)
            return;
        pieceTransform.SceneObject.Get<BoneLink>()?.Sync();
        pieceTransformAction(pieceTransform);
    }
}
