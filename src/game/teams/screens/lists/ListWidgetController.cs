/*
 * Keeps a list widget in step with a list of items. New data goes to the repository, which reuses
 * or makes a controller per item; the rows are then redrawn and handed to the widget in the same
 * order. Presses and movement are passed on as the list's own events. TearDown ends the instance's
 * use, as it detaches the handlers and destroys the rows.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsUILists;

/// <inheritdoc cref="IListWidgetController{T}"/>
public class ListWidgetController<T> : IListWidgetController<T>
{
    private readonly IListEntryControllerRepository<T> listEntryControllerRepository;
    /// <summary>
    /// Filled and emptied within ApplyNewListData and reused, to spare a new list at each update.
    /// </summary>
    private readonly List<UIElement> rows = [];

    public ListWidgetController(IListWidget listWidget, IListEntryControllerRepository<T> listEntryControllerRepository)
    {
        ListWidget = listWidget;
        this.listEntryControllerRepository = listEntryControllerRepository;
        listWidget.StartedMoving += OnStartedMoving;
        listWidget.StoppedMoving += OnStoppedMoving;
        // The handlers are virtual, so a subclass's overrides receive these events without
        // subscribing themselves.
        listEntryControllerRepository.ControllerWasCreated += OnEntryControllerWasCreated;
        listEntryControllerRepository.ControllerWillBeTornDown += OnEntryControllerWillBeTornDown;
    }

    public event Action StartedMoving = delegate { };
    public event Action StoppedMoving = delegate { };
    public event Action<PressedEntryData<T>> EntryPressed = delegate { };

    public IListWidget ListWidget { get; }

    /// <summary>
    /// Fetched at each read, because the repository replaces its list at every update.
    /// </summary>
    protected IReadOnlyList<IListEntryWidgetController<T>> Controllers => listEntryControllerRepository.GetAll();

    public void ShowLoading() => ListWidget.ShowLoadingGraphics();

    public void ShowList() => ListWidget.HideLoadingGraphics();

    public void ApplyNewListData(IEnumerable<T?> listData)
    {
        listEntryControllerRepository.CreateControllersFromData(listData);
        var controllers = listEntryControllerRepository.GetAll();
        // The repository only stores the new item and index in a reused controller; without this
        // step its row would keep showing the old data.
        foreach (var controller in controllers)
            controller.Refresh();
        rows.Clear();
        foreach (var controller in controllers)
            rows.Add(controller.ListEntry.UIElement);
        ListWidget.RecreateList(rows);
        // Drops the references to rows that a later update may destroy. The widget must not keep
        // the list it was given, as it is emptied here.
        rows.Clear();
    }

    public bool IsEmpty() => listEntryControllerRepository.GetAll().Count == 0;

    /// <summary>
    /// Only the first equal item is emphasized, and nothing happens when there is none.
    /// </summary>
    public void EmphasizeEntry(T objectToEmphasize) =>
        listEntryControllerRepository
            .GetAll()
            .FirstOrDefault(controller => Equals(controller.EntryData, objectToEmphasize))
            ?.EmphasizeEntry();

    public virtual void TearDown()
    {
        ListWidget.StartedMoving -= OnStartedMoving;
        ListWidget.StoppedMoving -= OnStoppedMoving;
        // Must run while the repository's events are still attached, since the handler for the
        // teardown is what detaches each row's press.
        listEntryControllerRepository.TearDownAllControllers();
        listEntryControllerRepository.ControllerWasCreated -= OnEntryControllerWasCreated;
        listEntryControllerRepository.ControllerWillBeTornDown -= OnEntryControllerWillBeTornDown;
    }

    /// <summary>
    /// An override must call this one, or row presses no longer reach the list's listeners.
    /// </summary>
    protected virtual void OnEntryControllerWasCreated(IListEntryWidgetController<T> controller) =>
        controller.EntryPressed += OnEntryPressed;

    protected virtual void OnEntryControllerWillBeTornDown(IListEntryWidgetController<T> controller) =>
        controller.EntryPressed -= OnEntryPressed;

    private void OnEntryPressed(PressedEntryData<T> pressed) => EntryPressed(pressed);

    private void OnStartedMoving() => StartedMoving();

    private void OnStoppedMoving() => StoppedMoving();
}
