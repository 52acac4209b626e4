using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The petals that rise from a flower bed while it recolours pieces.</summary>
[Authored]
public sealed class FlowerBedEffect : SpawnedEffectWithFinish
{
    private const string Animation = "Particles";

    private SkeletonPlayer spine = null!;

    /// <summary>The petals keep to their own time.</summary>
    public override void Finish() { }

    protected override IEnumerator AnimationLogic(object?[] parameters) =>
        FiberHelper.Wait(spine.SetToAnimationTimeInstantly(0, Animation, 0).EndTime);
}
