namespace CorvaneModules.BriskUi;

/// <summary>Grows a part of a view from nothing while it spins; it makes no exit.</summary>
[Authored]
public sealed class ViewAnimatorSpinIn : ViewAnimatorEntrance
{
    public int numberOfRotations = 1;

    public override IEnumerator AnimateIn()
    {
        var spun = AnimatingTransform;
        spun.LocalScale = Vector3.Zero;
        yield return WaitAndCascadeButtons();
        if (curve == null)
            yield break;
        yield return FiberHelper.RunParallel(
            Follow(
                curve.In,
                t =>
                    spun.LocalRotation = Quaternion.CreateFromAxisAngle(
                        Vector3.UnitZ,
                        MathF.Tau * numberOfRotations * Maths.Clamp01(t)
                    )
            ),
            Follow(curve.InScale, t => spun.LocalScale = new Vector3(t))
        );
    }

    public override IEnumerator AnimateOut()
    {
        yield break;
    }

    // Found by name: the view layer sends it (ViewMessages) to every component of a view.
#pragma warning disable IDE0051
    private void ViewDidResize() => ViewWillAppear();
#pragma warning restore IDE0051
}
