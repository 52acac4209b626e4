namespace CorvaneModules.TeamsUILists;

/// <summary>
/// Matches each new item with the row of an equal old one, so that rows of items still present are reused and only
/// new items make rows and vanished ones destroy theirs.
/// </summary>
public sealed class ListEntryControllerRepository<T>(IListEntryWidgetControllerFactory<T> listEntryControllersFactory)
    : IListEntryControllerRepository<T>
{
    private List<IListEntryWidgetController<T>> listEntryControllers = [];

    public event Action<IListEntryWidgetController<T>> ControllerWasCreated = delegate { };
    public event Action<IListEntryWidgetController<T>> ControllerWillBeTornDown = delegate { };

    public List<IListEntryWidgetController<T>> GetAll() => listEntryControllers;

    public void CreateControllersFromData(IEnumerable<T?> listData)
    {
        // Detached first, so that the panel's rebuild destroys none of the rows kept.
        foreach (var controller in listEntryControllers)
            controller.UnparentEntry();
        var old = listEntryControllers.ToList();
        var created = new List<IListEntryWidgetController<T>>();
        var counter = 0;
        foreach (var item in listData)
        {
            if (item is null)
                continue;
            var controller = old.FirstOrDefault(candidate => item.Equals(candidate.EntryData));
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
        }
        listEntryControllers = created;
        foreach (var controller in old.Where(controller => !created.Contains(controller)))
            TearDown(controller);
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
