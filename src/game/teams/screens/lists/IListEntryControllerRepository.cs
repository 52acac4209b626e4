namespace CorvaneModules.TeamsUILists;

/// <summary>The rows' controllers of one list, kept across data updates.</summary>
public interface IListEntryControllerRepository<T>
{
    event Action<IListEntryWidgetController<T>> ControllerWasCreated;
    event Action<IListEntryWidgetController<T>> ControllerWillBeTornDown;

    /// <summary>The repository's own list, in row order.</summary>
    List<IListEntryWidgetController<T>> GetAll();

    void CreateControllersFromData(IEnumerable<T?> listData);

    void TearDownAllControllers();
}
