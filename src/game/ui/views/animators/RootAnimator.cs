/*
 * Plays the named clip from its start and keeps the calling routine waiting for the clip's length.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Plays one clip as a routine.</summary>
[Authored]
public sealed class RootAnimator : Component
{
    public ClipPlayer animator = null!;

    public string animationNameToUse = "";

    public IEnumerator Animate()
    {
        var state =
            animator.FindState(animationNameToUse)
            ?? throw new InvalidOperationException($"{Name} has no clip named '{animationNameToUse}'.");
        animator.Play(animationNameToUse);
        // Rewound and sampled at once, so that the first pose is applied before the wait begins.
        state.Time = 0;
        animator.Sample();
        yield return FiberHelper.Wait(state.Length);
    }
}
