namespace CorvaneModules.MenuTutorial;

/// <summary>The menu tutorials that are running.</summary>
public interface IMenuTutorialModel
{
    // >> AddRunningTutorial, RemoveRunningTutorial, IsTutorialRunning, RunningTutorials, TutorialDefinitions

    /// <summary>No menu tutorial runs.</summary>
    bool Empty { get; }
}
