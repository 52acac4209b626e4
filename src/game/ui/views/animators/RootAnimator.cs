using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Plays one clip as a routine.</summary>
public sealed class RootAnimator : Component
{
    [Authored, Required]
    public ClipPlayer animator = null!;

    [Authored]
    public string animationNameToUse = "";

    public IEnumerator Animate()
    {
        var state =
            animator.FindState(animationNameToUse)
            ?? throw new InvalidOperationException($"{Name} has no clip named '{animationNameToUse}'.");
        animator.Play(animationNameToUse);
        state.Time = 0;
        animator.Sample();
        yield return FiberHelper.Wait(state.Length);
    }
}
