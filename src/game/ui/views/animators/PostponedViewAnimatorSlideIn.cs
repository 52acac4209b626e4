namespace CorvaneModules.BriskUi;

/// <summary>A slide that waits beyond the edge of the screen until a feature releases it.</summary>
public sealed class PostponedViewAnimatorSlideIn : ViewAnimatorSlideIn
{
    private readonly Fiber postponedAnimationFiber = new();
    private bool activated;

    public override bool CanEnter => activated;

    public void Activate()
    {
        activated = true;
        postponedAnimationFiber.Start(AnimateIn());
    }

    public override IEnumerator AnimateOut()
    {
        while (!postponedAnimationFiber.IsTerminated)
            yield return null;
        yield return base.AnimateOut();
    }

    protected override void OnDestroy() => postponedAnimationFiber.Terminate();
}
