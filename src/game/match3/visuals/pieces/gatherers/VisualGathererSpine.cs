/*
 * Plays the gather animation once on track 0 when a piece arrives and none is playing. Gulp raises
 * isPlaying and its exit handler lowers it, so the flag also falls when the fiber is cut short.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays the gatherer's gulp when a piece arrives; arrivals during a gulp add none.</summary>
public sealed class VisualGathererSpine : VisualComponent<Gatherer>
{
    [Authored]
    private SkeletonPlayer spine = null!;

    [Authored]
    private string gatherAnimation = "";

    private Gatherer component = null!;
    private bool isPlaying;

    protected override void OnCreated(Gatherer gatherer)
    {
        component = gatherer;
        // Clears what an earlier use of this object may have left.
        isPlaying = false;
        gatherer.OnHitted += OnHitted;
    }

    protected override void OnDestroyed() => component.OnHitted -= OnHitted;

    private void OnHitted()
    {
        if (!isPlaying)
            Run(Gulp());
    }

    private IEnumerator Gulp()
    {
        // Leaves before the flag is raised, so a missing animation blocks nothing.
        if (!spine.HasAnimation(gatherAnimation))
            yield break;
        isPlaying = true;
        var entry = spine.PlayAnimation(0, gatherAnimation, loop: false);
        yield return new Fiber.OnExit(() => isPlaying = false);
        yield return FiberHelper.Wait(entry.Animation.Duration);
    }
}
