/*
 * Moves the rake along a straight line between two points, with a hop and a fade laid over it.
 * InitializeMovement stores the path and turns the rake, and AnimateBooster reads the stored
 * values only after its first frame's wait, so they must be set by then. The pivot's trip to the
 * board's space and back is the base class's work.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The rake: it hops along a row or a column of the board while the cells it passes are hit.</summary>
[Authored]
public sealed class BoosterClearCross : BoosterEffect
{
    private Transform rakePivot = null!;

    private Transform rotationPivot = null!;

    private UIWidget? fadeWidget = null;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    private Curve jumpCurve = Curve.Empty;

    private Curve alphaCurve = Curve.Empty;

    private float jumpPeriodSpeed = 1;

    /// <summary>Board units per second.</summary>
    private float speed = 1400;

    [NotAuthored]
    private float startDelay;

    [NotAuthored]
    private Vector3 startPosition;

    [NotAuthored]
    private Vector3 endPosition;

    [NotAuthored]
    private float duration;

    /// <summary>
    /// AnimateBooster takes its pace from the duration it is given, not from this speed.
    /// </summary>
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
        // The rotation comes in degrees: 90 becomes about 1.57 radians.
        rotationPivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180);
    }

    protected override IEnumerator AnimateBooster()
    {
        rakePivot.SceneObject.SetActive(false);
        // The rake stays hidden for this frame, which leaves time for InitializeMovement to be
        // called.
        yield return null;
        if (startDelay > 0)
            yield return FiberHelper.Wait(startDelay);
        rakePivot.SceneObject.SetActive(true);
        var (start, end) = (startPosition.WithZ(startPosition.Z - 20), endPosition.WithZ(endPosition.Z - 20));
        // The floor keeps a duration of zero from dividing by zero below.
        var length = Math.Max(duration, 0.0001f);
        for (var time = 0f; time <= length; time += Time.Delta)
        {
            // With a duration of 0.5 s, 0.2 s into the move gives 0.4.
            var t = Math.Clamp(time / length, 0, 1);
            var position = Vector3.Lerp(start, end, movementCurve.Evaluate(t));
            var jump = jumpCurve.IsEmpty ? 0 : jumpCurve.Evaluate(jumpPeriodSpeed * t);
            rakePivot.LocalPosition = position + new Vector3(0, jump, 0);
            // The fade is stretched over the whole move: if its curve ends at 2, the halfway point
            // reads it at 1.
            if (fadeWidget != null && !alphaCurve.IsEmpty)
                fadeWidget.Alpha = alphaCurve.Evaluate(t * alphaCurve.EndTime);
            yield return null;
        }
        rakePivot.SceneObject.SetActive(false);
    }
}
