/*
 * Runs the banner's single pass: the pivot is switched on, slides in, holds, slides out and is
 * switched off. Two marker transforms give the end points.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.LevelHelps;

/// <summary>Slides the help's banner in over the won board, holds it, and slides it out again.</summary>
[Authored]
public sealed class LevelHelpsAftermathBanner : Component
{
    private Transform animatingPivot = null!;

    private Transform outLocation = null!;

    private Transform inLocation = null!;

    private Curve animateInCurve = Curve.Linear(0, 0, 1, 1);

    private Curve animateOutCurve = Curve.Linear(0, 0, 1, 1);

    private float displayTime = 1.5f;

    public IEnumerator Animate()
    {
        // These are local positions, so the markers match the pivot's places only if they share
        // its parent's space.
        var hidden = outLocation.LocalPosition;
        var shown = inLocation.LocalPosition;
        animatingPivot.SceneObject.SetActive(true);
        yield return Move(hidden, shown, animateInCurve);
        yield return FiberHelper.Wait(displayTime);
        yield return Move(shown, hidden, animateOutCurve);
        animatingPivot.SceneObject.SetActive(false);
    }

    /// <summary>As long as the curve runs.</summary>
    private IEnumerator Move(Vector3 from, Vector3 to, Curve curve)
    {
        // Scales t back to curve time: with an end time of 0.5, t = 0.5 reads the curve at 0.25.
        yield return FiberAnimation.Animate(
            curve.EndTime,
            t => animatingPivot.LocalPosition = Vector3.Lerp(from, to, curve.Evaluate(t * curve.EndTime))
        );
        animatingPivot.LocalPosition = to;
    }
}
