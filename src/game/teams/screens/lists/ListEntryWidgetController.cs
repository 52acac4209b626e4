/*
 * Pairs one item with the row that shows it. Setup makes the row and attaches the press handler;
 * later updates replace only the item and its index, and Refresh draws both. TearDown detaches the
 * handler and leaves the row itself to the owner.
 */
namespace CorvaneModules.TeamsUILists;

/// <inheritdoc cref="IListEntryWidgetController{T}"/>
public class ListEntryWidgetController<T>(IListEntryProvider<T> listEntryProvider) : IListEntryWidgetController<T>
{
    private int listIndex;

    public event Action<PressedEntryData<T>> EntryPressed = delegate { };

    public T EntryData { get; private set; } = default!;

    /// <summary>
    /// Null until Setup, which must therefore run before any member that touches the row.
    /// </summary>
    public IListEntryWidget<T> ListEntry { get; private set; } = null!;

    protected int ListIndex => listIndex;

    public virtual void Setup(T entryData)
    {
        EntryData = entryData;
        ListEntry = listEntryProvider.InstantiateListEntry(entryData);
        ListEntry.Initialize(entryData);
        // Comes last, since this handler and those of overrides attach to the row made above.
        SetEventHandlers();
    }

    protected virtual void SetEventHandlers() => ListEntry.EntryPressed += OnEntryPressed;

    public void UpdateData(T newData) => EntryData = newData;

    public void SetEntryListIndex(int listIndex) => this.listIndex = listIndex;

    public virtual void Refresh() => ListEntry.UpdateEntry(EntryData, listIndex);

    public void UnparentEntry() => ListEntry.transform.SetParent(null, false);

    public void EmphasizeEntry() => ListEntry.Emphasize();

    public void DeEmphasizeEntry() => ListEntry.DeEmphasize();

    public virtual void TearDown() => ClearEventHandlers();

    protected virtual void ClearEventHandlers() => ListEntry.EntryPressed -= OnEntryPressed;

    /// <summary>
    /// Sends the current item, so a press after UpdateData reports the newer one.
    /// </summary>
    private void OnEntryPressed() => EntryPressed(new PressedEntryData<T>(ListEntry, EntryData));
}
