/*
 * Dresses a completed day with one random lump and, unless it is the final day, the completed
 * animation. PlayCompleted fires the burst between two short waits.
 */
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>An opened day: one of its lumps, picked at random, and its completion burst.</summary>
[Authored]
public sealed class ValentinesDayCompleted : ValentinesDayState
{
    private List<SceneObject> lumps = [];

    private ParticleEmitter? completedParticles = null;

    [SkeletonAnimationName]
    private string dayCompletedAnimation = "";

    public void SetActive(bool finalDay)
    {
        // An empty list gives -1, which matches no index and avoids a random pick from nothing.
        var shown = lumps.Count > 0 ? SharedRandom.Range(0, lumps.Count) : -1;
        for (var i = 0; i < lumps.Count; i++)
            lumps[i].SetActive(i == shown);
        if (!finalDay)
            Look(dayCompletedAnimation);
    }

    public IEnumerator PlayCompleted()
    {
        yield return FiberHelper.Wait(0.3f);
        completedParticles?.Play();
        yield return FiberHelper.Wait(0.5f);
    }
}
