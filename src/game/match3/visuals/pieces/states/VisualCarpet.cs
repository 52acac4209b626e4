/*
 * Scales the pivot from zero to full size along the curve, for as long as the curve lasts, on a
 * fiber that the component starts, steps and ends itself.
 */
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Grows a carpet in as it is laid.</summary>
[Authored]
public sealed class VisualCarpet : VisualComponent<Carpet>
{
    public Curve spawnScaleCurve = Curve.Empty;

    public Transform animationPivot = null!;

    [NotAuthored]
    private readonly Fiber animationFiber = new(FiberBucket.Manual);

    protected override void OnCreated(Carpet component) =>
        animationFiber.Start(
            FiberAnimation.ScaleTransform(
                animationPivot,
                Vector3.Zero,
                Vector3.One,
                spawnScaleCurve,
                spawnScaleCurve.Duration()
            )
        );

    protected override void OnUpdate() => animationFiber.Step();

    /// <summary>
    /// Ends a growth that is still under way, so it does not outlast the carpet.
    /// </summary>
    protected override void OnDestroyed() => animationFiber.Terminate();
}
