/*
 * Launches two pooled effects from its own position, each with its own direction, without waiting
 * for either to finish. It ends as soon as the second is launched.
 */
using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Two rocket effects, one after the other.</summary>
[Authored]
public sealed class DelayedDualRocketEffect : SpawnedEffect
{
    [EffectPoolProperty]
    private string firstEffect = "";

    [EffectPoolProperty]
    private string secondEffect = "";

    private float delayBetween = 0;

    private Rotatable.DirectionType firstDirection = Rotatable.DirectionType.Left;

    private Rotatable.DirectionType secondDirection = Rotatable.DirectionType.Left;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        yield return null;
        SpawnAlike(firstEffect, Transform.Position, firstDirection);
        // Runs from the launch of the first effect, so a short delay lets the two overlap.
        yield return FiberHelper.Wait(delayBetween);
        SpawnAlike(secondEffect, Transform.Position, secondDirection);
    }
}
