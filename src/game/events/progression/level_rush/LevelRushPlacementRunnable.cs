using CorvaneModules.MainLevels;
using CorvaneModules.Placements;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// At map idle: ends a spent instance, starts a local or a scheduled one, and the first time this device meets the event shows its info
/// view. Level rush and the sprint each register one under their own ID.
/// </summary>
public sealed class LevelRushPlacementRunnable(
    ILevelRushActivation activation,
    ILevelRushInfoViewModel infoViewModel,
    LevelRushInfoViewControllerFactory infoViewControllerFactory,
    IMainLevelsManager mainLevelsManager,
    string id
) : IPlacementRunnableCanBreak
{
    public string ID => id;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        // An instance that ran out or was taken off the schedule ends here too, not only at the next level, so that
        // the garden does not show its button or its info view meanwhile.
        if (activation.ShouldDeactivateFeature())
            activation.DeactivateFeature();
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
