/*
 * Passes the hub's taps on as events and switches between its two pages, leaving what a tap leads
 * to entirely to the subscribers. The public fields are the template's parts and may be null; the
 * properties of the same names throw for a missing part, while the tab methods skip it.
 * ShowTasksTab and ShowLocationsTab both go through ShowTab, which keeps buttons and pages in
 * step.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.LocationHub;

/// <summary>The main storyline's hub: a page of the day's tasks and a page of places to go, each behind a tab.</summary>
[Authored]
public sealed class LocationHubView : UIView
{
    public SceneObject? browseTasksTab;

    public SceneObject? browseLocationsTab;

    public TabButton? browseTasksButton;

    public TabButton? browseLocationsButton;

    public BrowseTasksDisplay? browseTasksDisplay;

    public BrowseLocationsDisplay? browseLocationsDisplay;

    public EndOfContentDisplay? endOfContentDisplay;

    /// <summary>
    /// The empty delegates let the click methods raise these events without a null check.
    /// </summary>
    public event Action CloseClicked = delegate { };
    public event Action BrowseTasksClicked = delegate { };
    public event Action BrowseLocationsClicked = delegate { };

    // The hub's flow cannot go on without its pages, so a template that leaves one out fails here, by name.
    public BrowseTasksDisplay BrowseTasksDisplay => browseTasksDisplay ?? throw Missing(nameof(browseTasksDisplay));
    public BrowseLocationsDisplay BrowseLocationsDisplay =>
        browseLocationsDisplay ?? throw Missing(nameof(browseLocationsDisplay));
    public SceneObject BrowseTasksTab => browseTasksTab ?? throw Missing(nameof(browseTasksTab));
    public SceneObject BrowseLocationsTab => browseLocationsTab ?? throw Missing(nameof(browseLocationsTab));
    public EndOfContentDisplay EndOfContentDisplay => endOfContentDisplay ?? throw Missing(nameof(endOfContentDisplay));

    public void CloseButtonClicked() => CloseClicked();

    public void BrowseTasksButtonlicked() => BrowseTasksClicked();

    public void BrowseLocationsButtonClicked() => BrowseLocationsClicked();

    public void ShowTasksTab() => ShowTab(tasks: true);

    public void ShowLocationsTab() => ShowTab(tasks: false);

    /// <summary>
    /// Hides only the tab's button; the locations page keeps its state.
    /// </summary>
    public void HideLocationsTab() => browseLocationsButton?.SceneObject.SetActive(false);

    /// <summary>
    /// Sets the looks of the buttons only; which page is active at first is left to the template or
    /// to a ShowTab call.
    /// </summary>
    protected override void OnStart()
    {
        browseTasksButton?.ShowSelected(true);
        browseLocationsButton?.ShowSelected(false);
    }

    private InvalidOperationException Missing(string part) =>
        new($"The location hub {SceneObject.Name} has no {part}.");

    /// <summary>
    /// One flag drives all four parts in opposite pairs, so the two pages are never both switched
    /// on here.
    /// </summary>
    private void ShowTab(bool tasks)
    {
        browseTasksButton?.ShowSelected(tasks);
        browseLocationsButton?.ShowSelected(!tasks);
        browseTasksTab?.SetActive(tasks);
        browseLocationsTab?.SetActive(!tasks);
    }
}
