/*
 * Connects two out-of-content signals to the view flows: levels directly, and story through each
 * browse-tasks flow as it is created, because that event belongs to the individual flow and not to
 * its factory.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Opens an end-of-content view when the levels or the story run out.</summary>
public sealed class EndOfContentListener
{
    public EndOfContentListener(
        IMainLevelsManager mainLevelsManager,
        IBrowseTasksFactory browseTasksFactory,
        IEndOfContentViewFlows viewFlows
    )
    {
        mainLevelsManager.OnIsOutOfLevelContent += viewFlows.ShowEndOfLevelContentViewIfAvailable;
        browseTasksFactory.OnCreated += flow =>
            flow.OnOutOfStoryContent += viewFlows.ShowEndOfStoryContentViewIfAvailable;
    }
}
