namespace CorvaneModules.TeamsUILists;

/// <summary>
/// Matches each new item with the row of an equal old one, so that rows of items still present are reused and only
/// new items make rows and vanished ones destroy theirs.
/// </summary>
public sealed class ListEntryControllerRepository<T>(IListEntryWidgetControllerFactory<T> listEntryControllersFactory)
    : IListEntryControllerRepository<T>
{
    private readonly HashSet<IListEntryWidgetController<T>> kept = new(ReferenceEqualityComparer.Instance);
    private List<IListEntryWidgetController<T>> listEntryControllers = [];

    public event Action<IListEntryWidgetController<T>> ControllerWasCreated = delegate { };
    public event Action<IListEntryWidgetController<T>> ControllerWillBeTornDown = delegate { };

    public List<IListEntryWidgetController<T>> GetAll() => listEntryControllers;

    public void CreateControllersFromData(IEnumerable<T?> listData)
    {
        // Detached first, so that the panel's rebuild destroys none of the rows kept.
        foreach (var controller in listEntryControllers)
            controller.UnparentEntry();
        // Loops rather than queries: an open chat applies its lines every few seconds, and should not make garbage.
        var old = listEntryControllers;
        var created = new List<IListEntryWidgetController<T>>(old.Count);
        kept.Clear();
        var counter = 0;
        foreach (var item in listData)
        {
            if (item is null)
                continue;
            var controller = FirstWithEqualItem(old, item);
            if (controller is not null)
                controller.UpdateData(item);
            else
            {
                controller = listEntryControllersFactory.CreateListEntryController(item);
                if (controller is null)
                    continue;
                controller.Setup(item);
                ControllerWasCreated(controller);
            }
            controller.SetEntryListIndex(counter++);
            created.Add(controller);
            kept.Add(controller);
        }
        listEntryControllers = created;
        foreach (var controller in old)
            if (!kept.Contains(controller))
                TearDown(controller);
        kept.Clear();
    }

    private static IListEntryWidgetController<T>? FirstWithEqualItem(
        List<IListEntryWidgetController<T>> candidates,
        T item
    )
    {
        foreach (var candidate in candidates)
            if (item!.Equals(candidate.EntryData))
                return candidate;
        return null;
    }

    public void TearDownAllControllers()
    {
        foreach (var controller in listEntryControllers)
            TearDown(controller);
    }

    private void TearDown(IListEntryWidgetController<T> controller)
    {
        ControllerWillBeTornDown(controller);
        controller.TearDown();
        controller.ListEntry.Destroy();
    }
}
