using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Sends a pivot from the effect's centre to a point in the world.</summary>
[Authored]
public sealed class QueenFireballEffect : SpawnedEffect
{
    private Transform movePivot = null!;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        if (parameters is not [Vector3 target, ..])
            yield break;
        // Converted anew at each step, since the spawner scales the effect after the first.
        yield return FiberAnimation.Animate(
            0,
            movementCurve,
            c => movePivot.LocalPosition = Transform.InverseTransformPoint(target).WithZ(0) * c
        );
    }
}
