using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsUILists;

/// <summary>One row of a list, showing one item.</summary>
public interface IListEntryWidget<T>
{
    event Action EntryPressed;

    UIElement UIElement { get; }

    Transform transform { get; }

    void Initialize(T data);

    void UpdateEntry(T data, int listIndex);

    void Emphasize();

    void DeEmphasize();

    void Destroy();
}
