using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace Moravel.UI;

/// <summary>
/// Gives every star button its inventories, and decides what a press does: the tasks hub when a task can be paid,
/// else the next level. The star counter of a won level's view only counts: a level's play owns the screen there.
/// </summary>
public sealed class StarButtonAnimationsComponentController(
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IFullScreenManager fullScreenManager,
    IBrowseTasksFlowLauncher browseTasksFlowLauncher,
    IMainLevelsManager mainLevelsManager,
    Func<IStorylineProgression> mainStorylineProgression,
    IAnalytics analytics,
    Func<bool>? doubleStarsActive = null,
    Func<IEnumerator>? startEndOfContentLevel = null
) : ComponentLifecycleHandler<StarButtonAnimationsComponent>
{
    private static readonly InventoryItem Star = new(InventoryItem.Star);
    private readonly Fiber startEOCFiber = new();

    protected override void InitializeComponent(StarButtonAnimationsComponent component)
    {
        component.Initialize(visualInventory, inventoryManager);
        if (component.Get<ButtonAreaButton>() is { } button)
            button.Clicked += ButtonClickedHandler;
    }

    protected override void TeardownComponent(StarButtonAnimationsComponent component)
    {
        if (component.Get<ButtonAreaButton>() is { } button)
            button.Clicked -= ButtonClickedHandler;
    }

    public void ButtonClickedHandler()
    {
        analytics.LogEvent(new StarsInventoryButtonClickedEvent(visualInventory.GetVisualAmount(Star)));
        if (doubleStarsActive?.Invoke() == true)
            return;
        // A level or the tasks hub started over a level that is still ending would close its views and leave it waiting.
        if (fullScreenManager.Top is ICorePlayFlow)
            return;
        if (HasEnoughStarsToCompleteTask())
            browseTasksFlowLauncher.LaunchBrowseTasksFlow();
        else
            StartNextLevel();
    }

    public bool HasEnoughStarsToCompleteTask()
    {
        var stars = inventoryManager.GetAmount(Star);
        return mainStorylineProgression().GetActiveTasks().Exists(task => task.StarsRequired <= stars);
    }

    public void StartNextLevel()
    {
        if (!mainLevelsManager.AllLevelsCompleted())
            mainLevelsManager.StartNextLevel();
        else if (startEndOfContentLevel != null && startEOCFiber.IsTerminated)
            startEOCFiber.Start(startEndOfContentLevel());
    }
}

/// <summary>The press of the star counter on the map.</summary>
[Event("starsInventoryButtonClicked")]
[EventDescription("Logged when the user clicks the stars inventory button.")]
public sealed class StarsInventoryButtonClickedEvent(int itemAmount) : BasicEvent
{
    [EventPropertyDescription("How many stars does the user currently have?")]
    public RequiredParam<int> ItemAmount { get; } = itemAmount;
}
