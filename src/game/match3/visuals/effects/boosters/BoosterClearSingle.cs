using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>
/// The hand trowel: its skeleton digs under the tapped cell and lifts the piece out on its blade, while the cell's soil
/// bursts. The lifted piece rides on <see cref="pieceTransform"/>, which follows a bone of the trowel.
/// </summary>
public sealed class BoosterClearSingle : BoosterEffect
{
    public const string BoardPieceAnimation = "Hit";

    [Authored]
    private SkeletonPlayer spine = null!;

    [Authored]
    private SkeletonPlayer boardPieceSpine = null!;

    [Authored, SkeletonAnimationName]
    private string animationName = "Lift";

    /// <summary>When, from the start of the animation, the piece is hit.</summary>
    [Authored]
    private float timeWhenHit = 0.35f;

    [Authored]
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
