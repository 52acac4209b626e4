using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays a piece's entrance and then its idle loop.</summary>
[Authored]
public sealed class VisualCreationSpine : VisualBaseSpine<Health>
{
    [Required, SkeletonAnimationName]
    private string creationAnimation = "";

    [Required, SkeletonAnimationName]
    private string idleAnimation = "";

    private bool isRunningInLevelEditor = false;

    protected override void OnCreated(Health health)
    {
        if (isRunningInLevelEditor)
            return;
        // Queued on the skeleton, whose time stands still until the piece is shown.
        var entrance = spine.SetToAnimationTimeInstantly(0, creationAnimation, 0);
        spine.AddAnimationInQueue(0, idleAnimation, loop: true, entrance.EndTime);
    }

    protected override void OnDestroyed() { }
}
