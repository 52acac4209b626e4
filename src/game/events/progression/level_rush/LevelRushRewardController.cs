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
        // The racing meters go out with the view: they stood over the gifts and under the double-up offer's close.
        var meters = HideMeters(view);
        yield return new Fiber.OnExit(() => ShowAgain(meters));
        yield return FiberHelper.RunParallel(view.AnimateOut(), rewardFlowFactory.CreateFlow());
        ShowAgain(meters);
        yield return view.AnimateIn();
    }

    /// <summary>Hides every racing event's meter in the view, with its title and countdown, and says which it hid.</summary>
    private static List<SceneObject> HideMeters(ILevelCompletedView view)
    {
        var hidden = new List<SceneObject>();
        foreach (var display in view.GetComponentsInView<LevelRushProgressDisplayBase>())
        {
            var area = display.GetInParent<CorvaneModules.DynamicContentAreas.AreaContentTemplate>()?.SceneObject;
            var meter = area ?? display.SceneObject;
            if (!meter.ActiveSelf || hidden.Contains(meter))
                continue;
            meter.SetActive(false);
            hidden.Add(meter);
        }
        return hidden;
    }

    private static void ShowAgain(List<SceneObject> meters)
    {
        foreach (var meter in meters)
            if (meter.IsAlive())
                meter.SetActive(true);
        meters.Clear();
    }
}
