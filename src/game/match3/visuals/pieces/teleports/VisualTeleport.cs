using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A teleport's entrance and its exit, each of which flashes as a piece passes.</summary>
public sealed class VisualTeleport : VisualComponent<Teleport>
{
    [Authored]
    private Transform exitPortal = null!;

    [Authored]
    private SkeletonPlayer inFlash = null!;

    [Authored]
    private SkeletonPlayer outFlash = null!;

    [Authored, Required, SkeletonAnimationName]
    private string flashAnimationName = "";

    private Teleport component = null!;
    private BoardPosition? entrance;

    public void PlayPieceInEffect() => inFlash.PlayAnimation(0, flashAnimationName, loop: false);

    public void PlayPieceOutEffect() => outFlash.PlayAnimation(0, flashAnimationName, loop: false);

    protected override void OnCreated(Teleport teleport)
    {
        component = teleport;
        entrance = teleport.Entity.GetComponent<BoardPosition>();
        teleport.TargetChanged += OnTargetChanged;
        entrance?.PositionChanged += OnPositionChanged;
        OnTargetChanged(teleport);
    }

    protected override void OnDestroyed()
    {
        component.TargetChanged -= OnTargetChanged;
        entrance?.PositionChanged -= OnPositionChanged;
    }

    private void OnPositionChanged(BoardPosition position, BoardPosition.PositionChangedType kind) =>
        OnTargetChanged(component);

    private void OnTargetChanged(Teleport teleport) =>
        exitPortal.LocalPosition = CameraSystem
            .LogicToVisual(teleport.Target - (entrance?.Position ?? Point.Zero))
            .WithZ(0);
}
