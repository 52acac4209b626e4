using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.LocationHub;

/// <summary>The main storyline's hub: a page of the day's tasks and a page of places to go, each behind a tab.</summary>
public sealed class LocationHubView : UIView
{
    public SceneObject browseTasksTab = null!;
    public SceneObject browseLocationsTab = null!;
    public TabButton browseTasksButton = null!;
    public TabButton browseLocationsButton = null!;
    public BrowseTasksDisplay browseTasksDisplay = null!;
    public BrowseLocationsDisplay browseLocationsDisplay = null!;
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
