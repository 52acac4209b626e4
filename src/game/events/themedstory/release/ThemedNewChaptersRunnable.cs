using CorvaneModules.Placements;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.ThemedStoryRelease.Persistence;

namespace Moravel.ThemedStoryRelease.Views;

/// <summary>
/// At the map's rest, once for each newly released chapter, tells a player who has done every task of the current
/// themed chapter that the next one has opened; the chapter is recorded before the popup shows, so that it is
/// never announced twice.
/// </summary>
public sealed class ThemedNewChaptersRunnable(
    NewChaptersThemedStoryClient.INewChaptersThemedStoryClientAssetBundleModelFactory assets,
    IThemedStoryOrchestrator orchestrator,
    IStoryLocationSwitch locationSwitch,
    PersistentDataHandler data,
    IAvailableChapters availableChapters
) : IPlacementRunnableCanBreak
{
    public const string Origin = "newChapterPopup";

    public string ID => "ThemedNewChapterRunnable";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!assets.AreAssetsReady)
            yield break;
        var storyline = orchestrator.GetActiveStorylineProgression();
        if (
            storyline == null
            || orchestrator.GetActiveFeatureSetup()
                is not ThemedStoryFeatureSetup { ShowNewChapterAvailablePopup: true }
        )
            yield break;
        var id = storyline.StorylineId;
        var newMax = availableChapters.GetMaxAvailableChapter(id);
        var progress = storyline.GetChapterProgressionNormalized();
        if (
            Math.Abs(progress - 1) >= 0.000001f * Math.Max(progress, 1)
            || newMax != storyline.CurrentChapter + 1
            || data.GetHighestChapterViewWasShown(id) >= newMax
        )
            yield break;
        data.SaveHighestChapterViewWasShown(id, newMax);
        var view = assets.Build().CreateThemedNewChapterAvailable();
        var shown = placementViewMediator.ShowViewInstance(view);
        view.OnPlayClicked += () =>
        {
            breakFlow.value = true;
            if (orchestrator.GetActiveOrPendingStorylineId() is { Length: > 0 } storylineId)
                locationSwitch.TryTransitionToMap(storylineId, Origin);
        };
        yield return shown.WaitForClose();
    }
}
