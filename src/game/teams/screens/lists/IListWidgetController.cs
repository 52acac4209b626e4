namespace CorvaneModules.TeamsUILists;

/// <summary>Shows a list of items in a list widget, one reused row per item.</summary>
public interface IListWidgetController<T>
{
    event Action StartedMoving;
    event Action StoppedMoving;
    event Action<PressedEntryData<T>> EntryPressed;

    void ShowLoading();

    void ShowList();

    void ApplyNewListData(IEnumerable<T?> listData);

    bool IsEmpty();

    void EmphasizeEntry(T objectToEmphasize);

    void TearDown();
}
