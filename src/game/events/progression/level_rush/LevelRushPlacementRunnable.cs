using CorvaneModules.MainLevels;
using CorvaneModules.Placements;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// At map idle: gives the gifts that a win reached but that no level's end handed out, ends a spent instance, starts a
/// local or a scheduled one, and the first time this device meets the event shows its info view. Level rush and the
/// sprint each register one under their own ID.
/// </summary>
public sealed class LevelRushPlacementRunnable(
    ILevelRushActivation activation,
    ILevelRushInfoViewModel infoViewModel,
    LevelRushInfoViewControllerFactory infoViewControllerFactory,
    IMainLevelsManager mainLevelsManager,
    string id,
    ILevelRushProgression? progression = null,
    LevelRushRurezeRewardFlowFactory? rewardFlowFactory = null,
    LevelRushOwedGifts? owedGifts = null
) : IPlacementRunnableCanBreak
{
    public string ID => id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        // A game killed between a win and its gift comes back here with the gift reached and unclaimed: it is given
        // now, whether the instance runs on or is about to end, rather than at a next win that may never come.
        if (rewardFlowFactory is not null && activation.HasActiveFeature() && progression?.HasUnclaimedRewards == true)
            yield return rewardFlowFactory.CreateFlow();
        // An instance that ran out or was taken off the schedule ends here too, not only at the next level, so that
        // the garden does not show its button or its info view meanwhile.
        if (activation.ShouldDeactivateFeature())
            activation.DeactivateFeature();
        // What instances ended elsewhere still owed, as at a level's start, or just now.
        if (rewardFlowFactory is not null && owedGifts is { All.Count: > 0 })
            yield return rewardFlowFactory.GiveOwed(owedGifts);
        if (activation.ShouldActivateLocalFeature(mainLevelsManager.GetFarthestUnlockedLevelIndex()))
            activation.ActivateLocalFeature();
        if (activation.ShouldActivateFeature())
            activation.ActivateFeature();
        if (!activation.HasActiveFeature() || !infoViewModel.ShouldShowInfoView)
            yield break;
        breakFlow.value = true;
        yield return infoViewControllerFactory.Build().Run(placementViewMediator);
        infoViewModel.MarkInfoViewAsSeen();
    }
}
