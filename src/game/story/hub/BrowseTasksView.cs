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

/// <summary>Tells the player that a task costs more stars than they have, and offers a level.</summary>
public sealed class NotEnoughStarsView : UIView
{
    public const int Play = 1;

    public void OnClose() => Close(0);

    public void OnPlay() => Close(Play);
}
