/*
 * Restarts the named clip for each task, then either waits for the clip's length or freezes it at
 * fullyVisibleTime until the fiber running it is terminated.
 */
using CorvaneModules.RurezeStory;
using Orvelind.Engine.Animation;

namespace Moravel.Story;

/// <summary>Pops the bubble in with sparkles; either lets the clip fade it out, or holds it fully shown.</summary>
[Authored]
public sealed class NewTaskAnimatorExtension : Component, NewTaskAnimator.IExtension
{
    private ClipPlayer animator = null!;

    private string animationName = "";

    private float fullyVisibleTime = 0.5f;

    private ParticleEmitter? particles = null;

    public IEnumerator AnimateNewTask(ITaskInfo newTask, bool dontFadeAway)
    {
        // Sampling the first frame keeps the pose of the previous task from showing.
        animator.Sample(animationName, 0);
        animator.Play(animationName);
        if (animator.FindState(animationName) is { } state)
            state.Time = 0;
        particles?.Play();
        var clip = animator.FindState(animationName);
        if (!dontFadeAway)
        {
            yield return FiberHelper.Wait(clip?.Length ?? 0);
            yield break;
        }
        while (true)
        {
            // With the default of 0.5, a clip found at 0.52 is set back to 0.5, sampled there and
            // stopped, so the fade-out after that point is not played.
            if (clip != null && clip.Time > fullyVisibleTime)
            {
                clip.Time = fullyVisibleTime;
                animator.Sample(animationName, fullyVisibleTime);
                animator.Stop(animationName);
            }
            yield return null;
        }
    }
}
