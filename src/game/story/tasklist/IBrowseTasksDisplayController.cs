namespace CorvaneModules.RurezeStory;

/// <summary>The logic of a hub's task list: its opening sequence, and a tap turned into a purchase or a level.</summary>
public interface IBrowseTasksDisplayController
{
    IEnumerator AnimateProgressAndGiveRewards();

    /// <summary>Call once, before <see cref="AnimateProgressAndGiveRewards"/>.</summary>
    void SetDisplay(IBrowseTasksDisplay display);

    /// <summary>A task was tapped that costs more than the player has.</summary>
    event Action PlayLevelClicked;

    /// <summary>A task was bought and its stars have flown; the hub must close.</summary>
    event Action TaskStarted;

    bool HasPendingProgressToClaim();
}

/// <summary>Makes the controller of one hub opening.</summary>
public interface IBrowseTasksDisplayControllerFactory
{
    IBrowseTasksDisplayController Build(IBrowseTasksFlowContext context);
}
