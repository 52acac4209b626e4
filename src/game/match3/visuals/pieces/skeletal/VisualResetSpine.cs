using Orvelind.Engine.Animation;
using CorvaneModules.Skeletal;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Starts an animation afresh for each piece that uses the object.</summary>
public sealed class VisualResetSpine : VisualBaseSpine<Health>
{
    [Authored]
    private float startTime;

    [Authored, Required, SkeletonAnimationName]
    private string animationName = "";

    protected override void OnCreated(Health health) => spine.SetToAnimationTimeInstantly(0, animationName, startTime);

    protected override void OnDestroyed() { }
}
