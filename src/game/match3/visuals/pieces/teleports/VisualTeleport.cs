/*
 * Keeps the exit portal placed relative to the entrance, and plays a flash at either end on
 * request. Both a new target and a move of the entrance lead to OnTargetChanged, which works the
 * offset out afresh.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A teleport's entrance and its exit, each of which flashes as a piece passes.</summary>
[Authored]
public sealed class VisualTeleport : VisualComponent<Teleport>
{
    private Transform exitPortal = null!;

    private SkeletonPlayer inFlash = null!;

    private SkeletonPlayer outFlash = null!;

    [Required, SkeletonAnimationName]
    private string flashAnimationName = "";

    [NotAuthored]
    private Teleport component = null!;

    [NotAuthored]
    private BoardPosition? entrance;

    public void PlayPieceInEffect() => inFlash.PlayAnimation(0, flashAnimationName, loop: false);

    public void PlayPieceOutEffect() => outFlash.PlayAnimation(0, flashAnimationName, loop: false);

    protected override void OnCreated(Teleport teleport)
    {
        component = teleport;
        entrance = teleport.Entity.GetComponent<BoardPosition>();
        teleport.TargetChanged += OnTargetChanged;
        entrance?.PositionChanged += OnPositionChanged;
        // The events report only later changes, so the first placement is made by hand, after
        // entrance has been set.
        OnTargetChanged(teleport);
    }

    protected override void OnDestroyed()
    {
        component.TargetChanged -= OnTargetChanged;
        entrance?.PositionChanged -= OnPositionChanged;
    }

    private void OnPositionChanged(BoardPosition position, BoardPosition.PositionChangedType kind) =>
        OnTargetChanged(component);

    /// <summary>
    /// The local position is an offset in cells turned into visual units: a target of (5, 2) with
    /// the entrance at (3, 6) gives (2, -4). Without an entrance position the target itself is
    /// used.
    /// </summary>
    private void OnTargetChanged(Teleport teleport) =>
        exitPortal.LocalPosition = CameraSystem
            .LogicToVisual(teleport.Target - (entrance?.Position ?? Point.Zero))
            .WithZ(0);
}
