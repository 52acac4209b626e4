using Orvelind.Engine.Animation;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Shrinks the claimed lives row from its full size to nothing along the template's curve.</summary>
[Authored]
public sealed class LivesInboxListEntryExtension : Component, ILivesInboxListEntryExtension
{
    public Curve? animationCurve;

    public float duration = 0.35f;

    public IEnumerator AnimateRemoval() =>
        FiberAnimation.ScaleTransform(Transform, Vector3.One, Vector3.Zero, animationCurve, duration);
}
