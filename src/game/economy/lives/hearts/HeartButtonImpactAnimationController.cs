using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;

namespace Code.GameUI;

/// <summary>Makes less of a lost life once the player has seen it often enough.</summary>
public sealed class HeartButtonImpactAnimationController : ComponentLifecycleHandler<HeartButtonImpactAnimator>
{
    private const int MAXIMUM_LEVEL_TO_PLAY_BUTTON_ANIMATION = 25;
    private const int MAXIMUM_LEVEL_TO_PLAY_SKELETON_ANIMATION = 50;

    // The lives button is made once and moves from view to view, so it has started long before most levels: the
    // level being played also sets it up when it plays. One handler serves the whole run, since a handler stays
    // subscribed for good.
    private static HeartButtonImpactAnimationController? latest;

    private int level;

    private HeartButtonImpactAnimationController()
        : base(InitializationTiming.Started) { }

    /// <summary>Makes the level being played the one whose animations the lives button plays.</summary>
    public static void Play(ILevelProxy level) => (latest ??= new()).level = level.HumanNumber;

    /// <summary>Sets an animator up for the level played last, when one has been.</summary>
    public static void SetUpForLatestLevel(HeartButtonImpactAnimator animator) => latest?.InitializeComponent(animator);

    protected override void InitializeComponent(HeartButtonImpactAnimator animator) =>
        animator.SetProperties(
            level <= MAXIMUM_LEVEL_TO_PLAY_BUTTON_ANIMATION,
            level <= MAXIMUM_LEVEL_TO_PLAY_SKELETON_ANIMATION
        );
}
