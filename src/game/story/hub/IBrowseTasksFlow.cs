using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.RurezeStory;

/// <summary>A tasks hub: the list of a storyline's tasks, its progress and rewards, and buying a task with stars.</summary>
public interface IBrowseTasksFlow : IFlow
{
    IStorylineProgression StorylineProgression { get; }

    /// <summary>The storyline has nothing left to show.</summary>
    event Action OnOutOfStoryContent;

    /// <summary>The player chose to earn stars in a level; raised once the hub has closed.</summary>
    event Action PlayLevelClicked;

    /// <summary>The opening animation of progress and rewards is over.</summary>
    event Action FinishedGivingRewards;
}

/// <summary>Makes hub flows, and lets other modules hook into each of them.</summary>
public interface IBrowseTasksFactory
{
    event Action<IBrowseTasksFlow> OnCreated;

    IBrowseTasksFlow CreateBrowseTasksFlow(IBrowseTasksFlowContext flowContext);
}

/// <summary>Opens the hub unless one is open already.</summary>
public interface IBrowseTasksFlowLauncher
{
    void LaunchBrowseTasksFlow();
}
