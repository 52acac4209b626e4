using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeStory;

/// <summary>The hub's view: a close button around a task list display.</summary>
public interface IBrowseTasksView : IUIView
{
    event Action CloseClicked;

    IBrowseTasksDisplay? Display { get; }
}

/// <inheritdoc cref="IBrowseTasksView"/>
public sealed class BrowseTasksView : UIView, IBrowseTasksView
{
    [Authored, Required]
    private BrowseTasksDisplay display = null!;

    public event Action CloseClicked = delegate { };

    public IBrowseTasksDisplay? Display => display;

    public void OnCloseClicked() => CloseClicked();
}
