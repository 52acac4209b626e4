/*
 * Grows a ring while its strength follows a curve, and limits how many rings show at once. All
 * instances share one static counter: each run takes a number from it on starting, and its exit
 * action gives the number back.
 */
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>A ring of pressure that races outwards; too many at once would drown the board.</summary>
[Authored]
public sealed class ShockwaveEffect : SpawnedEffect
{
    private const int MAX_CONCURRENT_EFFECTS = 4;
    private const float DepthPerWave = 0.05f;

    private static int numEffectsRunning;

    private Transform scaleTransform = null!;

    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    private float delay = 0;

    private Renderer shockwaveRenderer = null!;

    private Curve strengthCurve = Curve.Linear(0, 0, 1, 1);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        var effectNo = ++numEffectsRunning;
        var restingPlace = scaleTransform.LocalPosition;
        // Registered before the early exit below, so a wave that is turned away also lowers the
        // counter.
        yield return new Fiber.OnExit(() =>
        {
            numEffectsRunning--;
            scaleTransform.LocalPosition = restingPlace;
            scaleTransform.SceneObject.SetActive(false);
        });
        scaleTransform.SceneObject.SetActive(false);
        // The number includes this wave: 1 to 3 go on, 4 and above stop here. Waves still in their
        // delay count too.
        if (effectNo >= MAX_CONCURRENT_EFFECTS)
            yield break;

        yield return FiberHelper.Wait(delay);
        // Wave 2 moves 0.1 along Z, which keeps waves of different numbers apart in depth.
        scaleTransform.Position += Vector3.UnitZ * effectNo * DepthPerWave;
        scaleTransform.SceneObject.SetActive(true);
        yield return FiberHelper.RunParallel(
            scaleTransform.ScaleIn(scaleCurve),
            FiberAnimation.Animate(0, strengthCurve, strength => shockwaveRenderer.Values.Set("Strength", strength))
        );
    }
}
