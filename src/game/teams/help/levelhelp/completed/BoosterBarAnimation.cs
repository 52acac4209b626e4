/*
 * Slides the component's own transform to the visible pivot and back to the place recorded in
 * OnCreate.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.LevelHelps;

/// <summary>Slides a bar of the level-completed view between where it was made and its shown place.</summary>
[Authored]
public sealed class BoosterBarAnimation : Component
{
    private Curve curve = Curve.Linear(0, 0, 1, 1);

    private float duration = 0.4f;

    private Transform visiblePivot = null!;

    [NotAuthored]
    private Vector3 invisiblePosition;

    public IEnumerator AnimateIn() => MoveTo(visiblePivot.Position);

    public IEnumerator AnimateOut() => MoveTo(invisiblePosition);

    protected override void OnCreate() => invisiblePosition = Transform.Position;

    private IEnumerator MoveTo(Vector3 target)
    {
        // Starting from the present place lets a slide begin midway without a jump.
        var from = Transform.Position;
        yield return FiberAnimation.Animate(
            duration,
            t => Transform.Position = Vector3.Lerp(from, target, curve.Evaluate(t))
        );
        // Lands exactly on the target even when the curve does not end at 1.
        Transform.Position = target;
    }
}
