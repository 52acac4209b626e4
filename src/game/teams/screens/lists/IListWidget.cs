using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsUILists;

/// <summary>A scrolling column of rows of their own heights, with a loading look.</summary>
public interface IListWidget
{
    event Action StartedMoving;
    event Action StoppedMoving;

    bool IsMoving { get; }

    void JumpToBottom();

    void JumpToTarget(Vector2 target);

    bool IsAtBottom();

    /// <summary>Where the list stands, as <see cref="JumpToTarget"/> takes it.</summary>
    Vector2 ScrollOffset { get; }

    void ShowLoadingGraphics();

    void HideLoadingGraphics();

    /// <summary>Puts the rows in this order and scrolls back to the list's start.</summary>
    void RecreateList(List<UIElement> elements);
}
