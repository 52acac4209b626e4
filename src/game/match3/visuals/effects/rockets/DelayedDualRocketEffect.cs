using System.Collections;
using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Two rocket effects, one after the other.</summary>
public sealed class DelayedDualRocketEffect : SpawnedEffect
{
    [Authored, EffectPoolProperty]
    private string firstEffect = "";

    [Authored, EffectPoolProperty]
    private string secondEffect = "";

    [Authored]
    private float delayBetween;

    [Authored]
    private Rotatable.DirectionType firstDirection;

    [Authored]
    private Rotatable.DirectionType secondDirection;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        yield return null;
        SpawnAlike(firstEffect, Transform.Position, firstDirection);
        yield return FiberHelper.Wait(delayBetween);
        SpawnAlike(secondEffect, Transform.Position, secondDirection);
    }
}
