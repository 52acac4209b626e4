/*
 * Plays the earned medals' flight as one coroutine, which BeginnersLuckTokenAnimator yields to.
 * AnimateToken copies the template medal under the pivot, one at a time, then raises a flag for
 * 0.8 seconds, during which OnUpdate scales the pivot and with it the medals under it. After that
 * the medals travel to the target one by one, and the progress display, if found, is told of each
 * arrival.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>
/// The medals grow in side by side, pulse, and fly the last first along a dipping, turning path into the chest, each
/// landing with a burst.
/// </summary>
[Authored]
public sealed class BeginnersLuckTokenAnimatorExtension : Component, BeginnersLuckTokenAnimator.IExtension
{
    private float duration = 0.7f;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>
    /// An offset added to the height during the flight, not a blend factor: the flat 0 default
    /// gives a straight path, and a curve that does not end at 0 would land the medal off the
    /// target.
    /// </summary>
    private Curve downwardsMovementCurve = Curve.Linear(0, 0, 1, 0);

    private Curve scaleCurve = Curve.Linear(0, 1, 1, 0.6f);

    private Curve scaleInCurve = Curve.Linear(0, 0, 1, 1);

    private Transform tokenPivot = null!;

    private Transform tokenTarget = null!;

    private BeginnersLuckAnimatingToken token = null!;

    private float rotationAngle = 360;

    private Curve pulsateCurve = Curve.Linear(0, 1, 1, 1);

    private float startPulsateProgress = 0;

    private SceneObject progressDisplayParent = null!;

    [NotAuthored]
    private readonly List<BeginnersLuckAnimatingToken> tokens = [];

    [NotAuthored]
    private bool isPulsatingStarted;

    [NotAuthored]
    private float pulsatingProgress;

    [NotAuthored]
    private Vector3 initialPulsatingScale;

    public IEnumerator AnimateToken(int numberOfTokens)
    {
        for (var i = 0; i < numberOfTokens; i++)
        {
            var made = Template.Copy(token);
            made.Transform.SetParent(tokenPivot, keepWorld: false);
            made.SceneObject.SetLayerRecursively(tokenPivot.SceneObject.Layer);
            made.Transform.LocalPosition = Vector3.Zero;
            // Three medals stand at offsets 0, 40 and 80 from the pivot.
            made.Transform.Position += Vector3.UnitX * (i * 40);
            made.SceneObject.SetActive(true);
            made.PlayAnimateIn();
            yield return FiberAnimation.Animate(0.7f, scaleInCurve, t => made.Transform.LocalScale = new(t, t, 1));
            tokens.Add(made);
        }
        pulsatingProgress = startPulsateProgress;
        // Read before the flag goes up, as OnUpdate multiplies this fixed base; multiplying the
        // current scale instead would compound frame by frame.
        initialPulsatingScale = tokenPivot.LocalScale;
        isPulsatingStarted = true;
        yield return FiberHelper.Wait(0.8f);
        isPulsatingStarted = false;
        // Called as a static method because the list's own Reverse turns it round in place and
        // returns nothing.
        var flying = Enumerable.Reverse(tokens).ToList();
        var display = progressDisplayParent.GetInChildren<BeginnersLuckProgressDisplay>(includeInactive: true);
        foreach (var flyer in flying)
        {
            flyer.PlayTrailParticles();
            // Taken once, so the blend starts from a fixed point while the medal's own position
            // changes.
            var source = flyer.Transform.Position;
            yield return FiberAnimation.Animate(
                duration,
                t =>
                {
                    flyer.Transform.Position =
                        Vector3.Lerp(source, tokenTarget.Position, movementCurve.Evaluate(t))
                        + Vector3.UnitY * downwardsMovementCurve.Evaluate(t);
                    flyer.Transform.LocalEulerAngles = new(0, 0, rotationAngle * t);
                    var scale = scaleCurve.Evaluate(t);
                    flyer.Transform.LocalScale = new(scale, scale, scale);
                }
            );
            display?.AnimationTargetHit();
            yield return flyer.PlayHitChestParticles();
        }
        foreach (var made in tokens)
            made.StopTrailParticles();
    }

    protected override void OnUpdate()
    {
        if (!isPulsatingStarted)
            return;
        tokenPivot.LocalScale = initialPulsatingScale * pulsateCurve.Evaluate(pulsatingProgress);
        pulsatingProgress += Time.Delta;
    }
}
