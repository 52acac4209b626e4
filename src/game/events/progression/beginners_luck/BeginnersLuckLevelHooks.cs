/*
 * Ties the medal progression to three moments of a level: its end, the view after a win, and the
 * warning before a quit. The attempt listener subscribes at construction, hooks each play flow
 * that qualifies and reports the result to the progression. The level-completed controller hooks
 * each completed sequence, then plays back the deferred progress and the reward transaction,
 * emptying both as it goes so that neither is shown twice. The quit plugin only reads state and
 * asks the factory for a display. In all three, a block reported by the context checker keeps
 * medals from being counted, shown or warned about.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.PlayLevel.Consequences;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Counts every finished attempt: a win for its medals, a loss after a move against them.</summary>
public sealed class BeginnersLuckLevelAttemptListener
{
    private readonly IBeginnersLuckProgression progression;
    private readonly IBeginnersLuckContextProvider contextProvider;
    private readonly IBeginnersLuckActivation activation;
    private readonly IBeginnersLuckContextChecker contextChecker;

    public BeginnersLuckLevelAttemptListener(
        IPlayFlowEvents playFlowEvents,
        IBeginnersLuckProgression progression,
        IBeginnersLuckContextProvider contextProvider,
        IBeginnersLuckActivation activation,
        IBeginnersLuckContextChecker contextChecker
    )
    {
        (this.progression, this.contextProvider, this.activation, this.contextChecker) = (
            progression,
            contextProvider,
            activation,
            contextChecker
        );
        playFlowEvents.PlayFlowCreated += OnPlayFlowCreated;
    }

    /// <summary>
    /// An instance that is due to end is closed as soon as a flow is created, and the early return
    /// leaves that flow without a hook, so its result is not counted.
    /// </summary>
    private void OnPlayFlowCreated(ICorePlayFlow flow)
    {
        if (activation.ShouldDeactivateFeature())
        {
            activation.DeactivateFeature();
            return;
        }
        // Availability is tested once, for the level the flow holds now; OnLevelEnded relies on
        // this test and does not repeat it.
        if (activation.HasActiveFeature() && progression.IsAvailableForLevelProxy(flow.LevelProxy))
            flow.LevelEndedHook.Register(OnLevelEnded);
    }

    /// <summary>
    /// The work is done within the call itself; null tells the hook that there is nothing to wait
    /// for.
    /// </summary>
    private IEnumerator? OnLevelEnded(ILevelAttempt attempt)
    {
        if (contextChecker.IsBlockedByContext())
            return null;
        var level = attempt.LevelProxy;
        var context = contextProvider.GetLevelContext(level);
        // An attempt that is neither completed nor marked DidPlayAndFail passes both branches and
        // leaves the progression as it was.
        if (attempt.Completed)
            progression.LevelCompleted(context, level.Index, level.LevelDifficulty);
        else if (attempt.DidPlayAndFail)
            progression.LevelAttempted(context, level.Index);
        return null;
    }
}

/// <summary>On the level-completed view: the medals fly into the bar, or the padlock leaves it; then a chest won.</summary>
public sealed class BeginnersLuckLevelCompletedController
{
    private readonly IBeginnersLuckActivation activation;
    private readonly IBeginnersLuckControllerFactory controllerFactory;
    private readonly IBeginnersLuckRewards rewards;
    private readonly IBeginnersLuckDeferredVisualData deferredVisualData;
    private readonly IBeginnersLuckContextChecker contextChecker;

    public BeginnersLuckLevelCompletedController(
        IBeginnersLuckActivation activation,
        ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
        IBeginnersLuckControllerFactory controllerFactory,
        IBeginnersLuckRewards rewards,
        IBeginnersLuckDeferredVisualData deferredVisualData,
        IBeginnersLuckContextChecker contextChecker
    )
    {
        (this.activation, this.controllerFactory, this.rewards, this.deferredVisualData, this.contextChecker) = (
            activation,
            controllerFactory,
            rewards,
            deferredVisualData,
            contextChecker
        );
        // Only while an instance runs: a hook, even one with nothing to do, costs the view a frame.
        levelCompletedSequenceFactory.LevelCompletedSequenceCreated += sequence =>
        {
            if (!contextChecker.IsBlockedByContext() && activation.HasActiveFeature())
                sequence.AfterStarAwarded.Register(AfterStarAwarded);
        };
    }

    private IEnumerator AfterStarAwarded(ILevelCompletedView view)
    {
        // The same test ran when the sequence was created, but the star is awarded later, and the
        // instance may have ended or a block begun in between.
        if (contextChecker.IsBlockedByContext() || !activation.HasActiveFeature())
            yield break;
        view.SetTextPivotActive(false);
        if (view.GetComponentInView<BeginnersLuckPanelReveal>() is { } panel)
            yield return panel.Appear();
        // The animator gets the difference, not the total: a previous progress of 3 and a new one
        // of 5 send 2 medals flying. Without deferred progress there is nothing to fly, and the
        // display plays its ShowTokenCanBeEarned instead.
        if (deferredVisualData.HasProgress())
        {
            if (view.GetComponentInView<IBeginnersLuckTokenAnimator>() is { } tokenAnimator)
                yield return tokenAnimator.AnimateToken(
                    deferredVisualData.GetProgress() - deferredVisualData.GetPreviousProgress()
                );
            yield return view.AnimateProgress<BeginnersLuckProgressDisplay>();
            // Consumed only after the animations, since the token count above is read from these
            // two values; a sequence stopped earlier leaves them in place.
            deferredVisualData.ConsumeProgress();
            deferredVisualData.ConsumePreviousProgress();
        }
        else if (view.GetComponentInView<IBeginnersLuckProgressDisplay>() is { } display)
            yield return display.ShowTokenCanBeEarned();
        // Comes after the bar has finished, so the chest opens on a filled tier. The items are
        // cleared only when the reward flow has ended, as the flow is built on this same
        // transaction.
        if (rewards.RewardTransaction is { } transaction && transaction.GetItems().Count > 0)
        {
            yield return controllerFactory.CreateRewardFlow(transaction).ShowView(rewards.LastClaimedRewardTier);
            transaction.ClearItems();
        }
    }
}

/// <summary>Warns a player about to give up a level that can still earn its medals.</summary>
public sealed class BeginnersLuckConsequencePlugin(
    IBeginnersLuckProgression progression,
    IBeginnersLuckViewFactory viewFactory,
    IBeginnersLuckActivation activation,
    IBeginnersLuckContextChecker contextChecker
) : IQuitConsequencesPlugin
{
    /// <summary>Not while the bundle is missing: there would be no panel to show.</summary>
    public bool WillShowConsequence() =>
        !contextChecker.IsBlockedByContext()
        && activation.HasActiveFeature()
        && progression.CanEarnMedalForLastLevelStarted()
        && viewFactory.IsAvailable;

    /// <summary>
    /// Meant to be called only after WillShowConsequence has returned true, which includes the
    /// bundle's availability; a null view from the factory therefore becomes an exception instead
    /// of being passed on.
    /// </summary>
    public IQuitConsequencesDisplay CreateConsequencesDisplay() =>
        viewFactory.CreateConsequeneView()
        ?? throw new InvalidOperationException("The beginners luck bundle has no consequence display.");

    /// <summary>
    /// The condition is worked out afresh here, so the text follows the state at the time of the
    /// call. The invariant culture keeps the number's format the same whatever the device's
    /// language.
    /// </summary>
    public string GetConsequenceInfoForAnalytics() =>
        WillShowConsequence()
            ? "Beginners Luck progress in current tier: "
                + progression.GetProgressInCurrentTier().ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";
}
