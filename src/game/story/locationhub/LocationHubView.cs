using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.LocationHub;

/// <summary>The main storyline's hub: a page of the day's tasks and a page of places to go, each behind a tab.</summary>
public sealed class LocationHubView : UIView
{
    [Authored]
    public SceneObject browseTasksTab = null!;

    [Authored]
    public SceneObject browseLocationsTab = null!;

    [Authored]
    public TabButton browseTasksButton = null!;

    [Authored]
    public TabButton browseLocationsButton = null!;

    [Authored]
    public BrowseTasksDisplay browseTasksDisplay = null!;

    [Authored]
    public BrowseLocationsDisplay browseLocationsDisplay = null!;

    [Authored]
    public EndOfContentDisplay endOfContentDisplay = null!;

    public event Action CloseClicked = delegate { };
    public event Action BrowseTasksClicked = delegate { };
    public event Action BrowseLocationsClicked = delegate { };

    public BrowseTasksDisplay BrowseTasksDisplay => browseTasksDisplay;
    public BrowseLocationsDisplay BrowseLocationsDisplay => browseLocationsDisplay;
    public SceneObject BrowseTasksTab => browseTasksTab;
    public SceneObject BrowseLocationsTab => browseLocationsTab;
    public EndOfContentDisplay EndOfContentDisplay => endOfContentDisplay;

    public void CloseButtonClicked() => CloseClicked();

    public void BrowseTasksButtonlicked() => BrowseTasksClicked();

    public void BrowseLocationsButtonClicked() => BrowseLocationsClicked();

    public void ShowTasksTab() => ShowTab(tasks: true);

    public void ShowLocationsTab() => ShowTab(tasks: false);

    public void HideLocationsTab() => browseLocationsButton.SceneObject.SetActive(false);

    protected override void OnStart()
    {
        browseTasksButton.ShowSelected(true);
        browseLocationsButton.ShowSelected(false);
    }

    private void ShowTab(bool tasks)
    {
        browseTasksButton.ShowSelected(tasks);
        browseLocationsButton.ShowSelected(!tasks);
        browseTasksTab.SetActive(tasks);
        browseLocationsTab.SetActive(!tasks);
    }
}
