using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;
using Moravel.Story.ThemedStory;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>
/// A themed storyline's task list: the story's task display, a close button, an info button, and a skin on the same
/// template, any that the season brings, that hides the star counter while the progress animates.
/// </summary>
[Authored]
public sealed class ThemedBrowseTasksView : ExtensibleView<IThemedBrowseTasksViewExtension>, IBrowseTasksView
{
    private BrowseTasksDisplay display = null!;

    public event Action CloseClicked = delegate { };

    public event Action InfoClicked = delegate { };

    public IBrowseTasksDisplay? Display => display;

    public void OnCloseClicked() => CloseClicked();

    public void OnInfoClicked() => InfoClicked();

    public void StartAnimateProgress() => Extension?.StartAnimateProgress();

    public void EndAnimateProgress() => Extension?.EndAnimateProgress();
}
