using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;

namespace Code.GameUI;

/// <summary>Makes less of a lost life once the player has seen it often enough.</summary>
public sealed class HeartButtonImpactAnimationController(ILevelProxy level)
    : ComponentLifecycleHandler<HeartButtonImpactAnimator>(InitializationTiming.Started)
{
    private const int MAXIMUM_LEVEL_TO_PLAY_BUTTON_ANIMATION = 25;
    private const int MAXIMUM_LEVEL_TO_PLAY_SKELETON_ANIMATION = 50;

    private readonly int level = level.HumanNumber;

    protected override void InitializeComponent(HeartButtonImpactAnimator animator) =>
        animator.SetProperties(
            level <= MAXIMUM_LEVEL_TO_PLAY_BUTTON_ANIMATION,
            level <= MAXIMUM_LEVEL_TO_PLAY_SKELETON_ANIMATION
        );
}
