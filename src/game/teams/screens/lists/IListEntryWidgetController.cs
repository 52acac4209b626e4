namespace CorvaneModules.TeamsUILists;

/// <summary>Owns one row across data updates.</summary>
public interface IListEntryWidgetController<T>
{
    event Action<PressedEntryData<T>> EntryPressed;

    T EntryData { get; }

    IListEntryWidget<T> ListEntry { get; }

    void Setup(T entryData);

    /// <summary>Keeps the item only; the next <see cref="Refresh"/> redraws the row.</summary>
    void UpdateData(T newData);

    void SetEntryListIndex(int listIndex);

    void Refresh();

    void UnparentEntry();

    void EmphasizeEntry();

    void DeEmphasizeEntry();

    /// <summary>Lets the row go without destroying it.</summary>
    void TearDown();
}
