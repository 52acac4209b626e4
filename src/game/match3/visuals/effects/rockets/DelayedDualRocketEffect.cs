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
    private float delayBetween = 0;

    [Authored]
    private Rotatable.DirectionType firstDirection = Rotatable.DirectionType.Left;

    [Authored]
    private Rotatable.DirectionType secondDirection = Rotatable.DirectionType.Left;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        yield return null;
        SpawnAlike(firstEffect, Transform.Position, firstDirection);
        yield return FiberHelper.Wait(delayBetween);
        SpawnAlike(secondEffect, Transform.Position, secondDirection);
    }
}
