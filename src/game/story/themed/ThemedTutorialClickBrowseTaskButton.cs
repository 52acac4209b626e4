/*
 * A menu tutorial condition that is worked out afresh at each query from the running themed setup
 * and its storyline's progress, with no state of its own. Input is switched off as the view starts
 * to appear and on again once it has appeared.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.MenuTutorial;
using CorvaneModules.RurezeStory;

namespace Moravel.Story.ThemedStory;

/// <summary>Points at the tasks button in the first themed day while its first task waits to be bought.</summary>
public sealed class ThemedTutorialClickBrowseTaskButton(
    IThemedStorylineSetups setups,
    IStorylineProgressionCollection storylines,
    Func<bool> isMapIdlePlacementRunning
) : IMenuTutorialCondition
{
    public bool IsTutorialActive
    {
        get
        {
            // Without a running themed setup there is no storyline id to look up, so this has to
            // come before the storyline query.
            if (isMapIdlePlacementRunning() || setups.ActiveFeatureSetup is not { } setup)
                return false;
            var storyline = storylines.GetStorylineByIdentifier(setup.StorylineId);
            return storyline.CurrentChapter == 1 && storyline.IsTaskIndexActive(1);
        }
    }

    /// <summary>
    /// Being an iterator, it blocks input only when the caller runs it, not when it is merely
    /// called; ViewDidAppear must be run after it to give input back.
    /// </summary>
    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        UICamera.DisableInput();
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        UICamera.EnableInput();
        yield break;
    }

    public void Stopped() { }
}
