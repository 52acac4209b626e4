using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Ways of playing that several skeletal pieces share.</summary>
public static class PieceSkeletons
{
    /// <summary>The duration of a loop that runs until it is terminated.</summary>
    public const float Endless = -1;

    /// <summary>Plays an animation up to one event, then for ever between that and another.</summary>
    public static IEnumerator PlayIntoLoop(
        this SkeletonPlayer spine,
        string animation,
        string loopStart,
        string loopEnd
    )
    {
        yield return spine.PlayUntilEvent(animation, loopStart);
        yield return spine.PlayLoopBetweenEvents(animation, loopStart, loopEnd, Endless);
    }

    public static IEnumerator PlayAndWait(this SkeletonPlayer spine, string animation) =>
        FiberHelper.Wait(spine.PlayAnimation(0, animation, loop: false).EndTime);

    /// <summary>Picks with the engine's generator, so that looks never disturb the level's seeded one.</summary>
    public static T PickAny<T>(this T[] choices) => choices[SharedRandom.Range(0, choices.Length)];
}
