using CorvaneModules.MainLevels;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// Counts each main-level win of a running instance and, once the won star has flown, animates the event's meter and
/// hands out every reward reached, with the level-completed view moved out of the way of the gifts.
/// </summary>
public sealed class LevelRushRewardController
{
    private readonly ILevelRushProgression progression;
    private readonly ILevelRushActivation activation;
    private readonly LevelRushRurezeRewardFlowFactory rewardFlowFactory;
    private readonly ILevelRushContextChecker contextChecker;
    private readonly Func<ILevelCompletedView, IEnumerator> animateOwnDisplay;

    /// <param name="animateOwnDisplay">
    /// Animates this event's own meter: with level rush and the sprint both running, the view holds a meter of each.
    /// </param>
    public LevelRushRewardController(
        ILevelRushProgression progression,
        ILevelRushActivation activation,
        ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
        LevelRushRurezeRewardFlowFactory rewardFlowFactory,
        ILevelRushContextChecker contextChecker,
        Func<ILevelCompletedView, IEnumerator>? animateOwnDisplay = null
    )
    {
        (this.progression, this.activation, this.rewardFlowFactory, this.contextChecker) = (
            progression,
            activation,
            rewardFlowFactory,
            contextChecker
        );
        this.animateOwnDisplay = animateOwnDisplay ?? (view => view.AnimateProgress<LevelRushProgressDisplay>());
        levelCompletedSequenceFactory.LevelCompletedSequenceCreated += OnLevelCompletedSequenceCreated;
    }

    private void OnLevelCompletedSequenceCreated(ILevelCompletedSequence sequence)
    {
        if (!contextChecker.IsRunningForCurrentContext())
            return;
        progression.IncrementProgress();
        // Only while an instance runs: a hook, even one with nothing to do, costs the view a frame.
        if (activation.HasActiveFeature())
            sequence.AfterStarAwarded.Register(AfterStarAwarded);
    }

    private IEnumerator AfterStarAwarded(ILevelCompletedView view)
    {
        if (!activation.HasActiveFeature())
            yield break;
        view.SetTextPivotActive(false);
        yield return animateOwnDisplay(view);
        if (!progression.HasUnclaimedRewards)
            yield break;
        yield return FiberHelper.RunParallel(view.AnimateOut(), rewardFlowFactory.CreateFlow());
        yield return view.AnimateIn();
    }
}
