using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>The hub's view: a close button around a task list display.</summary>
public interface IBrowseTasksView : IUIView
{
    event Action CloseClicked;

    IBrowseTasksDisplay? Display { get; }
}

/// <inheritdoc cref="IBrowseTasksView"/>
[Authored]
public sealed class BrowseTasksView : UIView, IBrowseTasksView
{
    private BrowseTasksDisplay display = null!;

    public event Action CloseClicked = delegate { };

    public IBrowseTasksDisplay? Display => display;

    public void OnCloseClicked() => CloseClicked();
}
