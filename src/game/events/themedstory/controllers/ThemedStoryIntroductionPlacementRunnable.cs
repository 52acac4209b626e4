using CorvaneModules.Placements;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;

namespace CorvaneModule.ThemedStoryEvent.Controllers;

/// <summary>
/// At the garden's rest, once a run of the game, tells of a themed event that waits to be started and that the
/// player may start; the player then enters it through the access button.
/// </summary>
public sealed class ThemedStoryIntroductionPlacementRunnable(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryResourcesModel resources
) : IPlacementRunnableCanBreak, IThemedStoryIntroduction
{
    private bool hasShownThisSession;

    public string ID => "ThemedStoryIntroductionPlacementRunnable";

    public bool IsDoneShowing { get; private set; }

    public bool ShouldShowTeaser() =>
        !orchestrator.HasActiveStoryline()
        && !hasShownThisSession
        && orchestrator.GetActiveOrPendingStorylineId() is { } id
        && setups.GetFeatureSetupForStorylineId(id) is { } setup
        && mainStoryline.CurrentChapter >= setup.GetMainChapterRequiredToStartFeature()
        && !string.IsNullOrEmpty(accessButton.GetVisibleStoryline());

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!ShouldShowTeaser())
            yield break;
        hasShownThisSession = true;
        var view = resources.CreateThemedStoryIntroductionView();
        var shown = placementViewMediator.ShowViewInstance(view);
        view.OnClosed += () =>
        {
            breakFlow.value = true;
            IsDoneShowing = true;
        };
        yield return shown.WaitForClose();
    }
}
