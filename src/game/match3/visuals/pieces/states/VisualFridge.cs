using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Runs a blocker's opening forwards while it has one hit point left, and backwards while it has more.</summary>
public sealed class VisualFridge : VisualComponent<Health>
{
    [Authored]
    public SkeletonPlayer spine = null!;

    [Authored, SkeletonAnimationName]
    public string openAnimation = "";

    private Health? health;
    private TrackEntry? fridgeAnimation;
    private float time;

    public bool IsOpen => health is { Hitpoints: < 2 };

    protected override void OnCreated(Health component)
    {
        health = component;
        if (!spine.IsValid)
            return;
        fridgeAnimation = spine.PlayAnimation(0, openAnimation, loop: true, forceUpdate: true);
        fridgeAnimation.TimeScale = 0;
        fridgeAnimation.Time = time = IsOpen ? fridgeAnimation.EndTime : 0;
    }

    protected override void OnUpdate()
    {
        if (fridgeAnimation is null)
            return;
        // A frame short of the end, where the loop would begin again.
        time = IsOpen
            ? Math.Min(time + Time.Delta, fridgeAnimation.EndTime - Time.Delta)
            : Math.Max(time - Time.Delta, 0);
        fridgeAnimation.Time = time;
    }

    protected override void OnDestroyed() => fridgeAnimation = null;
}
