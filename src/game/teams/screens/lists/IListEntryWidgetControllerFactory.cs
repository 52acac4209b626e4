namespace CorvaneModules.TeamsUILists;

/// <summary>A new row controller for an item, or none when the item gets no row.</summary>
public interface IListEntryWidgetControllerFactory<T>
{
    IListEntryWidgetController<T>? CreateListEntryController(T data);
}
