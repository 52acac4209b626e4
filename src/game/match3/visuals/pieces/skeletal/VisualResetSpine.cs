using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Starts an animation afresh for each piece that uses the object.</summary>
[Authored]
public sealed class VisualResetSpine : VisualBaseSpine<Health>
{
    private float startTime = 0;

    [Required, SkeletonAnimationName]
    private string animationName = "";

    protected override void OnCreated(Health health) => spine.SetToAnimationTimeInstantly(0, animationName, startTime);

    protected override void OnDestroyed() { }
}
