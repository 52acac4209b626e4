using Corvane.GameCore.ButtonArea;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Puts the running storyline's badge, with its picture, on a main level's start view while a win there earns a
/// themed star; otherwise the view shows none.
/// </summary>
public sealed class ThemedStoryEventLevelStartBadgeController(
    IButtonAreaModel buttonAreaModel,
    IThemedStoryResourcesModel resourcesModel,
    IThemedStoryOrchestrator orchestrator,
    IThemedStarAwardPrerequisites starAwardPrerequisites
) : LevelStartBadgeController(buttonAreaModel, resourcesModel.GetThemedLevelStartBadge())
{
    protected override void OnCreated(ButtonAreaButton badge)
    {
        if (
            orchestrator.HasActiveStoryline()
            && orchestrator.GetActiveFeatureSetup() is { } setup
            && starAwardPrerequisites.ShouldAwardThemedStar()
            && badge.Get<FeatureAccessButton>() is { } button
        )
            button.HandleVisibleStorylineChanged(setup.StorylineId);
        else
            badge.SceneObject.SetActive(false);
    }
}
