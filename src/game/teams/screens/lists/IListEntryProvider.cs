namespace CorvaneModules.TeamsUILists;

/// <summary>Makes a row for an item from the list's row template, which the item may choose.</summary>
public interface IListEntryProvider<T>
{
    IListEntryWidget<T> InstantiateListEntry(T data);
}
