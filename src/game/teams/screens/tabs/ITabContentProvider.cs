namespace CorvaneModules.TeamTabs;

/// <summary>Makes a tab's content from its template.</summary>
public interface ITabContentProvider
{
    T InstantiateContent<T>()
        where T : class, ITabContent;
}
